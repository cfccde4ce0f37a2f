namespace Hunt.Game.Data.Hooks;

/// <summary>The device's local clock, as save writes read it; tests set the time.</summary>
public interface IDeviceClock
{
    DateTime Now { get; }
}
