/*
 * Reads the operating system's local time afresh at each call.
 */
namespace Hunt.Game.Data.Hooks;

public sealed class SystemDeviceClock : IDeviceClock
{
    public static SystemDeviceClock Instance { get; } = new();

    public DateTime Now => DateTime.Now;
}
