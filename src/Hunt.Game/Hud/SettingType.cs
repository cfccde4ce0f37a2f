namespace Hunt.Game.Hud;

/// <summary>The tabs of the settings panel.</summary>
public enum SettingType
{
    Mission = 0,
    Map = 1,
    Shortcut = 2,
    Graphics = 3,
}
