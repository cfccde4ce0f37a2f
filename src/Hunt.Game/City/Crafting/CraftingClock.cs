using Hunt.Game.Core;
using Hunt.Game.Data;

namespace Hunt.Game.City.Crafting;

/// <summary>The trusted clock the crafting windows start, count and collect jobs on; tests put a fake here.</summary>
public static class CraftingClock
{
    public static Func<ITrustedClock> Current { get; set; } = () => NetworkTimeGet.Instance;
}
