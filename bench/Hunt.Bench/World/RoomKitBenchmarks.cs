using BenchmarkDotNet.Attributes;
using Hunt.Content.Rooms;
using Hunt.Engine;

namespace Hunt.Bench.World;

/// <summary>
/// What a mission scene pays at load for its room kit: every template of one map built with its
/// look, dressing and light map (the kit's surfaces are painted once per process, on the first build).
/// </summary>
[ShortRunJob]
[MemoryDiagnoser]
public class RoomKitBenchmarks
{
    private Hunt.Engine.Engine m_Engine = null!;

    [Params("GameScene_Ruins", "GameScene_Volcano")]
    public string Scene { get; set; } = "";

    [GlobalSetup]
    public void Setup()
    {
        m_Engine = new Hunt.Engine.Engine(new HeadlessPlatform(1.0 / 60.0));
        Hunt.Engine.Engine.Current = m_Engine;
        Build();
    }

    [GlobalCleanup]
    public void Cleanup() => m_Engine.Dispose();

    [Benchmark]
    public int Build()
    {
        var kit = MapKits.Find(Scene)!;
        var builder = new RoomTemplateBuilder(kit.Palette);
        int renderers = 0;
        foreach (var spec in kit.Rooms)
        {
            var template = builder.Build(spec);
            renderers += template.GetComponentsInChildren<MeshRenderer>(true).Length;
            GameObject.DestroyImmediate(template);
        }
        return renderers;
    }
}
