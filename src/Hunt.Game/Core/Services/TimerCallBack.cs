namespace Hunt.Game.Core.Services;

/// <summary>One registration of the timer: an optional repeat and an optional end, on game time.</summary>
public sealed class TimerCallBack
{
    /// <summary>Game time of the end; -1 for none (0 or less never fires).</summary>
    public float EndTime = -1f;
    public Action? CallBackForEnd;
    public float EveryTime;
    public float EveryTimeDetal;
    public Action? CallBackForEveryTime;
}
