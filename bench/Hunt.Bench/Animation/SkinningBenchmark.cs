/*
 * Measures skinning without the rest of the frame: Setup builds the hunter, collects its renderers
 * and steps the engine once, then each benchmark call turns the spine and asks every renderer to
 * skin, with no engine step.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Hunt.Engine;
using Hunt.Engine.Animation;

namespace Hunt.Bench.Animation;

/// <summary>CPU skinning of one hunter in a full five-piece suit (head, five bare parts, five pieces) after its spine moved.</summary>
[ShortRunJob]
[MemoryDiagnoser]
public class SkinningBenchmark
{
    private Hunt.Engine.Engine _engine = null!;
    private SkinnedMeshRenderer[] _renderers = [];
    private Transform _spine = null!;
    private float _angle;

    public int Vertices => _renderers.Sum(r => r.SharedMesh!.Source.VertexCount);

    [GlobalSetup]
    public void Setup()
    {
        Log.ConsoleEnabled = false;
        Log.FileEnabled = false;
        _engine = new Hunt.Engine.Engine(new HeadlessPlatform(1.0 / 60.0));
        var hunter = Characters.Hunter("Idle");
        // Switched off so that the animation does not pose the spine, which the benchmark turns
        // itself.
        hunter.GetComponent<Animator>()!.Enabled = false;
        _renderers = hunter.GetComponentsInChildren<SkinnedMeshRenderer>();
        _spine = hunter.Transform.FindDeep("spine")!;
        _engine.Step();
        // BenchmarkDotNet treats output lines that start with // as comments.
        Console.WriteLine($"// {_renderers.Length} skinned meshes, {Vertices} vertices");
    }

    [GlobalCleanup]
    public void Cleanup() => _engine.Dispose();

    [Benchmark]
    public void SkinDressedHunter()
    {
        // The angle must change between calls, or SkinIfMoved would have no movement to react to.
        // The sine keeps the swing within 0.3 radians either way.
        _angle += 0.01f;
        _spine.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.Sin(_angle) * 0.3f);
        foreach (var r in _renderers)
            r.SkinIfMoved();
    }
}
