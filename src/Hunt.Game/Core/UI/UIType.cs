namespace Hunt.Game.Core.UI;

/// <summary>The kinds of HUD panel a UI root keeps, one panel per kind.</summary>
public enum UIType
{
    TargetNavigation = 0,
    MessageWindow = 1,
    CharacterControl = 2,
    CharacterState = 3,
    SettingPanel = 4,
    SmallMap = 5,
    BigMap = 6,
    SceneInfoBar = 7,
}
