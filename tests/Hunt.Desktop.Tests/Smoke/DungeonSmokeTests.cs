/*
 * Checks the generated dungeon in two ways. Three tests start the built game as a child process
 * with command-line switches, then judge its exit code, its printed output and either a screenshot
 * or the "map" section of a JSON report. The fourth builds a dungeon inside the test process, so
 * it has to set the engine's static state itself before any room exists and tear the scene down
 * before the window closes. Pictures are judged by coarse pixel counts rather than against a
 * stored image. Child runs, reports and screenshots all write below one temporary folder.
 */
using System.Numerics;
using System.Reflection;
using Hunt.Content.Build;
using Hunt.Content.Scenes;
using Hunt.Content.Tables;
using Hunt.Desktop.Tests.Support;
using Hunt.Engine;
using Hunt.Engine.Raylib;
using Hunt.Game.Data;
using Hunt.Game.World;

namespace Hunt.Desktop.Tests.Smoke;

/// <summary>
/// The dungeon in a real window: the built game set off on a mission by <c>--mission</c>, seen
/// from the hunter's camera, a refused <c>--mission</c>, and a whole generated dungeon from
/// above, kept as "dungeon-from-above.png" in the test output's "artefacts" folder (and in
/// HUNT_KEEP_SHOTS when set).
/// </summary>
[Collection(WindowTests.Name)]
public sealed class DungeonSmokeTests(VirtualDisplay display) : IDisposable
{
    /// <summary>
    /// Both the window size and the bounds of the pixel loops; the screenshots are read as exactly
    /// this large.
    /// </summary>
    private const int Width = 960;
    private const int Height = 540;

    /// <summary>
    /// xUnit makes a new instance for each test, so each gets its own folder, which Dispose removes
    /// with everything in it.
    /// </summary>
    private readonly string m_folder = Directory.CreateTempSubdirectory("hunt-dungeon-smoke").FullName;

    public void Dispose() => Directory.Delete(m_folder, recursive: true);

