using Hunt.Net.Settings;

namespace Hunt.Net.Hooks;

/// <summary>
/// The two places where the networking layer reaches the game. The game sets them when its client
/// application is made and clears them when it is destroyed; without them the layer uses default
/// settings and shows no panel. Each game has its own (<see cref="NetContext"/>).
/// </summary>
public static class NetHooks
{
    public static INetApplication? application
    {
        get => NetContext.Current.application;
        set => NetContext.Current.application = value;
    }

    public static IConnectionLostPanel? connectionLostPanel
    {
        get => NetContext.Current.connectionLostPanel;
        set => NetContext.Current.connectionLostPanel = value;
    }

    public static OrvNetArgs args => application?.args ?? new OrvNetArgs();

    public static string serverVersion => application?.serverVersion ?? "";
}
