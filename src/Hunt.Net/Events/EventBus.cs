/*
 * Queues and delivers named events in two directions, each with its own registry, fired list and
 * doing queue. Registration binds a listener's operation through EventMethods; firing records one
 * delivery per listener registered at that moment, so an event without listeners leaves nothing
 * behind. A process call moves the fired list into the doing queue under the registry's lock, then
 * invokes the listeners after releasing it. The doing queues are used outside the locks, so
 * processing, removal and clearing of one direction belong on one thread.
 */
using Hunt.Net.Logging;

namespace Hunt.Net.Events;

/// <summary>
/// One game's bus between the network side and the game side (<see cref="Event"/> reaches the
/// current one). In-events are queued when fired (often on a transport's pool thread) and delivered
/// by the client application's processing step; out-events are delivered at once when
/// <see cref="outEventsImmediately"/> is set, else queued for the networking component's physics
/// step. Each registry object is the lock of its direction.
/// </summary>
internal sealed class EventBus
{
    private readonly Dictionary<string, List<Pair>> events_in = [];
    private readonly List<EventObj> firedEvents_in = [];
    private readonly Queue<EventObj> doingEvents_in = new();
    private readonly Dictionary<string, List<Pair>> events_out = [];
    private readonly List<EventObj> firedEvents_out = [];
    private readonly Queue<EventObj> doingEvents_out = new();
    private volatile bool _outEventsImmediately = true;
    private volatile bool _isPauseOut;

    public bool outEventsImmediately
    {
        get => _outEventsImmediately;
        set => _outEventsImmediately = value;
    }

    /// <summary>While paused, out-events are queued even when they would be delivered at once.</summary>
    public bool isPauseOut => _isPauseOut;

    public void pauseOut() => _isPauseOut = true;

    /// <summary>
    /// Only lifts the flag: out-events queued during the pause wait for processOutEvents, so a
    /// later immediate event can overtake them.
    /// </summary>
    public void resumeOut() => _isPauseOut = false;

    public bool registerIn(string eventname, object obj, string funcname) => register(events_in, eventname, obj, funcname);

    public bool registerOut(string eventname, object obj, string funcname) => register(events_out, eventname, obj, funcname);

    public bool deregisterIn(object obj) => deregister(events_in, firedEvents_in, obj);

    public bool deregisterOut(object obj) => deregister(events_out, firedEvents_out, obj);

    public void fireIn(string eventname, params object?[] args) => queue(events_in, firedEvents_in, eventname, args);

    public void fireOut(string eventname, params object?[] args)
    {
        if (!_outEventsImmediately || _isPauseOut)
        {
            queue(events_out, firedEvents_out, eventname, args);
            return;
        }
        lock (events_out)
        {
            if (!events_out.TryGetValue(eventname, out var listeners))
                return;
            // Iterates a copy because a listener may register or deregister during the call; the
            // lock is re-entrant on this thread, and changing the list itself would break the
            // enumeration.
            foreach (var pair in listeners.ToArray())
                invoke(pair, args, "Event::fire_: event=");
        }
    }

    /// <summary>
    /// Queues in both directions, out-events included even when immediate delivery is on.
    /// </summary>
    public void fireAll(string eventname, params object?[] args)
    {
        queue(events_in, firedEvents_in, eventname, args);
        queue(events_out, firedEvents_out, eventname, args);
    }

    public void processInEvents() => process(events_in, firedEvents_in, doingEvents_in, "Event::processInEvents: event=");

    public void processOutEvents() => process(events_out, firedEvents_out, doingEvents_out, "Event::processOutEvents: event=");

