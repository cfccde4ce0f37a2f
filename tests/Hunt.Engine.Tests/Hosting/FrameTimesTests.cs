using Hunt.Engine;

namespace Hunt.Engine.Tests.Hosting;

public sealed class FrameTimesTests : EngineTestBase
{
    private sealed class Slow : Component
    {
        public int FixedSteps;

        protected override void FixedUpdate()
        {
            FixedSteps++;
            Thread.Sleep(4);
        }

        protected override void LateUpdate() => Thread.Sleep(6);
    }

    /// <summary>Each part of the frame's split holds its own work: a slow step counts as physics, a slow late update as update.</summary>
    [Fact]
    public void The_split_puts_each_pass_where_it_ran()
    {
        var slow = new GameObject("Slow").AddComponent<Slow>();
        Engine.Step(3);
        for (var frame = 0; frame < 6; frame++)
        {
            var before = slow.FixedSteps;
            Engine.Step();
            var split = Engine.LastFrameTimes;
            var steps = slow.FixedSteps - before;
            Assert.True(split.PhysicsMs >= 4 * steps, $"{steps} steps in {split.PhysicsMs} ms");
            Assert.True(split.UpdateMs >= 6, $"update {split.UpdateMs} ms");
            Assert.True(split.RenderMs >= 0);
        }
    }
}
