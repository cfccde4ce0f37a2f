namespace Hunt.Game.Data.Save;

/// <summary>
/// The trusted current time the make queue counts on; the runtime's trusted clock implements it
/// and the crafting windows pass it in.
/// </summary>
public interface ITrustedClock
{
    /// <summary>The trusted local time; false (and nothing to rely on) while the time is not trusted.</summary>
    bool TryGetNowTime(out DateTime now);
}
