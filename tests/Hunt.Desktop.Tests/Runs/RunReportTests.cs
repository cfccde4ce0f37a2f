/*
 * Builds small scenes in a headless engine, steps it a known number of frames and checks the JSON
 * that RunReport makes of them. Report attaches the report to the engine as a system, so only
 * frames stepped after that call are counted. Most tests read the JSON directly with Parse, while
 * those on ending a run call Run and read the file it leaves. The last test checks the percentile
 * calculation alone.
 */
using System.Numerics;
using System.Text.Json;
using Hunt.Desktop.Runs;
using Hunt.Engine;
using Hunt.Game.Characters;
using Hunt.Game.World;

using Hunt.Desktop.Tests.Support;

namespace Hunt.Desktop.Tests.Runs;

/// <summary>
/// Engine.Current, ActorController.Instance and SettlementRecord.Last are static, so these tests
/// must not run beside others that use the engine; xUnit runs the tests of one collection one after
/// another.
/// </summary>
[Collection(EngineTests.Name)]
public sealed class RunReportTests : IDisposable
{
    private readonly Hunt.Engine.Engine m_engine;
    private readonly string m_folder = Directory.CreateTempSubdirectory("hunt-report").FullName;

    public RunReportTests()
    {
        Log.ConsoleEnabled = false;
        m_engine = new Hunt.Engine.Engine(new HeadlessPlatform(1.0 / 60.0));
        Hunt.Engine.Engine.Current = m_engine;
        SceneManager.Register("City_1", _ => { });
    }

    /// <summary>
    /// The actor controller is reached through a static instance, so one left by a test would be
    /// seen by the next. It is destroyed at once, while the engine still exists, because no later
    /// frame would do it.
    /// </summary>
    public void Dispose()
    {
        if (ActorController.Instance is { } actors)
        {
            GameObject.DestroyImmediate(actors.GameObject);
        }
        m_engine.Dispose();
        Directory.Delete(m_folder, recursive: true);
    }

    /// <summary>
    /// Call this before the frames a test wants counted, and before changing anything the report
    /// should notice as new.
    /// </summary>
    private RunReport Report() => m_engine.AddSystem(new RunReport(Path.Combine(m_folder, "report.json"), RunReport.Sections(null)));

    private static JsonElement Parse(RunReport report) => JsonDocument.Parse(report.ToJson()).RootElement;

    private static float[] Vector(JsonElement element) => element.EnumerateArray().Select(e => e.GetSingle()).ToArray();

    [Fact]
    public void TheReportGivesSceneFramesFrameTimesAndWhereThePlayerWentFromWhereItWasPlaced()
    {
        var report = Report();
        SceneManager.LoadSceneAsync("City_1");
        m_engine.Step(5);
        var actors = new GameObject("OnGame").AddComponent<ActorController>();
        var player = new GameObject("Hunter").AddComponent<Character>();
        // Placed before the first step with a player, so this is the position the report keeps as
        // start_position. The move further down changes only position.
        player.Transform.Position = new Vector3(2f, 0f, 3f);
        actors.m_Player = player;
        m_engine.Step(3);
        player.Transform.Position = new Vector3(7.5f, 1f, -4f);
        player.m_CharacterHealthy = player.GameObject.AddComponent<CharacterHealthy>();
        player.m_CharacterHealthy.m_CurrentValue = 64f;
        player.m_CharacterEndurance = player.GameObject.AddComponent<CharacterEndurance>();
        player.m_CharacterEndurance.m_CurrentValue = 12.5f;
        m_engine.Step(2);

        JsonElement json = Parse(report);

        // The names are compared in order, so a new, renamed or moved section fails here. A
        // settlement is absent because this run has none.
        Assert.Equal(["scene", "frames", "frame_ms", "player", "map", "monsters", "room", "room_mission", "dialogs", "camera"], json.EnumerateObject().Select(p => p.Name));
        Assert.Equal(JsonValueKind.Null, json.GetProperty("map").ValueKind);
        Assert.Equal(JsonValueKind.Null, json.GetProperty("room_mission").ValueKind);
        Assert.Empty(json.GetProperty("dialogs").EnumerateArray());
        Assert.Equal("""{"role":"solo","players":[],"lobby":null}""", JsonSerializer.Serialize(json.GetProperty("room")));
        Assert.Equal("City_1", json.GetProperty("scene").GetString());
        // The steps add up: 5 before the player exists, 3 at its first place and 2 after the move
        // make 10.
        Assert.Equal(10, json.GetProperty("frames").GetInt32());
        JsonElement frameMs = json.GetProperty("frame_ms");
        Assert.Equal(["mean", "p99", "physics", "update", "render"], frameMs.EnumerateObject().Select(e => e.Name));
        // A loose bound on purpose: real times vary between machines, so only their rough relation
        // and their sign are checked.
        Assert.True(frameMs.GetProperty("p99").GetDouble() >= frameMs.GetProperty("mean").GetDouble() * 0.5);
        Assert.All(frameMs.EnumerateObject(), e => Assert.True(e.Value.GetDouble() >= 0, e.Name));
        JsonElement p = json.GetProperty("player");
        Assert.Equal(["position", "start_position", "health", "stamina", "state"], p.EnumerateObject().Select(e => e.Name));
        Assert.Equal([7.5f, 1f, -4f], Vector(p.GetProperty("position")));
        Assert.Equal([2f, 0f, 3f], Vector(p.GetProperty("start_position")));
        Assert.Equal(64, p.GetProperty("health").GetDouble());
        Assert.Equal(12.5, p.GetProperty("stamina").GetDouble());
    }

