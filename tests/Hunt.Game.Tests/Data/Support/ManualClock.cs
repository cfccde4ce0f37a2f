/*
 * Gives a device time that moves just when a test sets it.
 */
using Hunt.Game.Data;

namespace Hunt.Game.Tests.Data.Support;

public sealed class ManualClock(DateTime now) : IDeviceClock
{
    public DateTime Now { get; set; } = now;
}
