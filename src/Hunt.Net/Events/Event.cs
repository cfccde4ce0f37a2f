using Hunt.Net.Hooks;

namespace Hunt.Net.Events;

/// <summary>
/// The bus between the network side and the game side, of the current game (<see cref="NetContext"/>):
/// in-events are queued when fired and delivered by the client application's processing step;
/// out-events are delivered at once when <see cref="outEventsImmediately"/> is set, else queued for
/// the networking component's physics step.
/// </summary>
public static class Event
{
    private static EventBus Bus => NetContext.Current.Events;

    public static bool outEventsImmediately
    {
        get => Bus.outEventsImmediately;
        set => Bus.outEventsImmediately = value;
    }

    /// <summary>While paused, out-events are queued even when they would be delivered at once.</summary>
    public static bool isPauseOut => Bus.isPauseOut;

    public static void pauseOut() => Bus.pauseOut();

    public static void resumeOut() => Bus.resumeOut();

    public static bool registerIn(string eventname, object obj, string funcname) => Bus.registerIn(eventname, obj, funcname);

    public static bool registerOut(string eventname, object obj, string funcname) => Bus.registerOut(eventname, obj, funcname);

    public static bool deregisterIn(object obj) => Bus.deregisterIn(obj);

    public static bool deregisterOut(object obj) => Bus.deregisterOut(obj);

    public static void fireIn(string eventname, params object?[] args) => Bus.fireIn(eventname, args);

    public static void fireOut(string eventname, params object?[] args) => Bus.fireOut(eventname, args);

    public static void fireAll(string eventname, params object?[] args) => Bus.fireAll(eventname, args);

    public static void processInEvents() => Bus.processInEvents();

    public static void processOutEvents() => Bus.processOutEvents();

    /// <summary>Drops queued in-deliveries of one event whose first argument is <paramref name="arg0"/> (a stale close of an ended connection).</summary>
    public static void removeFiredIn(string eventname, object arg0) => Bus.removeFiredIn(eventname, arg0);

    public static void clearFiredEvents() => Bus.clearFiredEvents();

    public static void clear() => Bus.clear();
}