    [Fact]
    public void TheCameraSectionCountsTheLastScenesFramesAndThoseWithAWallBetweenTargetAndCamera()
    {
        var report = Report();
        SceneManager.LoadSceneAsync("City_1");
        // These 3 frames have no main camera yet and are missing from the expected count.
        m_engine.Step(3);
        var main = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        main.AddComponent<Camera>();
        // A blend of zero seconds puts the camera at the view's place without frames spent on the
        // way.
        main.AddComponent<CameraBrain>().DefaultBlend = CameraBlend.EaseInOut(0f);
        var target = new GameObject("CameraTarget").Transform;
        target.Position = new Vector3(0f, 1.5f, 0f);
        var view = new GameObject("View") { Transform = { Position = new Vector3(0f, 2f, -5f) } }.AddComponent<VirtualCamera>();
        view.LookAt = target;
        m_engine.Step(4);
        // A wall between them, then a door leaf, then a trigger and a hunter, which never block.
        var wall = new GameObject("Wall") { Transform = { Position = new Vector3(0f, 1.5f, -2.5f) } };
        // The wall stands halfway between the target at z 0 and the view at z -5. The line of
        // sight passes there at height 1.75, well inside the wall's span from -0.5 to 3.5.
        wall.AddComponent<BoxCollider>().Size = new Vector3(4f, 4f, 0.3f);
        m_engine.Step(3);
        wall.Layer = MapLayers.DoorLeaf;
        m_engine.Step(2);
        wall.Layer = Hunt.Game.Characters.CharacterLayers.PlayerRoot;
        m_engine.Step(2);
        // Back on the layer that blocked before, so the trigger flag alone must be what lets the
        // view through.
        wall.Layer = 0;
        wall.GetComponent<BoxCollider>()!.IsTrigger = true;
        m_engine.Step(2);

        JsonElement camera = Parse(report).GetProperty("camera");

        Assert.Equal(["frames", "blocked_frames"], camera.EnumerateObject().Select(p => p.Name));
        // Counted from the first step with a camera: 4 + 3 + 2 + 2 + 2 = 13. Blocked are the 3
        // frames with the wall and the 2 with the door leaf, 5 in all.
        Assert.Equal(13, camera.GetProperty("frames").GetInt32());
        Assert.Equal(5, camera.GetProperty("blocked_frames").GetInt32());
    }

    [Fact]
    public void ASettlementOfThisRunIsReportedAndOneOfAnEarlierRunIsNot()
    {
        // Set before the report is made, so it stands for an earlier run's result and must stay
        // out of this report.
        Hunt.Game.Hud.SettlementRecord.Last = new(1, 2, 3, 4, 5);
        var report = Report();
        Assert.False(Parse(report).TryGetProperty("settlement", out _));

        // A record set while the report is attached belongs to this run, and the section appears.
        Hunt.Game.Hud.SettlementRecord.Last = new(150, 667, 767, 3, 40);
        JsonElement settlement = Parse(report).GetProperty("settlement");

        Assert.Equal(["exp", "money", "player_money", "player_level", "player_exp"], settlement.EnumerateObject().Select(p => p.Name));
        Assert.Equal([150, 667, 767, 3, 40], settlement.EnumerateObject().Select(p => p.Value.GetInt32()));
    }

