using Hunt.Net.Events;

namespace Hunt.Net.Hooks;

/// <summary>
/// What the networking layer keeps one of per game: its event bus and its hooks into the game. The
/// process has one unless the game installs <see cref="Locate"/>, which hands each of its engines its
/// own, so games side by side (tests in parallel) never hear each other's events.
/// </summary>
public sealed class NetContext
{
    private static readonly NetContext s_process = new();
    private static volatile Func<NetContext>? s_locate;

    /// <summary>Finds the current game's context; null leaves the one of the process.</summary>
    public static Func<NetContext>? Locate
    {
        get => s_locate;
        set => s_locate = value;
    }

    public static NetContext Current => s_locate?.Invoke() ?? s_process;

    internal EventBus Events { get; } = new();

    internal volatile INetApplication? application;

    internal volatile IConnectionLostPanel? connectionLostPanel;
}
