using BenchmarkDotNet.Attributes;
using Hunt.Engine;
using Hunt.Engine.Mathematics;

namespace Hunt.Bench.Rendering;

/// <summary>
/// The shipped game's starter mission with 40 monsters of every kind fighting round the hunter, in
/// a 1280 x 720 window (needs an X display), at the default quality and at "VeryLow", with the
/// camera's post-processing on and off: the whole frame against the floor loop replaying what the
/// scene pass drew in the frames just before, with our lit shader and with the minimal one.
/// </summary>
[Config(typeof(SettledFrameConfig))]
public class FightWindowBenchmark : FloorComparison
{
    public const int Monsters = 40;

    private GameWindow m_window = null!;

    /// <summary>2 is the default level ("Medium"), 0 "VeryLow".</summary>
    [Params(2, 0)]
    public int Quality { get; set; }

    [Params(true, false)]
    public bool Post { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        // The same fight every run, so two builds are measured on the same moves.
        GameRandom.Seed(7);
        m_window = new GameWindow(Monsters);
        QualitySettings.SetQualityLevel(Quality);
        if (Camera.Main?.GameObject.GetComponentInChildren<PostProcessVolume>(true) is { } volume)
            volume.Enabled = Post;
        m_window.Engine.Step(10);
        Floor = new FloorLoop();
        Floor.Record(m_window.Engine, (Hunt.Engine.Raylib.RaylibPlatform)m_window.Platform, m_window.Features!, FloorLoop.RecordedFrames);
    }

    [Benchmark]
    public void Frame() => m_window.Engine.Step();

    private protected override void CloseWindow() => m_window.Dispose();
}
