using BenchmarkDotNet.Attributes;
using Hunt.Engine;
using Hunt.Engine.Raylib.Rendering;

namespace Hunt.Bench.Raylib;

/// <summary>Flattening a mesh for upload: paid once per mesh, and every frame by meshes skinned on the CPU.</summary>
[ShortRunJob]
[MemoryDiagnoser]
public class MeshBuffersBenchmark
{
    private Mesh _mesh = null!;

    [Params(10, 100)]
    public int Subdivisions { get; set; }

    [GlobalSetup]
    public void Setup() => _mesh = Mesh.Plane(10, 10, Subdivisions);

    [Benchmark]
    public int Flatten() => MeshBuffers.From(_mesh).VertexCount;
}
