/*
 * Pins how frame time turns into fixed steps, and how time scale, stalls and scene loads affect
 * that. The tests set the platform's frame length, step the engine and read the counts that
 * StepCounter gathered. The counter closes a frame's count in Update, so it relies on the frame's
 * fixed steps having run before that.
 */
using Hunt.Engine;

namespace Hunt.Engine.Tests.Timing;

public sealed class FixedStepTests : EngineTestBase
{
    private sealed class StepCounter : Component
    {
        public readonly List<int> StepsPerFrame = [];
        /// <summary>
        /// Time.DeltaTime as seen inside FixedUpdate, where it must be the fixed step and not the
        /// frame's length.
        /// </summary>
        public readonly List<float> FixedDeltas = [];
        private int _steps;

        protected override void FixedUpdate()
        {
            _steps++;
            FixedDeltas.Add(Time.DeltaTime);
        }

        protected override void Update()
        {
            StepsPerFrame.Add(_steps);
            _steps = 0;
        }
    }

    /// <summary>
    /// Frame length in seconds, then the steps expected in successive frames. Time short of a full
    /// 0.02 s step carries over: at 0.05 the first frame runs 2 steps and keeps 0.01, so the second
    /// has 0.06 and runs 3.
    /// </summary>
    public static TheoryData<double, int[]> FrameTimes => new()
    {
        { 0.02, [1, 1, 1, 1, 1, 1] },
        { 0.01, [0, 1, 0, 1, 0, 1] },
        { 1.0 / 60.0, [0, 1, 1, 1, 1, 1] },
        { 0.05, [2, 3, 2, 3, 2, 3] },
        { 0.04, [2, 2, 2, 2, 2, 2] },
        // A stall counts as MaximumDeltaTime (1/3 s): 16 steps, the remainder carried over.
        { 1.0, [16, 17, 17, 16, 17, 17] },
        { 0.0, [0, 0, 0, 0, 0, 0] },
    };

    [Theory]
    [MemberData(nameof(FrameTimes))]
    public void StepsPerFrameForFrameTimes(double frameSeconds, int[] expected)
    {
        Platform.FrameSeconds = frameSeconds;
        var counter = new GameObject("c").AddComponent<StepCounter>();
        Engine.Step(expected.Length);
        Assert.Equal(expected, counter.StepsPerFrame);
        Assert.All(counter.FixedDeltas, d => Assert.Equal(0.02f, d));
    }

    /// <summary>
    /// The frames before the load leave different remainders, for example about 0.0133 s after two
    /// frames. The same pattern afterwards shows that the load starts the step clock afresh.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(4)]
    public void AfterASceneSwitchTheStepsFallOnTheSameFramesHoweverManyFramesCameBefore(int framesBefore)
    {
        Platform.FrameSeconds = 1.0 / 60.0;
        SceneManager.Register("Next", _ => { });
        var keeper = new GameObject("c");
        // The counter has to outlive the scene it was made in to count on in the next.
        GameObject.DontDestroyOnLoad(keeper);
        var counter = keeper.AddComponent<StepCounter>();
        Engine.Step(framesBefore);
        var load = SceneManager.LoadSceneAsync("Next")!;
        while (!load.IsDone)
        {
            Engine.Step();
        }
        // Drops the counts from before and during the load, however many frames that took.
        counter.StepsPerFrame.Clear();
        Engine.Step(6);
        Assert.Equal([0, 1, 1, 1, 1, 1], counter.StepsPerFrame);
    }

    [Fact]
    public void TimeScaleScalesGameTimeAndFixedStepsButNotUnscaledTime()
    {
        Platform.FrameSeconds = 0.02;
        var counter = new GameObject("c").AddComponent<StepCounter>();
        Time.TimeScale = 0.5f;
        // Ten frames of 0.02 s at half speed make 0.1 s of game time, which is 5 fixed steps.
        Engine.Step(10);
        Assert.Equal(0.1f, Time.Seconds, 4);
        Assert.Equal(0.2f, Time.UnscaledSeconds, 4);
        Assert.Equal(0.01f, Time.DeltaTime, 5);
        Assert.Equal(0.02f, Time.UnscaledDeltaTime, 5);
        Assert.Equal(5, counter.StepsPerFrame.Sum());

        Time.TimeScale = 0f;
        Engine.Step(10);
        Assert.Equal(0.1f, Time.Seconds, 4);
        Assert.Equal(0.4f, Time.UnscaledSeconds, 4);
        Assert.Equal(5, counter.StepsPerFrame.Sum());
        Assert.Equal(0.1f, Time.FixedSeconds, 4);

        // Five frames of 0.04 s game time add 10 steps to the earlier 5. FrameCount reaches 25
        // because the ten frames at scale 0 count too.
        Time.TimeScale = 2f;
        Engine.Step(5);
        Assert.Equal(15, counter.StepsPerFrame.Sum());
        Assert.Equal(25, Time.FrameCount);

        // However fast the game runs, one frame advances at most MaximumDeltaTime of game time.
        Time.TimeScale = 100f;
        counter.StepsPerFrame.Clear();
        Engine.Step(3);
        Assert.All(counter.StepsPerFrame, steps => Assert.InRange(steps, 16, 17));
        // The uncapped product is still 2 s, so the limit acts on DeltaTime and leaves the time
        // scale and the unscaled time as they were.
        Assert.Equal(0.02f * 100f, Time.UnscaledDeltaTime * Time.TimeScale, 3);
        Assert.Equal(Time.MaximumDeltaTime, Time.DeltaTime, 5);
    }

    [Fact]
    public void InvalidSettingsAreRejected()
    {
        // A bad time scale reads back as 0 without an exception, while a bad step or frame limit
        // throws.
        Time.TimeScale = -3f;
        Assert.Equal(0f, Time.TimeScale);
        Time.TimeScale = float.NaN;
        Assert.Equal(0f, Time.TimeScale);
        Assert.Throws<ArgumentOutOfRangeException>(() => Time.FixedDeltaTime = 0f);
        Assert.Throws<ArgumentOutOfRangeException>(() => Time.MaximumDeltaTime = -1f);
    }

    [Fact]
    public void EachEngineHasItsOwnClock()
    {
        Engine.Step(3);
        Assert.Equal(3, Time.FrameCount);
        // Creating the second engine is enough to make Time read its clock, which has seen no
        // frame yet.
        using var other = new Engine(new HeadlessPlatform());
        Assert.Equal(0, Time.FrameCount);
    }
}