    /// <summary>Drops queued in-deliveries of one event whose first argument is <paramref name="arg0"/> (a stale close of an ended connection).</summary>
    public void removeFiredIn(string eventname, object arg0)
    {
        bool stale(EventObj e) => e.eventname == eventname && e.args.Length > 0 && ReferenceEquals(e.args[0], arg0);
        lock (events_in)
            firedEvents_in.RemoveAll(stale);
        // With fewer than two entries there is at most the head, which is kept in any case. For
        // example [running, stale, other] becomes [running, other]; process dequeues the head
        // after its call, so removing it here would make process drop the wrong entry.
        if (doingEvents_in.Count < 2)
            return;
        // The head may be the delivery now running; the rest has not started.
        var head = doingEvents_in.Dequeue();
        var rest = doingEvents_in.Where(e => !stale(e)).ToArray();
        doingEvents_in.Clear();
        doingEvents_in.Enqueue(head);
        foreach (var e in rest)
            doingEvents_in.Enqueue(e);
    }

    public void clearFiredEvents()
    {
        lock (events_out)
            firedEvents_out.Clear();
        doingEvents_out.Clear();
        lock (events_in)
            firedEvents_in.Clear();
        doingEvents_in.Clear();
        _isPauseOut = false;
    }

    public void clear()
    {
        lock (events_out)
            events_out.Clear();
        lock (events_in)
            events_in.Clear();
        // The queues are emptied after the registries: by then a firing finds no listener, so
        // nothing new is queued behind the clearing until someone registers again.
        clearFiredEvents();
    }

    private bool register(Dictionary<string, List<Pair>> registry, string eventname, object obj, string funcname)
    {
        lock (registry)
        {
            // Registering the same object, event and name again replaces the old entry, so one
            // firing is not delivered twice; the listener moves to the end of the order.
            if (registry.TryGetValue(eventname, out var existing))
                existing.RemoveAll(p => ReferenceEquals(p.obj, obj) && p.funcname == funcname);
        }
        if (!EventMethods.tryResolve(obj, funcname, out var method, out var declaringType))
        {
            Dbg.ERROR_MSG("Event::register: " + obj + "not found method[" + funcname + "]");
            return false;
        }
        lock (registry)
        {
            if (!registry.TryGetValue(eventname, out var list))
                registry[eventname] = list = [];
            list.Add(new Pair(obj, funcname, method, declaringType));
        }
        return true;
    }

    private bool deregister(Dictionary<string, List<Pair>> registry, List<EventObj> fired, object obj)
    {
        lock (registry)
        {
            fired.RemoveAll(e => ReferenceEquals(e.info.obj, obj));
            foreach (var list in registry.Values)
                list.RemoveAll(p => ReferenceEquals(p.obj, obj));
        }
        return true;
    }

    private void queue(Dictionary<string, List<Pair>> registry, List<EventObj> fired, string eventname, object?[] args)
    {
        lock (registry)
        {
            if (!registry.TryGetValue(eventname, out var listeners))
                return;
            // The entries share one args array, so a listener that writes to it changes what later
            // listeners see.
            foreach (var pair in listeners)
                fired.Add(new EventObj(pair, eventname, args));
        }
    }

    private void process(Dictionary<string, List<Pair>> registry, List<EventObj> fired, Queue<EventObj> doing, string failureHead)
    {
        lock (registry)
        {
            foreach (var e in fired)
                doing.Enqueue(e);
            fired.Clear();
        }
        // The head stays queued while it runs, which removeFiredIn relies on. A listener may call
        // clearFiredEvents, hence the count test before dequeuing. Events fired by a listener go
        // to the fired list and wait for the next call.
        while (doing.TryPeek(out var e))
        {
            invoke(e.info, e.args, failureHead);
            if (doing.Count > 0)
                doing.Dequeue();
        }
    }

    private void invoke(Pair pair, object?[] args, string failureHead)
    {
        // A failing listener is logged and the others still get their delivery. An exception let
        // through would also skip the dequeue in process, and the same delivery would run again
        // next time.
        try
        {
            pair.method(args);
        }
        catch (Exception ex)
        {
            Dbg.ERROR_MSG(failureHead + pair.declaringType.FullName + "::" + pair.funcname + "\n" + ex);
        }
    }
}
