using System.Numerics;
using Hunt.Content.Scenes;
using Hunt.Engine;
using Hunt.Engine.Raylib;
using Hunt.Game.Core;
using Hunt.Game.World;

namespace Hunt.Bench.Rendering;

/// <summary>
/// The game itself in a 1280 x 720 window, booted from its packaged data as a player starts it,
/// into the city or further into the starter mission with a crowd of monsters of every kind round
/// the hunter. The trusted clock is pointed at a closed local port, so nothing leaves the machine.
/// </summary>
internal sealed class GameWindow : IDisposable
{
    public const int StarterMission = 1001;

    /// <summary>The monster rows of the tables: the three kinds and the green variants.</summary>
    private static readonly int[] s_Kinds = [1001, 2001, 2002, 2003, 2004];

    private readonly string m_folder;

    /// <param name="monsters">0 stays in the city; more sets off on the starter mission and surrounds the hunter with them.</param>
    /// <param name="window">False runs the same frames headless: the game's own work without drawing.</param>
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
        Platform = window ? new RaylibPlatform(new RaylibWindowOptions { Width = 1280, Height = 720, Title = "Game benchmark" }) : new HeadlessPlatform(1.0 / 60.0);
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
            if (!UnattendedMission.TryTake(StarterMission, out string refusal))
                throw new InvalidOperationException(refusal);
            StepUntil(GameScenes.MissionScenes.Contains);
            Surround(monsters);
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

    /// <summary>Rings of monsters 3 to 7 m round the hunter, the kinds taking turns; she holds out, so the fight stays where it is.</summary>
    private static void Surround(int count)
    {
        var actors = ActorController.Instance ?? throw new InvalidOperationException("the mission has no actors");
        var player = actors.m_Player!;
        player.m_CharacterHealthy!.m_MaxValue = 1e9f;
        player.m_CharacterHealthy.SetHealthy(1e9f);
        var centre = player.Transform.Position;
        for (int i = 0; i < count; i++)
        {
            float radius = 3f + i % 3 * 2f;
            float angle = i * 2.4f;
            var at = centre + new Vector3(MathF.Sin(angle) * radius, 0f, MathF.Cos(angle) * radius);
            _ = actors.SpawnMonster(s_Kinds[i % s_Kinds.Length], at) ?? throw new InvalidOperationException("a monster did not spawn");
        }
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
