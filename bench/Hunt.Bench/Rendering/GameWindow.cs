using Hunt.Content.Scenes;
using Hunt.Engine;
using Hunt.Engine.Raylib;
using Hunt.Game.Core;
using Hunt.Game.Flow;
using Hunt.Game.World;

namespace Hunt.Bench.Rendering;

/// <summary>
/// The game itself in a 1280 x 720 window, booted from its packaged data as a player starts it,
/// into the city or further into the starter mission with a crowd of monsters of every kind round
/// the hunter. The trusted clock is pointed at a closed local port, so nothing leaves the machine.
/// </summary>
internal sealed class GameWindow : IDisposable
{
    private readonly string m_folder;

    /// <param name="monsters">0 stays in the city; more sets off on the starter mission and surrounds the hunter with them.</param>
    /// <param name="window">False runs the same frames headless: the game's own work without drawing (skinning keeps to the bone matrices, as the window's shaders skin).</param>
    public GameWindow(int monsters, bool window = true)
    {
        Log.ConsoleEnabled = false;
        Log.FileEnabled = false;
        m_folder = Directory.CreateTempSubdirectory("hunt-window").FullName;
        Environment.SetEnvironmentVariable(TrustedClockSettings.UrlVariable, "https://127.0.0.1:9/");
        AppFolders.Persistent = m_folder;
        AppFolders.Packaged = AppContext.BaseDirectory;
        QualitySettings.Reset();
        Time.TargetFrameRate = 100_000;
        Platform = window ? new RaylibPlatform(new RaylibWindowOptions { Width = 1280, Height = 720, Title = "Game benchmark" }) : new HeadlessPlatform(1.0 / 60.0) { SkinsVertices = false };
        Engine = new Hunt.Engine.Engine(Platform);
        Hunt.Engine.Engine.Current = Engine;
        Hunt.Engine.Raylib.UI.Facilities.Install(Engine, Platform);
        Features = Hunt.Engine.Raylib.Rendering.RenderFeatures.Install(Platform);
        GameScenes.Register();
        SceneManager.LoadSceneAsync(BootScene.Name);
        StepUntil(scene => scene == SceneIds.StartMenu);
        GameObject.FindFirst<StartMenuUI>()!.StartGame();
        StepUntil(scene => scene == SceneIds.City);
        if (monsters > 0)
        {
            if (!UnattendedMission.TryTake(CrowdFight.StarterMission, out string refusal))
                throw new InvalidOperationException(refusal);
            StepUntil(GameScenes.MissionScenes.Contains);
            var actors = ActorController.Instance ?? throw new InvalidOperationException("the mission has no actors");
            CrowdFight.Surround(actors, monsters);
        }
        Engine.Step(30);
    }

    public IPlatform Platform { get; }

    public Hunt.Engine.Engine Engine { get; }

    /// <summary>The window's feature passes; null headless.</summary>
    public Hunt.Engine.Raylib.Rendering.RenderFeatures? Features { get; }

    public void Dispose()
    {
        Platform.Shutdown();
        Engine.Dispose();
        Directory.Delete(m_folder, recursive: true);
    }

    private void StepUntil(Func<string, bool> scene)
    {
        bool Arrived() => scene(SceneManager.ActiveScene.Name) && LoadingService.Instance is { m_IsLoading: false };
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (!Arrived() && clock.Elapsed < TimeSpan.FromSeconds(120))
            Engine.Step();
        if (!Arrived())
            throw new InvalidOperationException("the game stopped in " + SceneManager.ActiveScene.Name);
    }
}
