/*
 * Exercises the event bus, which has an in side and an out side, each with its own registrations
 * and queue. Handlers are found by listener type and operation name in the EventMethods table,
 * filled once by the static constructor, and they write what they receive to the shared s_log. The
 * bus is static too, so every test starts from a cleared bus and log and leaves the bus cleared
 * behind it. The tests fire events, run the matching process call and compare the log, where the
 * order of entries is the order of delivery.
 */
using Hunt.Net.Events;

namespace Hunt.Net.Tests.Events;

public class EventTests : IDisposable
{
    /// <summary>
    /// Shared by the handlers in the static table, so it must be emptied before each test.
    /// </summary>
    private static readonly List<string> s_log = [];

    /// <summary>
    /// Runs once, before the first test instance. The operations stay registered for the type from
    /// then on, while each test makes its own listeners.
    /// </summary>
    static EventTests()
    {
        EventMethods.add<Listener>("onThing", (l, args) => s_log.Add(l.name + ":" + string.Join(",", args)));
        EventMethods.add<Listener>("fail", (l, _) => throw new InvalidOperationException("boom"));
        // The cast throws when the argument is not a boxed int, which gives a failure caused by
        // the data that was fired.
        EventMethods.add<Listener>("needsInt", (l, args) => s_log.Add(l.name + ":" + (int)args[0]!));
        EventMethods.add<Listener>("clearing", (l, _) =>
        {
            s_log.Add(l.name + ":clearing");
            // Empties the queues from inside a delivery, while the run that called it is still
            // under way.
            Event.clearFiredEvents();
        });
        EventMethods.add<Listener>("refire", (l, _) =>
        {
            s_log.Add(l.name + ":refire");
            // Queues a new event during a run. Here onThing is the name of the event, and the
            // listener registers for it with the operation of the same name.
            Event.fireIn("onThing", "later");
        });
    }

    public EventTests()
    {
        TestNetContexts.enter();
        Event.clear();
        // One test switches this setting off and on, so it is put back to immediate here and again
        // in Dispose.
        Event.outEventsImmediately = true;
        s_log.Clear();
    }

    public void Dispose()
    {
        Event.clear();
        Event.outEventsImmediately = true;
    }

    [Fact]
    public void In_events_wait_for_processing_and_are_delivered_in_firing_then_registration_order()
    {
        var a = new Listener("a");
        var b = new Listener("b");
        Event.registerIn("x", a, "onThing");
        Event.registerIn("x", b, "onThing");
        Event.registerIn("y", b, "onThing");
        Event.fireIn("x", 1);
        Event.fireIn("y", 2);
        // Nothing may be delivered by firing alone; in events need processInEvents.
        Assert.Empty(s_log);
        Event.processInEvents();
        Assert.Equal(["a:1", "b:1", "b:2"], s_log);
    }

    [Fact]
    public void Registering_the_same_listener_twice_delivers_once()
    {
        var a = new Listener("a");
        Assert.True(Event.registerIn("x", a, "onThing"));
        // The repeat also reports success, though it adds no second delivery.
        Assert.True(Event.registerIn("x", a, "onThing"));
        Event.fireIn("x", 1);
        Event.processInEvents();
        Assert.Equal(["a:1"], s_log);
    }

    [Fact]
    public void An_unknown_operation_is_refused_and_logged()
    {
        using var log = new LogCapture();
        // Only operations added to the EventMethods table can be registered, and Dispose is not
        // among them for this type. The refusal leaves no registration, so the later fire reaches
        // no one.
        Assert.False(Event.registerIn("x", new Listener("a"), "Dispose"));
        Assert.True(log.has("error", "Event::register: Listener(a)not found method[Dispose]"));
        Event.fireIn("x");
        Event.processInEvents();
        Assert.Empty(s_log);
    }

    [Fact]
    public void Deregistering_drops_queued_deliveries_and_registrations()
    {
        var a = new Listener("a");
        var b = new Listener("b");
        Event.registerIn("x", a, "onThing");
        Event.registerIn("x", b, "onThing");
        Event.fireIn("x", 1);
        // The first event is already queued for both listeners. Deregistering a removes its
        // waiting delivery as well as its registration, while b still gets both events.
        Assert.True(Event.deregisterIn(a));
        Event.processInEvents();
        Event.fireIn("x", 2);
        Event.processInEvents();
        Assert.Equal(["b:1", "b:2"], s_log);
    }

