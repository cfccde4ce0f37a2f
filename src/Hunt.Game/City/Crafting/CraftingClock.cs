using Hunt.Engine;
using Hunt.Game.Core;
using Hunt.Game.Data;

namespace Hunt.Game.City.Crafting;

/// <summary>The trusted clock the crafting windows start, count and collect jobs on; tests put a fake here.</summary>
public static class CraftingClock
{
    private static readonly EngineSlot<Func<ITrustedClock>> s_Current = new(() => () => NetworkTimeGet.Instance, inherited: true);
    public static Func<ITrustedClock> Current { get => s_Current.Value; set => s_Current.Value = value; }
}