    [Fact]
    public void ASetOffMissionShowsItsDungeonRoomFromTheHuntersCamera()
    {
        var screenshot = Path.Combine(m_folder, "mission.png");
        // The data folder is a new one inside the temporary folder, so no earlier save can affect
        // the run, and the clock URL points back at this machine.
        var run = GameProcess.Run(
            ["--mission", "1001", "--seed", "5", "--frames", "720", "--screenshot", screenshot, "--window", $"{Width}x{Height}",
                "--data-dir", Path.Combine(m_folder, "data")],
            display.Name, TimeSpan.FromSeconds(120), new Dictionary<string, string> { ["HUNT_CLOCK_URL"] = "http://127.0.0.1:9/" });

        // Checked before the screenshot is opened, so a run that failed reports its own output
        // instead of a missing file.
        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}\n{run.Output}\n{run.Errors}");
        Assert.Contains("GameScene_Ruins", run.Output);
        var image = PngImage.Load(screenshot);
        Keep(screenshot, "dungeon-from-the-hunter.png");
        // Beside the hunter, clear of her feet and her shadow.
        var floor = new[] { Width / 5, Width * 3 / 10, Width * 7 / 10 }.Select(x => image[x, Height * 4 / 5]).ToList();
        // The samples sit at x 192, 288 and 672 on row 432. Stone means red and green within 30 of
        // each other, red above 60 and above blue. Two of three are enough, so one sample may fall
        // on something else.
        Assert.True(floor.Count(c => Math.Abs(c.R - c.G) < 30 && c.R > 60 && c.R > c.B) >= 2, $"no stone floor around the hunter: {string.Join(", ", floor)}");
        Assert.True(Colours(image) > 60, "the dungeon view is nearly blank");
    }

    [Fact]
    public void TheReportsMapSectionDescribesTheDungeonAndTheSameSeedRepeatsIt()
    {
        var first = MapOf(5, "a");
        // The same seed under another name gets a separate data folder and report, so equal rooms
        // can only come from the seed and not from saved state.
        var again = MapOf(5, "b");
        var other = MapOf(6, "c");

        Assert.Equal("GameScene_Ruins", first.GetProperty("scene").GetString());
        Assert.Equal(5, first.GetProperty("seed").GetInt32());
        var rooms = first.GetProperty("rooms").EnumerateArray().Select(r => (r.GetProperty("kind").GetString(), r.GetProperty("layer").GetInt32())).ToList();
        Assert.Equal(("Start", 0), rooms[0]);
        Assert.Contains(("End", 4), rooms);
        // Each room but the start is entered through one opened door, so 8 rooms would need 7 open
        // doors.
        Assert.Equal(rooms.Count - 1, first.GetProperty("doors_open").GetInt32());
        Assert.Equal(first.GetProperty("rooms").GetRawText(), again.GetProperty("rooms").GetRawText());
        // The door count is joined to the room text, so the two seeds pass if they differ in
        // either.
        Assert.NotEqual(first.GetProperty("rooms").GetRawText() + first.GetProperty("doors_open"), other.GetProperty("rooms").GetRawText() + other.GetProperty("doors_open"));
    }

    /// <summary>
    /// Runs the mission without a window, hence the empty display name, and returns the "map"
    /// element of the report the child wrote. The name keeps the report and data folder of each
    /// call apart.
    /// </summary>
    private System.Text.Json.JsonElement MapOf(int seed, string name)
    {
        var report = Path.Combine(m_folder, $"report-{name}.json");
        var run = GameProcess.Run(["--headless", "--mission", "1001", "--seed", seed.ToString(), "--frames", "3000", "--report", report,
                "--data-dir", Path.Combine(m_folder, "report-" + name)],
            "", TimeSpan.FromSeconds(120), new Dictionary<string, string> { ["HUNT_CLOCK_URL"] = "http://127.0.0.1:9/" });
        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}\n{run.Output}\n{run.Errors}");
        return System.Text.Json.JsonDocument.Parse(File.ReadAllText(report)).RootElement.GetProperty("map");
    }

    [Fact]
    public void AMissionThatCannotBeTakenYetIsRefusedAndTheRunStaysInTheCity()
    {
        var run = GameProcess.Run(["--headless", "--mission", "1009", "--frames", "3000", "--data-dir", Path.Combine(m_folder, "refused")],
            "", TimeSpan.FromSeconds(120), new Dictionary<string, string> { ["HUNT_CLOCK_URL"] = "http://127.0.0.1:9/" });

        // A refusal is not a failure of the process: the run still ends with 0, and the reason
        // goes to the error output.
        Assert.Equal(0, run.ExitCode);
        Assert.Contains("--mission 1009: the mission cannot be taken yet", run.Errors);
        Assert.Contains("City_1", run.Output);
        Assert.DoesNotContain("GameScene_", run.Output);
    }

    [Fact]
    public void AWholeGeneratedDungeonSeenFromAbove()
    {
        // The build stores the table source folder in the assembly's metadata, so the test finds
        // it wherever it is run from.
        string source = typeof(BuilderCommand).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>()
            .Single(a => a.Key == BuilderCommand.SourceMetadataKey).Value!;
        var errors = new List<BuildError>();
        var tables = TableStep.ReadSources(source, errors);
        Assert.Empty(errors);
        Log.FileEnabled = false;
        using var platform = new RaylibPlatform(new RaylibWindowOptions { Width = Width, Height = Height, Title = "Dungeon from above" });
        using var engine = new Hunt.Engine.Engine(platform);
        Hunt.Engine.Engine.Current = engine;
        Hunt.Engine.Raylib.Rendering.RenderFeatures.Install(platform);
        // These are static and outlive a test, so both are set here: no map data from the net, and
        // room rows looked up in the tables just read.
        MapController.m_MapNetData = null;
        MapController.RoomRowLookup = name => tables.RoomPrefs.Attribute.FirstOrDefault(r => r.SceneName == name);
        MissionScene.Build("GameScene_Volcano");
        var map = new GameObject("OnGame").AddComponent<MapController>();
        // No bundles are open here: the rooms place no breakable pots rather than fail to make them.
        var row = tables.MapData.Attribute.Single(m => m.MapName == "GameScene_Volcano").Clone();
        row.SceneProps = [];
        row.ScenePropWeights = [];
        map.m_MapData = row;
        map.m_DefaultMissionType = MissionKind.CrusadeMission;
        // Must come before CreateSceneRoom, so that the layout is the same on every run.
        GameRandom.Seed(21);
        map.CreateSceneRoom();
        Assert.True(map.m_InitMap);

        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var room in map.m_Rooms)
        {
            // The collider's centre is local to the room, so it goes through the room's transform
            // to take in its position and turn.
            var centre = room.Transform.TransformPoint(room.m_BoxCollider!.Center);
            min = Vector3.Min(min, centre);
            max = Vector3.Max(max, centre);
        }
        var middle = (min + max) / 2f;
        var camera = new GameObject("Main Camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        camera.Orthographic = true;
        // The size is half the view's height in world units. The X half-span is scaled by 540/960
        // to compare with Z, and 18 leaves a margin because only room centres were measured. Spans
        // of 200 in X and 80 in Z give max(40, 56.25) + 18 = 74.25.
        camera.OrthographicSize = MathF.Max((max.Z - min.Z) / 2f, (max.X - min.X) / 2f * Height / Width) + 18f;
        camera.Transform.Position = middle + new Vector3(0f, 120f, 0f);
        // A quarter turn about X points the camera straight down, which puts X across the picture
        // and Z up it.
        camera.Transform.Rotation = Rotations.Euler(90f, 0f, 0f);
        camera.ClearColor = new Color(0.08f, 0.08f, 0.1f);
        // Seen from above the sky dome and the haze would fill the gaps the picture looks for.
        RenderSettings.Sky = null;
        RenderSettings.Fog = false;
        engine.Step(3);
        var path = Path.Combine(m_folder, "above.png");
        platform.RequestScreenshot(path);
        // The request is only carried out by a frame, so this step has to run before the file is
        // read.
        engine.Step();
        // Walks a copy, since destroying a root changes the scene's own list. The objects go
        // before the platform shuts down, while the window still exists.
        foreach (var root in SceneManager.ActiveScene.RootObjects.ToList())
        {
            GameObject.DestroyImmediate(root);
        }
        platform.Shutdown();
        Keep(path, "dungeon-from-above.png");

        var image = PngImage.Load(path);
        int lit = 0;
        for (var y = 0; y < Height; y += 4)
        {
            for (var x = 0; x < Width; x += 4)
            {
                var (r, g, b) = image[x, y];
                // Clearly above the clear colour (about 22 a channel): the volcano's basalt floors are dark.
                if (r + g + b > 3 * 30)
                    lit++;
            }
        }
        // Every fourth pixel both ways gives 240 x 135 = 32400 samples, of which more than 1620
        // and fewer than 29160 must be lit.
        Assert.True(lit > Width * Height / 16 / 20, $"only {lit} sampled pixels show rooms");
        Assert.True(lit < Width * Height / 16 * 9 / 10, "the dungeon fills the whole picture: no dark gaps between rooms");
    }

    /// <summary>
    /// Copies the picture out of the temporary folder before Dispose deletes it, replacing one left
    /// by an earlier run.
    /// </summary>
    private static void Keep(string path, string name)
    {
        var artefacts = Path.Combine(AppContext.BaseDirectory, "artefacts");
        Directory.CreateDirectory(artefacts);
        File.Copy(path, Path.Combine(artefacts, name), overwrite: true);
        SmokeShots.Keep(path, name);
    }

    /// <summary>
    /// Counts distinct colours over every third pixel both ways, 57600 samples here. A blank
    /// picture yields very few, while a shaded scene yields many.
    /// </summary>
    private static int Colours(PngImage image)
    {
        var colours = new HashSet<(byte, byte, byte)>();
        for (var y = 0; y < Height; y += 3)
        {
            for (var x = 0; x < Width; x += 3)
                colours.Add(image[x, y]);
        }
        return colours.Count;
    }
}
