namespace Hunt.Game.Hud;

/// <summary>Stand-in for the settings window's values until the HUD subsystem lands: the blood display (0 none, 1 red, 2 green, 3 black).</summary>
public static class MainSetting
{
    public static int m_ShowBlood = 1;
}
