/*
 * Measures the engine's per-frame overhead with many live components. Setup fills the engine with
 * objects that each carry a Mover, which writes the transform in Update, and a Watcher, which
 * reads it in LateUpdate. Frame then steps that same engine repeatedly, so positions and sums
 * carry on from call to call.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Hunt.Engine;

namespace Hunt.Bench.Engine;

/// <summary>One headless frame over 10,000 objects with two per-frame components each (20,000 callbacks plus transforms).</summary>
[ShortRunJob]
[MemoryDiagnoser]
public class HeadlessFrameBenchmark
{
    private Hunt.Engine.Engine _engine = null!;

    [Params(10_000)]
    public int Objects { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        Log.ConsoleEnabled = false;
        Log.FileEnabled = false;
        _engine = new Hunt.Engine.Engine(new HeadlessPlatform(1.0 / 60.0));
        for (int i = 0; i < Objects; i++)
        {
            var go = new GameObject("Thing");
            // Lays the objects out in rows of 100; the integer division gives the row, so object
            // 250 stands at x 50, z 2.
            go.Transform.Position = new Vector3(i % 100, 0f, i / 100);
            go.AddComponent<Mover>();
            go.AddComponent<Watcher>();
        }
        // Runs the first frames here, so one-time start work of the new components is not
        // measured.
        _engine.Step(5);
    }

    [GlobalCleanup]
    public void Cleanup() => _engine.Dispose();

    [Benchmark]
    public void Frame() => _engine.Step();

    public sealed class Mover : Component
    {
        protected override void Update() => Transform.LocalPosition += Vectors.Forward * Time.DeltaTime;
    }

    public sealed class Watcher : Component
    {
        public float Sum;

        protected override void LateUpdate() => Sum += Transform.Position.Z;
    }
}
