using Hunt.Game.Data;

namespace Hunt.Game.Tests.Data.Save.Support;

/// <summary>A trusted clock a test sets; <see cref="Trusted"/> false answers like a clock without network time.</summary>
public sealed class FakeTrustedClock(DateTime now) : ITrustedClock
{
    public DateTime Now { get; set; } = now;

    public bool Trusted { get; set; } = true;

    public bool TryGetNowTime(out DateTime now)
    {
        now = Now;
        return Trusted;
    }
}
