using Hunt.Content.Scenes;
using Hunt.Content.UI;
using System.Runtime.InteropServices;
using Hunt.Desktop.Runs;
using Hunt.Desktop.Scenes;
using Hunt.Desktop.Settings;
using Hunt.Engine;
using Hunt.Game.Core;
using Hunt.Game.Data;
using Hunt.Game.Net.Rooms;
using Hunt.Game.Pilot;
using Hunt.Engine.Raylib;
using Hunt.Engine.Raylib.Debug;

namespace Hunt.Desktop;

/// <summary>
/// Starts the game from the settings: folders, log, language, the window (or headless) platform,
/// the scenes, then runs the loop until the window closes or the frame count is reached. The exit
/// code (<see cref="ExitCodes"/>) is 0 unless the run failed: a start-up failure the game quit on
/// or whose dialog was still open, another copy on the data folder, a save that could not be
/// written, or a report or screenshot that could not be written.
/// </summary>
public static class DesktopStartup
{
    public static int Run(DesktopSettings settings)
    {
        Log.Level = settings.LogLevel;
        if (settings.Seed is { } seed)
            GameRandom.Seed(seed);
        try
        {
            Directory.CreateDirectory(settings.DataDir);
            AppFolders.Persistent = settings.DataDir;
            AppFolders.Packaged = settings.PackageDir;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"The data folder {settings.DataDir} cannot be used: {e.Message}");
            return ExitCodes.CannotStart;
        }
        using var folderLock = settings.TestScene ? null : DataFolderLock.TryTake(settings.DataDir);
        if (!settings.TestScene && folderLock is null)
        {
            Console.Error.WriteLine($"Another copy of the game is running on the data folder {settings.DataDir} (it holds "
                + $"{Path.Combine(settings.DataDir, DataFolderLock.FileName)}); end it or start with another --data-dir.");
            return ExitCodes.DataFolderInUse;
        }
        if (!settings.TestScene && !File.Exists(Path.Combine(settings.PackageDir, DownloadConfigsJson.FileName)))
        {
            Console.Error.WriteLine($"The packaged data folder {settings.PackageDir} holds no {DownloadConfigsJson.FileName}; "
                + "no data can be copied into the data folder.");
            return ExitCodes.DataCopyFailed;
        }
        // The trusted clock reads its address from the same variable the option stands for.
        if (settings.ClockUrl is { } clockUrl)
            Environment.SetEnvironmentVariable(TrustedClockSettings.UrlVariable, clockUrl);
        if (settings.Language is { } language)
            DeviceInfo.SystemLanguage = language;
        RoomOptions.Current = settings.ToRoomOptions();
        bool inRoom = RoomOptions.Current.StartsInRoom || settings.JoinSearch;
        Log.Info($"Hunt starting: data {AppFolders.Persistent}, package {AppFolders.Packaged}, language {DeviceInfo.SystemLanguage}");

        // The loading overlay is the first thing the boot shows: its pictures are painted while the window opens.
        if (!settings.TestScene)
            LoadingPictures.PaintAhead();
        IPlatform platform;
        try
        {
            platform = settings.Headless
                ? new HeadlessPlatform { SkinsVertices = false }
                : new RaylibPlatform(new RaylibWindowOptions
                {
                    Width = settings.WindowWidth,
                    Height = settings.WindowHeight,
                    Fonts = settings.Fonts,
                });
        }
        catch (InvalidOperationException e)
        {
            Log.Error($"The window cannot be opened: {e.Message}");
            return ExitCodes.CannotStart;
        }

        using var engine = new Hunt.Engine.Engine(platform);
        Hunt.Engine.Engine.Current = engine;
        Hunt.Engine.Raylib.UI.Facilities.Install(engine, platform);
        // SIGINT and SIGTERM end the loop between frames, so the systems shut down and the report is written.
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, EndBetweenFrames);
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, EndBetweenFrames);
        Hunt.Engine.Raylib.Rendering.RenderFeatures.Install(platform);
        if (platform is RaylibPlatform window)
        {
            // Only the renderer's test scene writes screen labels; the game draws its text through the UI.
            if (settings.TestScene)
                window.Renderer.Add(new ScreenLabelPass());
            if (settings.DebugPhysics)
                window.Renderer.Add(new PhysicsDebugPass { ShowColliders = true, ShowNavigation = true });
        }
        // In a room the mission goes through the leader's lobby, not straight from the board.
        UnattendedMission.MissionId = inRoom ? null : settings.Mission ?? (settings.Crowd is null ? null : CrowdFight.StarterMission);
        UnattendedMission.OpenMissionId = settings.OpenMission;
        CrowdFight.Count = settings.Crowd;
        RunGraphics.Use(settings.Quality, settings.Post);
        GameScenes.Register();
        SceneManager.Register(TestScene.Name, TestScene.Build);
        // Read once the scenes are known, so a line naming a scene that does not exist is refused.
        InputScript? script = null;
        if (settings.InputScript is { } scriptPath)
        {
            try
            {
                script = InputScript.Load(scriptPath, name => SceneManager.BuildIndexOf(name) >= 0);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or FormatException)
            {
                Console.Error.WriteLine($"The input script {scriptPath} cannot be used: {e.Message}");
                return ExitCodes.BadArguments;
            }
        }

        if (script is not null)
            engine.AddSystem(new InputScriptPlayer(script));
        if (settings.JoinSearch)
            engine.AddSystem(new SearchJoin());
        if (inRoom && settings.Mission is { } mission)
            engine.AddSystem(new LobbyPilot(mission, leads: settings.Host, settings.Party));
        if (settings.Pilot)
            engine.AddSystem(new MissionPilot());
        RunReport? runReport = settings.Report is { } report ? new RunReport(report, RunReport.Sections(settings.Seed)) : null;
        if (runReport is not null)
            engine.AddSystem(runReport);
        if (settings.Seconds is { } seconds)
            engine.AddSystem(new TimeLimit(seconds));
        if (platform is HeadlessPlatform headless && inRoom)
            engine.AddSystem(new RealTimePace(headless.FrameSeconds));
        if (settings.Frames is { } frames)
        {
            var screenshot = settings.Screenshot;
            engine.AddSystem(new FrameLimit(frames, screenshot is not null && platform is RaylibPlatform capture
                ? () => capture.RequestScreenshot(screenshot)
                : null));
        }
        // The first scene is built before the first frame, once every system that watches loads is in.
        SceneManager.LoadScene(settings.TestScene ? TestScene.Name : BootScene.Name);
        engine.Run();
        return RunFailures.Report(Console.Error, runReport?.Failure,
            platform is RaylibPlatform shot && settings.Screenshot is not null ? shot.ScreenshotFailure : null);

        void EndBetweenFrames(PosixSignalContext context)
        {
            context.Cancel = true;
            Log.Info($"{context.Signal} received: ending the run");
            engine.Quit();
        }
    }
}
