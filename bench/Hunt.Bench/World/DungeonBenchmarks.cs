/*
 * Loads the tables once in Setup and gives MapController its room lookup, then has NewScene
 * replace the whole engine before each iteration, so a benchmark starts from a map whose rooms are
 * not yet created. Both benchmarks call CreateSceneRoom themselves, so the time of
 * FramesInTheDungeon includes generation as well as its frames.
 */
using BenchmarkDotNet.Attributes;
using Hunt.Content.Build;
using Hunt.Content.Scenes;
using Hunt.Content.Tables;
using Hunt.Engine;
using Hunt.Game.Data;
using Hunt.Game.World;

namespace Hunt.Bench.World;

/// <summary>
/// Generation and navigation bake of the largest map (Volcano), one dungeon per iteration, and a
/// headless frame in a built dungeon with room hiding running.
/// </summary>
[ShortRunJob]
[MemoryDiagnoser]
public class DungeonBenchmarks
{
    private const string Scene = "GameScene_Volcano";
    private TableSet m_Tables = null!;
    private Hunt.Engine.Engine m_Engine = null!;
    private MapController m_Map = null!;
    private int m_Seed;

    [GlobalSetup]
    public void Setup()
    {
        Log.ConsoleEnabled = false;
        Log.FileEnabled = false;
        // The path of the table sources is read from metadata in the builder's assembly; Single
        // throws if the key is missing or appears twice.
        var source = typeof(BuilderCommand).Assembly.GetCustomAttributes(typeof(System.Reflection.AssemblyMetadataAttribute), false)
            .Cast<System.Reflection.AssemblyMetadataAttribute>().Single(a => a.Key == BuilderCommand.SourceMetadataKey).Value!;
        m_Tables = TableStep.ReadSources(source, new List<BuildError>());
        MapController.RoomRowLookup = name => m_Tables.RoomPrefs.Attribute.FirstOrDefault(r => r.SceneName == name);
    }

    [IterationSetup]
    public void NewScene()
    {
        // Null before the first iteration, hence the conditional call.
        m_Engine?.Dispose();
        m_Engine = new Hunt.Engine.Engine(new HeadlessPlatform(1.0 / 60.0));
        Hunt.Engine.Engine.Current = m_Engine;
        MissionScene.Build(Scene);
        m_Map = new GameObject("OnGame").AddComponent<MapController>();
        m_Map.m_MapData = m_Tables.MapData.Attribute.Single(m => m.MapName == Scene);
        m_Map.m_DefaultMissionType = MissionKind.CrusadeMission;
        // Seeds run 1, 2, 3 and so on: the dungeon differs between iterations, but the sequence
        // repeats from run to run.
        GameRandom.Seed(++m_Seed);
    }

    [Benchmark]
    public int GenerateAndBake()
    {
        m_Map.CreateSceneRoom();
        return m_Map.m_Rooms.Count;
    }

    [Benchmark]
    public int FramesInTheDungeon()
    {
        m_Map.CreateSceneRoom();
        new GameObject("ActorController").AddComponent<ActorController>();
        // 60 steps at 1/60 s make one second of play.
        m_Engine.Step(60);
        return m_Map.m_Rooms.Count;
    }

    [GlobalCleanup]
    public void Cleanup() => m_Engine?.Dispose();
}
