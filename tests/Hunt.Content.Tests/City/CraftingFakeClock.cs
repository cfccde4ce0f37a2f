using Hunt.Game.Data;

namespace Hunt.Content.Tests.City;

/// <summary>A trusted clock the test sets and moves; untrusted while <see cref="Trusted"/> is false.</summary>
public sealed class CraftingFakeClock : ITrustedClock
{
    public DateTime Now { get; set; } = new(2026, 3, 1, 9, 0, 0);

    public bool Trusted { get; set; } = true;

    public bool TryGetNowTime(out DateTime now)
    {
        now = Now;
        return Trusted;
    }
}
