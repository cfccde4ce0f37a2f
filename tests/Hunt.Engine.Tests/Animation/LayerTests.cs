/*
 * Checks how layer weights, bone masks and synced layers combine into one pose. Layered stacks a
 * base at x = 1, an upper layer from the spine up whose Drink state holds 5, and a right-arm layer
 * that follows the upper layer's states. The x of each bone then shows which layer won.
 */
using Hunt.Engine.Animation;

namespace Hunt.Engine.Tests.Animation;

public class LayerTests
{
    private static AnimatorRuntime Layered(float upperWeight, float armWeight)
    {
        var c = new AnimatorController("c");
        c.AddLayer("Base").StateMachine.AddState("Idle", Rig.Marker("base", 1f, loop: true));
        var upper = c.AddLayer("Upper", upperWeight, new BoneMask("upper").Include("spine"));
        upper.StateMachine.AddState("Idle");
        upper.StateMachine.AddState("Drink", Rig.Marker("drink", 5f, loop: true));
        c.AddSyncedLayer("RightArm", 1, armWeight, new BoneMask("arm_r").Include("arm_r"));
        return Rig.Run(c);
    }

    /// <summary>
    /// Half weight gives 1 + 0.5 * (5 - 1) = 3. In the last case the upper layer has weight 0 but
    /// still runs Drink, so the synced layer shows 5 on the right arm alone.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 1f, 1f, 1f)]
    [InlineData(1f, 0f, 5f, 5f, 1f)]
    [InlineData(0.5f, 0f, 3f, 3f, 1f)]
    [InlineData(0f, 1f, 1f, 5f, 1f)]
    public void WeightsAndMasksChooseTheBones(float upper, float arm, float spine, float armR, float hip)
    {
        var a = Layered(upper, arm);
        a.CrossFadeInFixedTime("Drink", 0f, 1);
        a.Step(0.02f);
        Assert.Equal(hip, a.X(0), 3);
        Assert.Equal(spine, a.X(1), 3);
        Assert.Equal(armR, a.X(2), 3);
        // The left arm is covered by the upper mask as a child of the spine, but not by the arm
        // mask.
        Assert.Equal(upper > 0f ? spine : 1f, a.X(3), 3);
    }

    [Fact]
    public void StateWithoutClipLeavesLowerLayersShowing()
    {
        var a = Layered(1f, 1f);
        a.Step(0.02f);
        Assert.Equal(1f, a.X(1));
        Assert.Equal(1f, a.X(2));
    }

    [Fact]
    public void SyncedLayerReportsItsSourceStates()
    {
        var a = Layered(0f, 1f);
        a.CrossFadeInFixedTime("Drink", 0.2f, 1);
        Assert.True(a.IsInTransition(2));
        Assert.Equal("Drink", a.GetNextStateInfo(2).Name);
        Assert.Equal(0f, a.GetLayerWeight(1));
        Assert.Equal(1f, a.GetLayerWeight(0));
        Assert.Equal(1, a.GetLayerIndex("Upper"));
    }
}
