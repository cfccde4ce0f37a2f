/*
 * Pins the hash function that turns state paths, names and tags into ints, and checks that Build()
 * stores the same hashes on its states. The fixed table guards the exact values; the last test
 * ties one of them to a real state and to lookup.
 */
using Hunt.Engine.Animation;

namespace Hunt.Engine.Tests.Animation;

public class AnimatorHashTests
{
    // Peers exchange these values: a change here breaks every mixed-version session.
    [Theory]
    [InlineData("", -2128831035)]
    [InlineData("a", -468965076)]
    [InlineData("foobar", -1080231576)]
    [InlineData("Idle", 1168775091)]
    [InlineData("Base Layer.Idle", -853148385)]
    [InlineData("Base Layer.GreatSword_Roll.Roll_Fwd", 741818866)]
    [InlineData("Base Layer.Attack.Attack_1", 435816125)]
    [InlineData("Attack.Attack_1", -1185700863)]
    [InlineData("GreatSword_Roll.Roll_Fwd", -1881029506)]
    [InlineData("受击", 815442763)]
    public void HashesAreFixed(string text, int expected) => Assert.Equal(expected, AnimatorHash.Of(text));

    /// <summary>
    /// Joining two spans creates a new string with equal content, so the hash must depend on the
    /// characters and not on the instance. Dropping the last of 1000 characters has to change it,
    /// which shows that the end of a long text still counts.
    /// </summary>
    [Fact]
    public void LongTextsHashLikeShortOnes()
    {
        var text = new string('x', 1000);
        Assert.Equal(AnimatorHash.Of(text), AnimatorHash.Of(string.Concat(text.AsSpan(0, 500), text.AsSpan(500))));
        Assert.NotEqual(AnimatorHash.Of(text), AnimatorHash.Of(text[..999]));
    }

    [Fact]
    public void BuiltStatesCarryHashesOfTheirPaths()
    {
        var c = new AnimatorController("c");
        var layer = c.AddLayer("Base Layer");
        layer.StateMachine.AddState("Idle");
        var roll = layer.StateMachine.AddSubMachine("GreatSword_Roll").AddState("Roll_Fwd", tag: "Roll");
        c.Build();
        Assert.Equal("Base Layer.GreatSword_Roll.Roll_Fwd", roll.FullPath);
        // The same number as in the table above for this path, so the path that Build() composes
        // and the hash function are checked together.
        Assert.Equal(741818866, roll.FullPathHash);
        Assert.Equal(AnimatorHash.Of("Roll_Fwd"), roll.ShortNameHash);
        Assert.Equal(AnimatorHash.Of("Roll"), roll.TagHash);
        Assert.Same(roll, c.FindState(0, 741818866));
        Assert.Same(roll, c.FindState(0, "GreatSword_Roll.Roll_Fwd"));
        Assert.Same(roll, c.FindState(0, "Roll_Fwd"));
    }
}