    [Fact]
    public void Out_events_are_immediate_unless_queued_by_the_setting_or_a_pause()
    {
        var a = new Listener("a");
        Event.registerOut("x", a, "onThing");
        Event.fireOut("x", 1);
        Assert.Equal(["a:1"], s_log);
        Event.outEventsImmediately = false;
        // Queued because of the setting. Turning the setting back on does not deliver it; it waits
        // for processOutEvents.
        Event.fireOut("x", 2);
        Assert.Equal(["a:1"], s_log);
        Event.outEventsImmediately = true;
        Event.pauseOut();
        Event.fireOut("x", 3);
        // Delivers the whole queue in firing order even though the pause is still set, and the
        // pause ends only with clearFiredEvents.
        Event.processOutEvents();
        Assert.Equal(["a:1", "a:2", "a:3"], s_log);
        Event.clearFiredEvents();
        Assert.False(Event.isPauseOut);
    }

    [Fact]
    public void Fire_all_queues_both_sides_even_when_out_events_are_immediate()
    {
        var a = new Listener("a");
        var b = new Listener("b");
        Event.registerIn("x", a, "onThing");
        Event.registerOut("x", b, "onThing");
        // The out listener would have been called at once by fireOut, but fireAll queues for it.
        // The sides are then run out first, which is why b comes before a in the log.
        Event.fireAll("x", true);
        Assert.Empty(s_log);
        Event.processOutEvents();
        Event.processInEvents();
        Assert.Equal(["b:True", "a:True"], s_log);
    }

    [Fact]
    public void A_failing_listener_is_logged_and_the_run_goes_on()
    {
        using var log = new LogCapture();
        var a = new Listener("a");
        Event.registerIn("bad", a, "fail");
        Event.registerIn("typed", a, "needsInt");
        Event.registerIn("x", a, "onThing");
        Event.fireIn("bad");
        Event.fireIn("typed", "not a number");
        Event.fireIn("x", 1);
        // Both failures, one thrown by the handler and one by its cast, are caught per delivery,
        // so the third event still arrives.
        Event.processInEvents();
        Assert.Equal(["a:1"], s_log);
        Assert.True(log.has("error", "Event::processInEvents: event=" + typeof(Listener).FullName + "::fail\n"));
        Assert.True(log.has("error", "::needsInt\n"));
    }

    [Fact]
    public void An_immediate_failure_is_logged_as_fire()
    {
        using var log = new LogCapture();
        Event.registerOut("bad", new Listener("a"), "fail");
        Event.fireOut("bad");
        // Immediate delivery has its own log prefix, since no process call is running.
        Assert.True(log.has("error", "Event::fire_: event="));
    }

    [Fact]
    public void A_listener_that_clears_the_queues_ends_the_run_quietly()
    {
        var a = new Listener("a");
        Event.registerIn("c", a, "clearing");
        Event.registerIn("x", a, "onThing");
        Event.fireIn("c");
        Event.fireIn("x", 1);
        Event.processInEvents();
        // The second run shows that the waiting x event was discarded by the clearing and not just
        // put off.
        Event.processInEvents();
        Assert.Equal(["a:clearing"], s_log);
    }

    [Fact]
    public void Events_fired_during_a_run_wait_for_the_next_run()
    {
        var a = new Listener("a");
        Event.registerIn("r", a, "refire");
        Event.registerIn("onThing", a, "onThing");
        Event.fireIn("r");
        // The run delivers only what was queued when it began. Without that limit, a handler that
        // fires its own event again would keep the run from ending.
        Event.processInEvents();
        Assert.Equal(["a:refire"], s_log);
        Event.processInEvents();
        Assert.Equal(["a:refire", "a:later"], s_log);
    }

    [Fact]
    public void Firing_without_listeners_queues_nothing()
    {
        Event.fireIn("nobody", 1);
        Event.fireOut("nobody", 1);
        Event.processInEvents();
        Event.processOutEvents();
        Assert.Empty(s_log);
    }

    [Fact]
    public void Fires_from_many_threads_are_all_delivered_once()
    {
        var a = new Listener("a");
        Event.registerIn("x", a, "onThing");
        // Parallel.For returns only after the 400 fires are done, and the handlers run afterwards
        // on this thread, so the plain list needs no lock. The order among threads is not fixed,
        // hence the check on distinct entries instead of a sequence.
        Parallel.For(0, 400, i => Event.fireIn("x", i));
        Event.processInEvents();
        Assert.Equal(400, s_log.Distinct().Count());
    }

    private sealed class Listener(string name)
    {
        public string name { get; } = name;

        public override string ToString() => $"Listener({name})";
    }
}
