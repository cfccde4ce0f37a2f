/*
 * Checks which trigger callbacks arrive, in which step and in which order, as colliders move,
 * resize, switch on and off or are ignored. The constructor sets up a static zone and a kinematic
 * mover that both log into one list. Most cases are small scripts: Run applies the commands of one
 * entry, the list is cleared, and one FixedStep then yields the callbacks to compare. Clearing
 * right before the step matters, as otherwise earlier lines would count towards it.
 */
using System.Numerics;

namespace Hunt.Engine.Tests.Physics;

public class TriggerEventTests : EngineTestBase
{
    private readonly PhysicsSystem _physics;
    private readonly List<string> _lines = [];
    private readonly SphereCollider _zone;
    private readonly SphereCollider _mover;

    public TriggerEventTests()
    {
        _physics = Engine.AddSystem(new PhysicsSystem());
        var zone = new GameObject("Zone");
        _zone = zone.AddComponent<SphereCollider>();
        _zone.IsTrigger = true;
        // With the mover's 0.5 the two overlap up to a distance of 1.5, so "at 0.9" is inside
        // while "at 1.6" and the starting place at 5 are outside.
        _zone.Radius = 1f;
        zone.AddComponent<EventLog>().Lines = _lines;
        var mover = new GameObject("Mover");
        mover.Transform.Position = new Vector3(5, 0, 0);
        var body = mover.AddComponent<Rigidbody>();
        body.IsKinematic = true;
        body.UseGravity = false;
        _mover = mover.AddComponent<SphereCollider>();
        _mover.Radius = 0.5f;
        mover.AddComponent<EventLog>().Lines = _lines;
    }

    /// <summary>
    /// Each script entry is run before one fixed step; the expectation lists the zone's callbacks
    /// in that step ("-" for none). The mover sees the mirror of each.
    /// </summary>
    [Theory]
    [InlineData("moving in and out", "at 0|-|at 5|-", "enter|stay|exit|-")]
    [InlineData("moving through in one step", "at -5|at 0|at 0.2|at 2", "-|enter|stay|exit")]
    [InlineData("growing over a still body", "r 6|-|r 1|-", "enter|stay|exit|-")]
    [InlineData("switched on while overlapping", "off|at 0|on|-|off|-", "-|-|enter|stay|exit|-")]
    [InlineData("switched off and on between steps", "at 0|off on|-", "enter|stay|stay")]
    [InlineData("zone switched on over the body", "at 0 zoneoff|zoneon|-", "-|enter|stay")]
    [InlineData("ignored and lifted", "at 0|ignore|-|lift|-", "enter|exit|-|enter|stay")]
    [InlineData("ignored before touching", "ignore|at 0|-|lift", "-|-|-|enter")]
    [InlineData("ignored twice and lifted once", "at 0|ignore ignore|-|lift|-", "enter|exit|-|enter|stay")]
    [InlineData("another pair of the zone's lifted", "ignoreother at 0|ignore|liftother|-|lift", "enter|exit|-|-|enter")]
    [InlineData("a pair never ignored lifted", "ignoreother at 0|lift lift|ignore|-", "enter|stay|exit|-")]
    [InlineData("layer matrix", "layer 8|at 0|layer 0|-", "-|-|enter|stay")]
    [InlineData("trigger against trigger", "trigger|at 0|-", "-|enter|stay")]
    [InlineData("moved by its object between steps", "at 0.4|at 0.9|at 1.6", "enter|stay|exit")]
    [InlineData("still zone moved over a still body", "zat 5|-|zat 0|-", "enter|stay|exit|-")]
    [InlineData("layers parted and joined while overlapping", "at 0|part|-|join", "enter|exit|-|enter")]
    public void Trigger_events_follow_overlap(string name, string script, string expected)
    {
        // Prepares the "layer matrix" row: on layer 8 the mover does not pair with the zone on
        // layer 0, and going back to layer 0 starts the pair.
        _physics.IgnoreLayerCollision(0, 8);
        var steps = script.Split('|');
        // Needs an entry for each script step, or the index below runs past the end.
        var wants = expected.Split('|');
        for (var i = 0; i < steps.Length; i++)
        {
            // Commands within one entry take effect together. "off on" is therefore not seen as a
            // break and the pair goes on with a stay, while "off" alone ends it with an exit.
            Run(steps[i]);
            _lines.Clear();
            _physics.FixedStep();
            // Takes the verb, the second word of a line such as "Zone: enter Mover".
            var zoneSide = _lines.Where(l => l.StartsWith("Zone:")).Select(l => l.Split(' ')[1]).ToList();
            var moverSide = _lines.Where(l => l.StartsWith("Mover:")).Select(l => l.Split(' ')[1]).ToList();
            // A step without callbacks becomes "-" to match the table; two callbacks in one step
            // would be joined by a comma and fail.
            Assert.True(string.Join(",", zoneSide.DefaultIfEmpty("-")) == wants[i], $"{name}, step {i}: {string.Join(", ", _lines)}");
            Assert.Equal(zoneSide, moverSide);
        }
    }

