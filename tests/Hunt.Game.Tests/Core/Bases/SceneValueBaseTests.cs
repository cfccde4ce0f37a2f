/*
 * Tests a gauge whose current value slides towards a target at a fixed or computed speed, and one
 * rule of the controller base class. The gauge is ticked by hand: the helper advances the engine
 * by a frame so that time passes, then calls Tick on the gauge. Tests set the value first and the
 * target second, because the slide starts from the current value.
 */
using Hunt.Engine;
using Hunt.Game.Characters;
using Hunt.Game.Core;

namespace Hunt.Game.Tests.Core.Bases;

public sealed class SceneValueBaseTests : CoreTestBase
{
    private readonly SceneValueBase m_Gauge = new GameObject("Gauge").AddComponent<SceneValueBase>();

    private void Tick(double seconds)
    {
        // Rounding keeps a quotient just below a whole number from losing a frame.
        int frames = (int)Math.Round(seconds / Platform.FrameSeconds);
        for (int i = 0; i < frames; i++)
        {
            Frames(1);
            m_Gauge.Tick();
        }
    }

    /// <summary>
    /// The gauge moves 10 a second both ways: after 5.875 seconds 100 has fallen by 58.75 to 41.25,
    /// and it rests on 40 from second 6 on.
    /// </summary>
    [Theory]
    [InlineData(100f, 40f, 5.875, 41.25f)]
    [InlineData(100f, 40f, 6.0, 40f)]
    [InlineData(100f, 40f, 9.0, 40f)]
    [InlineData(20f, 60f, 2.0, 40f)]
    [InlineData(50f, 50f, 1.0, 50f)]
    public void TheCurrentValueSlidesAtItsSpeedAndNeverPassesTheTarget(float from, float target, double seconds, float expected)
    {
        m_Gauge.SetValue(from);
        m_Gauge.SetTargetValue(target);
        Tick(seconds);
        Assert.Equal(expected, m_Gauge.m_CurrentValue, 3);
    }

    [Fact]
    public void AFrozenGaugeIgnoresSettersButStillStopsAndFinishesASlide()
    {
        m_Gauge.SetValue(100f);
        m_Gauge.SetTargetValue(40f);
        // The slide was started before the freeze, so it goes on from 100 to 90 in one second
        // while SetValue(10) is ignored. Resetting the target then stops it at 90.
        m_Gauge.m_CanChange = false;
        m_Gauge.SetValue(10f);
        Assert.Equal(100f, m_Gauge.m_CurrentValue);
        Tick(1);
        Assert.Equal(90f, m_Gauge.m_CurrentValue, 3);
        m_Gauge.ResetTargetValue();
        Tick(1);
        Assert.Equal(90f, m_Gauge.m_CurrentValue, 3);
    }

    [Theory]
    [InlineData(2f, 20f)]
    [InlineData(0f, float.MaxValue)]
    public void ARiseOverAGivenTimeReachesTheTargetThenAndNeverNaN(float time, float speed)
    {
        m_Gauge.SetValue(20f);
        m_Gauge.SetTargetValue(60f);
        // The speed is the distance over the time, (60 - 20) / 2 = 20. A time of 0 gives the
        // largest float instead of a division by zero.
        m_Gauge.SetValueAddSpeedForTime(time);
        Assert.Equal(speed, m_Gauge.m_ValueAddSpeed);
        Tick(time + 0.125);
        Assert.Equal(60f, m_Gauge.m_CurrentValue);
        // Distance and time are both 0 now, the case where a plain division would give NaN and
        // spoil the value.
        m_Gauge.SetValueAddSpeedForTime(0f);
        m_Gauge.Tick();
        Assert.Equal(60f, m_Gauge.m_CurrentValue);
    }

    /// <summary>
    /// A maximum below the current value does not cut it down, so 80 over 50 gives a rate of 1.6.
    /// </summary>
    [Theory]
    [InlineData(50f, 80f, 1.6f)]
    [InlineData(0f, 80f, 0f)]
    [InlineData(0f, 0f, 0f)]
    public void TheRateIsCurrentOverMaximumAndAZeroMaximumGivesZero(float max, float current, float rate)
    {
        m_Gauge.SetValue(current);
        m_Gauge.SetMaxValue(max);
        Assert.Equal(current, m_Gauge.m_CurrentValue);
        Assert.Equal(rate, m_Gauge.GetValueRate(), 5);
    }

    [Fact]
    public void ResetValueJumpsToTheMaximum()
    {
        // Setting the maximum alone moves nothing; ResetValue brings both value and target to it,
        // so no slide follows.
        m_Gauge.SetMaxValue(70f);
        m_Gauge.ResetValue();
        Assert.Equal((70f, 70f), (m_Gauge.m_CurrentValue, m_Gauge.m_TargetValue));
    }

    private sealed class HunterController : BaseController;

    [Fact]
    public void ControllerBaseKeepsControlWhenTheTargetIsCleared()
    {
        var obj = new GameObject("Hunter");
        var controller = obj.AddComponent<HunterController>();
        controller.m_AttackTarget = new GameObject("Monster").AddComponent<Hunt.Game.Characters.Character>();
        controller.SetControl(false, true);
        // Dropping the target must not hand control back: it was switched off above and returns
        // only through SetControl.
        controller.ClearAttackTarget();
        Assert.Null(controller.m_AttackTarget);
        Assert.False(controller.m_CanControl);
        controller.SetControl(true, false);
        Assert.True(controller.m_CanControl);
    }
}