    [Fact]
    public void TheMonstersAreListedInSpawnOrderAlsoOnceRemovedWithHealthLifeAndCarving()
    {
        var report = Report();
        SceneManager.LoadSceneAsync("City_1");
        m_engine.Step(5);
        var actors = new GameObject("OnGame").AddComponent<ActorController>();
        // The values are kind, health, dead and carvings left. They cover a living monster, a dead
        // one with 2 carvings left and a dead one with none.
        var monsters = new[] { (1001, 40f, false, 0), (2001, 0f, true, 2), (2002, 0f, true, 0) }.Select(m =>
        {
            var monster = new GameObject("Monster").AddComponent<Monster>();
            monster.m_MonsterData.Id = m.Item1;
            monster.m_MonsterHealthy!.m_CurrentValue = m.Item2;
            monster.m_IsDie = m.Item3;
            monster.m_CurrentPeelingCount = m.Item4;
            actors.m_Monsters.Add(monster);
            return monster;
        }).ToArray();
        m_engine.Step(2);
        // The frames before let the report see all three. After the removal the controller no
        // longer lists 2002, so its entry must come from what the report remembered.
        actors.m_Monsters.Remove(monsters[2]);
        m_engine.Step(2);

        var list = Parse(report).GetProperty("monsters").EnumerateArray().ToArray();

        Assert.Equal([0, 1, 2], list.Select(m => m.GetProperty("id").GetInt32()));
        Assert.Equal([1001, 2001, 2002], list.Select(m => m.GetProperty("kind").GetInt32()));
        Assert.Equal([40.0, 0.0, 0.0], list.Select(m => m.GetProperty("health").GetDouble()));
        Assert.Equal([true, false, false], list.Select(m => m.GetProperty("alive").GetBoolean()));
        // Carved needs both death and no carvings left: 1001 has none left but is alive, and 2001
        // is dead with 2 left.
        Assert.Equal([false, false, true], list.Select(m => m.GetProperty("carved").GetBoolean()));
    }

    [Fact]
    public void WithoutAPlayerTheReportSaysSoAndItIsWrittenWhenTheRunEnds()
    {
        Report();
        m_engine.AddSystem(new FrameLimit(4));

        m_engine.Run();

        JsonElement json = JsonDocument.Parse(File.ReadAllText(Path.Combine(m_folder, "report.json"))).RootElement;
        Assert.Equal(4, json.GetProperty("frames").GetInt32());
        Assert.Equal(JsonValueKind.Null, json.GetProperty("player").ValueKind);
        // The file is complete under its final name, and no temporary file remains beside it.
        Assert.False(File.Exists(Path.Combine(m_folder, "report.json.tmp")));
    }

    [Fact]
    public void ATimeLimitEndsTheRunAndTheReportCountsItsFrames()
    {
        var report = Report();
        m_engine.AddSystem(new TimeLimit(0.2));

        m_engine.Run();

        JsonElement json = JsonDocument.Parse(File.ReadAllText(Path.Combine(m_folder, "report.json"))).RootElement;
        // The limit is a time, so the test fixes no exact number of frames.
        Assert.True(json.GetProperty("frames").GetInt32() > 0);
        // Asking again after the run gives the same text, so nothing is counted once the file has
        // been written.
        Assert.Equal(report.ToJson(), File.ReadAllText(Path.Combine(m_folder, "report.json")));
    }

    /// <summary>
    /// No samples give 0, and the samples need not be sorted: 3, 1, 2 at one half gives 2. In the
    /// last two rows the 40 lies beyond the 0.99 share, so the result is the next lower sample, 1
    /// and then 30.
    /// </summary>
    [Theory]
    [InlineData(new double[0], 0.99, 0)]
    [InlineData(new double[] { 5 }, 0.99, 5)]
    [InlineData(new double[] { 3, 1, 2 }, 0.5, 2)]
    [InlineData(new double[] { 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 40 }, 0.99, 1)]
    [InlineData(new double[] { 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 30, 40 }, 0.99, 30)]
    public void ThePercentileIsTheSmallestSampleThatTheShareDoesNotExceed(double[] samples, double share, double expected)
    {
        Assert.Equal(expected, FrameTimeSection.Percentile(samples, share));
    }
}