    /// <summary>Pairs are kept in a list ordered as they begin; callbacks still come by creation order, exits last.</summary>
    [Fact]
    public void Many_pairs_come_in_creation_order_with_exits_last()
    {
        var movers = new List<SphereCollider>();
        for (var i = 0; i < 4; i++)
        {
            var go = new GameObject("M" + i);
            // At 9 the movers are out of the zone's reach. They carry no log, so only the zone
            // writes about them.
            go.Transform.Position = new Vector3(9, 0, 0);
            go.AddComponent<Rigidbody>().IsKinematic = true;
            movers.Add(go.AddComponent<SphereCollider>());
        }
        string StepWith(params (int Mover, float X)[] moves)
        {
            foreach (var (mover, x) in moves)
            {
                movers[mover].Transform.Position = new Vector3(x, 0, 0);
            }
            _lines.Clear();
            _physics.FixedStep();
            // Cuts off the six characters of "Zone: ".
            return string.Join(",", _lines.Where(l => l.StartsWith("Zone:")).Select(l => l[6..]));
        }
        // Mover 3 is placed before mover 1, yet 1 is reported first: the order of moving does not
        // count.
        Assert.Equal("enter M1,enter M3", StepWith((3, 0), (1, 0)));
        // Enters and stays are mixed by creation order, although the pairs of 1 and 3 are older
        // than those of 0 and 2.
        Assert.Equal("enter M0,stay M1,enter M2,stay M3", StepWith((2, 0), (0, 0)));
        // Exits follow the stays even though mover 0 was created before mover 1.
        Assert.Equal("stay M1,stay M3,exit M0,exit M2", StepWith((2, 9), (0, 9)));
        Assert.Equal("enter M0,stay M1,exit M3", StepWith((3, 9), (0, 0.5f)));
    }

    [Fact]
    public void Static_triggers_do_not_pair_with_level_geometry()
    {
        var wall = new GameObject("Wall");
        wall.AddComponent<BoxCollider>().Size = new Vector3(4, 4, 4);
        // Neither object has a rigid body, so despite full overlap no pair begins. The second step
        // would show a stay if one had.
        _physics.FixedStep();
        _physics.FixedStep();
        Assert.Empty(_lines);
    }

    [Fact]
    public void Destroyed_mover_ends_its_pairs_without_calling_the_dead()
    {
        _mover.Transform.Position = Vector3.Zero;
        _physics.FixedStep();
        GameObject.DestroyImmediate(_mover.GameObject);
        // Drops the enter lines. The exit that follows must still be able to name the destroyed
        // object, and the mover's own log must stay silent.
        _lines.Clear();
        _physics.FixedStep();
        Assert.Equal(["Zone: exit Mover"], _lines);
    }

    [Fact]
    public void Events_run_inside_the_engine_loop()
    {
        _mover.Transform.Position = Vector3.Zero;
        // Finding both an enter and a stay means at least two fixed steps ran within these ten
        // engine steps.
        for (var i = 0; i < 10; i++)
        {
            Engine.Step();
        }
        Assert.Contains("Zone: enter Mover", _lines);
        Assert.Contains("Zone: stay Mover", _lines);
    }

    /// <summary>
    /// The text matches the message thrown by the Throwing listener below.
    /// </summary>
    [AllowLoggedError("listener failed")]
    [Fact]
    public void A_throwing_listener_is_logged_and_the_others_still_hear()
    {
        // Added to the zone next to its log, so the checks cover a listener on the same object and
        // one on the other side of the pair.
        _zone.GameObject.AddComponent<Throwing>();
        _mover.Transform.Position = Vector3.Zero;
        _physics.FixedStep();
        Assert.Contains("Zone: enter Mover", _lines);
        Assert.Contains("Mover: enter Zone", _lines);
        Assert.Contains(Errors, e => e.Contains("Throwing.OnTriggerEnter"));
    }

