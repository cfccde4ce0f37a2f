/*
 * Covers both ends of a named event. SetEvent turns a name, a value type and a text value into
 * JSON, and GetEvent checks such JSON and calls the matching operation on a game object's
 * components. The Probe component stands at the receiving end and notes each call, so a test can
 * tell a replayed event from a refused one. Refusals must return false, call nothing and leave a
 * warning in the log.
 */
using System.Globalization;
using Hunt.Engine;
using Hunt.Game.Net.Rooms;
using Hunt.Game.Tests.Data;

namespace Hunt.Game.Tests.Net.Rooms;

/// <summary>
/// Named events: the cached records the senders turn into text, and the replay on a receiving object
/// through the fixed table of operations, with each value read as its type and checked for its range.
/// </summary>
public sealed class NetEventsTests : DataTestBase
{
    private readonly Hunt.Engine.Engine _engine = new(new HeadlessPlatform());

    /// <summary>A receiving component that lists a few event operations and notes each call.</summary>
    private sealed class Probe : Component
    {
        public readonly List<(string name, object? value)> calls = [];

        /// <summary>
        /// Quit is registered here although NetEvents does not accept it. Its refusal thus comes
        /// from the table of allowed events and not from a missing receiver.
        /// </summary>
        static Probe() => MethodTable.For<Probe>()
            .Add("Die", p => p.calls.Add(("Die", null)))
            .Add<int>("Shoot", (p, v) => p.calls.Add(("Shoot", v)))
            .Add<float>("TimeScaleLerp", (p, v) => p.calls.Add(("TimeScaleLerp", v)))
            .Add<string>("PlayEffect", (p, v) => p.calls.Add(("PlayEffect", v)))
            .Add<string>(NetEvents.NetGetHit, (p, v) => p.calls.Add((NetEvents.NetGetHit, v)))
            .Add("Quit", p => p.calls.Add(("Quit", null)));
    }

    public NetEventsTests() => Hunt.Engine.Engine.Current = _engine;

    protected override void Cleanup() => _engine.Dispose();

    private static Probe receiver(out GameObject go)
    {
        go = new GameObject("monster");
        return go.AddComponent<Probe>();
    }

    [Fact]
    public void A_name_keeps_one_record_whose_text_is_made_again_only_when_its_type_or_value_changes()
    {
        var events = new NetEvents();

        var first = events.SetEvent("TimeScaleLerp", NetEventData.Decimal, "0.5");
        Assert.Equal("""{"Key":"TimeScaleLerp","Value":"0.5","ValueType":2}""", first);
        // Assert.Same compares references: an unchanged type and value must return the very same
        // string, without serializing again.
        Assert.Same(first, events.SetEvent("TimeScaleLerp", NetEventData.Decimal, "0.5"));

        // Another entity sending the same name shares the record: the text follows the latest call.
        var second = events.SetEvent("TimeScaleLerp", NetEventData.Decimal, "0.25");
        Assert.Contains("\"Value\":\"0.25\"", second);
        // Three calls with one name still leave one record. This has to be checked before Die is
        // sent, which adds a second.
        Assert.Single(events.m_NetEventDatas);
        Assert.Equal("""{"Key":"Die","Value":"","ValueType":-1}""", events.SetEvent("Die", NetEventData.NoValue, ""));
        // Constructing a NetEvents also makes it the shared Instance.
        Assert.Same(NetEvents.Instance, events);
    }

    /// <summary>
    /// Values travel as text and must arrive as the operation's own type: "12" as the int 12 and
    /// "1.5" as the float 1.5. "-0" is a legal integer and reads as 0. The hit event carries JSON
    /// inside a JSON string, so its quotes must survive escaping and reading back.
    /// </summary>
    public static TheoryData<string, int, string, object?> Kinds => new()
    {
        { "Die", NetEventData.NoValue, "", null },
        { "Shoot", NetEventData.Integer, "-0", 0 },
        { "Shoot", NetEventData.Integer, "12", 12 },
        { "TimeScaleLerp", NetEventData.Decimal, "1.5", 1.5f },
        { "PlayEffect", NetEventData.Text, "Slash_01", "Slash_01" },
        { NetEvents.NetGetHit, NetEventData.Text, """{"Healthy":90.5,"State":1}""", """{"Healthy":90.5,"State":1}""" },
    };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Each_kind_of_event_replays_as_a_call_with_its_value(string key, int type, string value, object? expected)
    {
        var probe = receiver(out var go);
        var json = new NetEvents().SetEvent(key, type, value);

        Assert.True(NetEvents.GetEvent(go, json));

        Assert.Equal([(key, expected)], probe.calls);
    }

