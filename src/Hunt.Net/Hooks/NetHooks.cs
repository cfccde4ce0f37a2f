using Hunt.Net.Settings;

namespace Hunt.Net.Hooks;

/// <summary>
/// The two places where the networking layer reaches the game. The game sets them when its client
/// application is made and clears them when it is destroyed; without them the layer uses default
/// settings and shows no panel.
/// </summary>
public static class NetHooks
{
    private static volatile INetApplication? s_application;
    private static volatile IConnectionLostPanel? s_connectionLostPanel;

    public static INetApplication? application
    {
        get => s_application;
        set => s_application = value;
    }

    public static IConnectionLostPanel? connectionLostPanel
    {
        get => s_connectionLostPanel;
        set => s_connectionLostPanel = value;
    }

    public static OrvNetArgs args => s_application?.args ?? new OrvNetArgs();

    public static string serverVersion => s_application?.serverVersion ?? "";
}
