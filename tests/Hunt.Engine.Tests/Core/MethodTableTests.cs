/*
 * Tests calling component methods by name through MethodTable, which reaches only handlers
 * registered for a type or its base. The nested components register theirs in static constructors,
 * which run once, when the first instance is created. Each test therefore adds a component before
 * it queries the table.
 */
using Hunt.Engine;

namespace Hunt.Engine.Tests.Core;

public sealed class MethodTableTests : EngineTestBase
{
    public class Target : Component
    {
        public readonly List<string> Calls = [];

        static Target()
        {
            MethodTable.For<Target>()
                .Add("Ping", t => t.Calls.Add("Ping"))
                .Add<float>("Hurt", (t, v) => t.Calls.Add(FormattableString.Invariant($"Hurt {v}")))
                .Add<string?>("Say", (t, v) => t.Calls.Add($"Say {v ?? "null"}"))
                .Add("Throw", _ => throw new InvalidOperationException("handler failed"));
        }

        public void NotListed() => Calls.Add("NotListed");
    }

    public sealed class SubTarget : Target
    {
        static SubTarget()
        {
            // Replaces Ping for SubTarget only; Hurt, Say and Throw still come from Target.
            MethodTable.For<SubTarget>().Add("Ping", t => t.Calls.Add("SubPing"));
        }
    }

    [Fact]
    public void InvokesOnlyListedNamesWithConvertedArguments()
    {
        var t = new GameObject("t").AddComponent<Target>();
        Assert.True(MethodTable.TryInvoke(t, "Ping", null));
        // Ping takes no argument, so the 5 is ignored.
        Assert.True(MethodTable.TryInvoke(t, "Ping", 5));
        Assert.True(MethodTable.TryInvoke(t, "Hurt", 3));
        Assert.True(MethodTable.TryInvoke(t, "Hurt", "2.5"));
        Assert.False(MethodTable.TryInvoke(t, "Hurt", "lots"));
        // Null cannot become a float, whereas Say's nullable string accepts it below.
        Assert.False(MethodTable.TryInvoke(t, "Hurt", null));
        Assert.True(MethodTable.TryInvoke(t, "Say", null));
        Assert.False(MethodTable.TryInvoke(t, "NotListed", null));
        Assert.False(MethodTable.TryInvoke(t, "ping", null));
        Assert.Equal(["Ping", "Ping", "Hurt 3", "Hurt 2.5", "Say null"], t.Calls);
        // Four calls return false but only two warnings are logged, so not every refusal warns.
        Assert.Equal(2, Warnings.Count);
    }

    [Fact]
    public void SubclassUsesItsOwnEntryAndInheritsTheRest()
    {
        var s = new GameObject("s").AddComponent<SubTarget>();
        Assert.True(MethodTable.TryInvoke(s, "Ping"));
        Assert.True(MethodTable.TryInvoke(s, "Hurt", 1f));
        Assert.Equal(["SubPing", "Hurt 1"], s.Calls);
        Assert.True(MethodTable.Has(typeof(SubTarget), "Hurt"));
        Assert.False(MethodTable.Has(typeof(SubTarget), "NotListed"));
    }

    [AllowLoggedError("handler failed")]
    [Fact]
    public void SendMessageReachesEveryComponentAndSurvivesAThrowingHandler()
    {
        var go = new GameObject("go");
        var a = go.AddComponent<Target>();
        var b = go.AddComponent<Target>();
        Assert.True(go.SendMessage("Hurt", 4));
        Assert.Equal(["Hurt 4"], a.Calls);
        Assert.Equal(["Hurt 4"], b.Calls);
        Assert.False(go.SendMessage("Missing"));
        // A handler that throws still counts as found, and the second component is reached too,
        // giving two errors.
        Assert.True(go.SendMessage("Throw"));
        Assert.Equal(2, Errors.Count(e => e.Contains("handler failed")));
    }
}
