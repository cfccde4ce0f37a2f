using BenchmarkDotNet.Attributes;
using Hunt.Engine;
using Hunt.Engine.Animation;

namespace Hunt.Bench.Animation;

/// <summary>
/// A whole headless frame with 64 animated characters: 32 dressed hunters (walking, upper-body
/// layer on) and 32 zombies (walking or attacking), with or without their CPU skinning.
/// </summary>
[ShortRunJob]
[MemoryDiagnoser]
public class CrowdFrameBenchmark
{
    private Hunt.Engine.Engine _engine = null!;

    [Params(false, true)]
    public bool Skinning { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        Log.ConsoleEnabled = false;
        Log.FileEnabled = false;
        _engine = new Hunt.Engine.Engine(new HeadlessPlatform(1.0 / 60.0));
        for (var i = 0; i < 32; i++)
        {
            Place(Characters.Hunter(i % 2 == 0 ? "Walk" : "Run"), i);
            Place(Characters.Zombie(i % 3 == 0 ? "Attack.Attack_1" : "Walk"), i + 32);
        }
        if (!Skinning)
            foreach (var r in GameObject.FindAll<SkinnedMeshRenderer>())
                r.Enabled = false;
        _engine.Step(10);
    }

    private static void Place(GameObject go, int i) => go.Transform.Position = new System.Numerics.Vector3(i % 8 * 2f, 0f, i / 8 * 2f);

    [GlobalCleanup]
    public void Cleanup() => _engine.Dispose();

    [Benchmark]
    public void Frame() => _engine.Step();
}
