namespace Hunt.Game.Core.UI;

/// <summary>The runtime services as the UI framework reaches them (<see cref="IUIServices"/>).</summary>
public static class UIServices
{
    private static IUIServices s_current = new RuntimeUIServices();

    /// <summary>Settable by the runtime services and by tests; never null.</summary>
    public static IUIServices Current
    {
        get => s_current;
        set => s_current = value ?? throw new ArgumentNullException(nameof(value));
    }
}