    [Fact]
    public void A_decimal_written_in_a_culture_with_a_decimal_comma_reads_back_the_same()
    {
        var probe = receiver(out var go);
        var culture = CultureInfo.CurrentCulture;
        try
        {
            // German writes 0.125 as "0,125", a form the reader refuses. NetEvents.Decimal must
            // therefore ignore the current culture. The finally block restores the culture even
            // when an assertion fails.
            CultureInfo.CurrentCulture = new CultureInfo("de-DE");
            var json = new NetEvents().SetEvent("TimeScaleLerp", NetEventData.Decimal, NetEvents.Decimal(0.125f));
            Assert.True(NetEvents.GetEvent(go, json));
        }
        finally
        {
            CultureInfo.CurrentCulture = culture;
        }
        Assert.Equal([("TimeScaleLerp", (object?)0.125f)], probe.calls);
    }

    /// <summary>
    /// Each row pairs a reason, shown when an assertion fails, with an event that must be refused.
    /// Value types run from -1 to 3, so -2 and 4 lie just outside. A well-formed number can still
    /// be refused by its operation's range: 12 shots pass in the test above, 5000 do not.
    /// </summary>
    public static TheoryData<string, string> Refused => new()
    {
        { "an operation outside the table", """{"Key":"Quit","Value":"","ValueType":-1}""" },
        { "another value type than the operation's", """{"Key":"Shoot","Value":"1.5","ValueType":2}""" },
        { "a value type of 4", """{"Key":"PlayEffect","Value":"x","ValueType":4}""" },
        { "a value type below -1", """{"Key":"Die","Value":"","ValueType":-2}""" },
        { "an integer that does not read", """{"Key":"Shoot","Value":"1e3","ValueType":1}""" },
        { "an integer out of range", """{"Key":"Shoot","Value":"5000","ValueType":1}""" },
        { "a decimal that is not a number", """{"Key":"TimeScaleLerp","Value":"NaN","ValueType":2}""" },
        { "a decimal out of range", """{"Key":"TimeScaleLerp","Value":"-1","ValueType":2}""" },
        { "a decimal with a comma", """{"Key":"TimeScaleLerp","Value":"0,5","ValueType":2}""" },
        { "a name longer than any effect's", "{\"Key\":\"PlayEffect\",\"Value\":\"" + new string('x', 200) + "\",\"ValueType\":3}" },
        { "a value on an event without one", """{"Key":"Die","Value":"1","ValueType":-1}""" },
        { "a text that is no event", "Die" },
        { "an event without its value", """{"Key":"Die","Value":null,"ValueType":-1}""" },
    };

    [Theory]
    [MemberData(nameof(Refused))]
    public void A_bad_event_calls_nothing_and_is_logged(string why, string json)
    {
        var probe = receiver(out var go);

        Assert.False(NetEvents.GetEvent(go, json), why);

        Assert.Empty(probe.calls);
        // The warning is required as well as the false result, so that a refused event leaves a
        // trace.
        Assert.True(Logged.Contains(LogLevel.Warning, "NetEvents.GetEvent"), why);
    }

    [Fact]
    public void Only_the_objects_own_active_flag_counts()
    {
        var parent = new GameObject("parent");
        var probe = receiver(out var go);
        go.Transform.SetParent(parent.Transform);
        var json = new NetEvents().SetEvent("Die", NetEventData.NoValue, "");

        go.SetActive(false);
        Assert.False(NetEvents.GetEvent(go, json));
        go.SetActive(true);
        // With the parent inactive the object is inactive in the hierarchy, yet its own flag is
        // still set, so the event is replayed. The single call counted at the end is this one; the
        // attempt with the object's own flag off added none.
        parent.SetActive(false);
        Assert.True(NetEvents.GetEvent(go, json));

        Assert.Single(probe.calls);
    }

    /// <summary>
    /// Here the event itself is valid, unlike the refused ones, and fails only because no component
    /// on the object has the operation.
    /// </summary>
    [Fact]
    public void An_event_no_component_handles_is_reported_as_having_no_receiver()
    {
        var go = new GameObject("empty");

        Assert.False(NetEvents.GetEvent(go, new NetEvents().SetEvent("Shoot", NetEventData.Integer, "1")));

        Assert.True(Logged.Contains(LogLevel.Warning, "no receiver of Shoot"));
    }
}
