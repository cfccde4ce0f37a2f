namespace Hunt.Game.Core;

/// <summary>The names of the eight HUD panels of a UI root, as the game flow shows and hides them.</summary>
public static class UITypes
{
    public const string TargetNavigation = "TargetNavigation";
    public const string MessageWindow = "MessageWindow";
    public const string CharacterControl = "CharacterControl";
    public const string CharacterState = "CharacterState";
    public const string SettingPanel = "SettingPanel";
    public const string SmallMap = "SmallMap";
    public const string BigMap = "BigMap";
    public const string SceneInfoBar = "SceneInfoBar";
}