    /// <summary>Listeners are gathered once per pair side and kept; one joining, leaving or destroyed later must still be heard of.</summary>
    [Theory]
    [InlineData("destroy")]
    [InlineData("disable")]
    public void Listeners_joining_and_leaving_a_held_pair_hear_from_the_next_step(string leave)
    {
        _mover.Transform.Position = Vector3.Zero;
        _physics.FixedStep();
        var late = new List<string>();
        var joined = _zone.GameObject.AddComponent<EventLog>();
        joined.Lines = late;
        _physics.FixedStep();
        // A listener that joins late gets the stay of the running pair and no enter of its own.
        Assert.Equal(["Zone: stay Mover"], late);
        late.Clear();
        if (leave == "destroy")
        {
            GameObject.DestroyImmediate(joined);
        }
        else
        {
            joined.Enabled = false;
        }
        _lines.Clear();
        _physics.FixedStep();
        Assert.Empty(late);
        // The remaining listeners must go on as before, the zone's side ahead of the mover's.
        Assert.Equal(["Zone: stay Mover", "Mover: stay Zone"], _lines);
    }

    [Fact]
    public void Disabled_listener_components_get_nothing()
    {
        _zone.GetComponent<EventLog>()!.Enabled = false;
        _mover.Transform.Position = Vector3.Zero;
        _physics.FixedStep();
        // Switching off one log silences that side alone; the pair itself still begins.
        Assert.Equal(["Mover: enter Zone"], _lines);
    }

    private void Run(string command)
    {
        var words = command.Split(' ');
        for (var i = 0; i < words.Length; i++)
        {
            // A word that matches no case does nothing, which is how "-" serves as an empty step.
            // Commands with a value advance the index past it, so the number is not read as a
            // command.
            switch (words[i])
            {
                case "at":
                    _mover.Transform.Position = new Vector3(float.Parse(words[++i], System.Globalization.CultureInfo.InvariantCulture), 0, 0);
                    break;
                case "r":
                    _zone.Radius = float.Parse(words[++i], System.Globalization.CultureInfo.InvariantCulture);
                    break;
                case "off":
                    _mover.Enabled = false;
                    break;
                case "on":
                    _mover.Enabled = true;
                    break;
                case "zoneoff":
                    _zone.Enabled = false;
                    break;
                case "zoneon":
                    _zone.Enabled = true;
                    break;
                case "ignore":
                    // Ignoring is a state and not a count: after two of these, a single "lift"
                    // joins the pair again.
                    Hunt.Engine.Physics.Physics.IgnoreCollision(_zone, _mover);
                    break;
                case "lift":
                    Hunt.Engine.Physics.Physics.IgnoreCollision(_zone, _mover, false);
                    break;
                case "ignoreother":
                    Hunt.Engine.Physics.Physics.IgnoreCollision(_zone, Third());
                    break;
                case "liftother":
                    // Third looks its object up by name and creates it just when it is not found,
                    // so this lifts the same pair that "ignoreother" set.
                    Hunt.Engine.Physics.Physics.IgnoreCollision(_zone, Third(), false);
                    break;
                case "layer":
                    _mover.GameObject.Layer = int.Parse(words[++i], System.Globalization.CultureInfo.InvariantCulture);
                    break;
                case "trigger":
                    _mover.IsTrigger = true;
                    break;
                case "zat":
                    _zone.Transform.Position = new Vector3(float.Parse(words[++i], System.Globalization.CultureInfo.InvariantCulture), 0, 0);
                    break;
                case "part":
                    // Zone and mover are both on layer 0 by default, so parting the layer from
                    // itself separates them.
                    _physics.IgnoreLayerCollision(0, 0);
                    break;
                case "join":
                    _physics.IgnoreLayerCollision(0, 0, false);
                    break;
            }
        }
    }

    /// <summary>A third collider far from both, so ignoring it with the zone changes no pair of theirs.</summary>
    private SphereCollider Third() =>
        GameObject.Find("Third")?.GetComponent<SphereCollider>() ?? new GameObject("Third") { Transform = { Position = new Vector3(0, 50, 0) } }.AddComponent<SphereCollider>();

    private sealed class Throwing : Component, ITriggerListener
    {
        /// <summary>
        /// Only enter is written here; stay and exit fall back to what the class inherits, so the
        /// error comes once, as the pair begins.
        /// </summary>
        public void OnTriggerEnter(Collider other) => throw new InvalidOperationException("listener failed");
    }
}
