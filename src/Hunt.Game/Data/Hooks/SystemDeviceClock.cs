namespace Hunt.Game.Data;

public sealed class SystemDeviceClock : IDeviceClock
{
    public static SystemDeviceClock Instance { get; } = new();

    public DateTime Now => DateTime.Now;
}
