using Hunt.Engine;

namespace Hunt.Game.Core.UI;

/// <summary>The runtime services as the UI framework reaches them (<see cref="IUIServices"/>).</summary>
public static class UIServices
{
    private static readonly EngineSlot<IUIServices> s_current = new(() => new RuntimeUIServices(), inherited: true);

    /// <summary>Settable by the runtime services and by tests; never null.</summary>
    public static IUIServices Current
    {
        get => s_current.Value;
        set => s_current.Value = value ?? throw new ArgumentNullException(nameof(value));
    }
}
