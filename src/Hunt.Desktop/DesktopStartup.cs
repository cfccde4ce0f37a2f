using Hunt.Content.Scenes;
using Hunt.Desktop.Scenes;
using Hunt.Desktop.Settings;
using Hunt.Engine;
using Hunt.Game.Core;
using Hunt.Engine.Raylib;
using Hunt.Engine.Raylib.Debug;

namespace Hunt.Desktop;

/// <summary>
/// Starts the game from the settings: folders, log, language, the window (or headless) platform,
/// the scenes, then runs the loop until the window closes or the frame count is reached.
/// </summary>
public static class DesktopStartup
{
    public static int Run(DesktopSettings settings)
    {
        Log.Level = settings.LogLevel;
        try
        {
            Directory.CreateDirectory(settings.DataDir);
            AppFolders.Persistent = settings.DataDir;
            AppFolders.Packaged = settings.PackageDir;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"The data folder {settings.DataDir} cannot be used: {e.Message}");
            return 1;
        }
        // The trusted clock reads its address from the same variable the option stands for.
        if (settings.ClockUrl is { } clockUrl)
            Environment.SetEnvironmentVariable(TrustedClockSettings.UrlVariable, clockUrl);
        if (settings.Language is { } language)
            DeviceInfo.SystemLanguage = language;
        Log.Info($"Hunt starting: data {AppFolders.Persistent}, package {AppFolders.Packaged}, language {DeviceInfo.SystemLanguage}");

        IPlatform platform;
        try
        {
            platform = settings.Headless
                ? new HeadlessPlatform()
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
            return 1;
        }

        using var engine = new Hunt.Engine.Engine(platform);
        Hunt.Engine.Engine.Current = engine;
        Hunt.Engine.Raylib.UI.Facilities.Install(engine, platform);
        Console.CancelKeyPress += (_, e) =>
        {
            e.Cancel = true;
            engine.Quit();
        };
        Hunt.Engine.Raylib.Rendering.RenderFeatures.Install(platform);
        if (platform is RaylibPlatform window)
        {
            window.Renderer.Add(new ScreenLabelPass());
            if (settings.DebugPhysics)
                window.Renderer.Add(new PhysicsDebugPass { ShowColliders = true, ShowNavigation = true });
        }
        if (settings.Seed is { } seed)
            GameRandom.Seed(seed);
        UnattendedMission.MissionId = settings.Mission;
        GameScenes.Register();
        SceneManager.Register(TestScene.Name, TestScene.Build);
        SceneManager.LoadSceneAsync(settings.TestScene ? TestScene.Name : BootScene.Name);

        if (settings.Frames is { } frames)
        {
            var screenshot = settings.Screenshot;
            engine.AddSystem(new FrameLimit(frames, screenshot is not null && platform is RaylibPlatform capture
                ? () => capture.RequestScreenshot(screenshot)
                : null));
        }
        engine.Run();
        return 0;
    }
}
