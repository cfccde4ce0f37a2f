/*
 * Drives the game from its boot scene through the start menu to the city in one headless engine,
 * stepping frames by hand. BootToCity sets the folders and the current engine, registers the
 * scenes and loads the first one; StepUntil then runs frames until each wanted scene has settled.
 * The job launches three processes with one iteration each, so static state from one boot does not
 * reach the next.
 */
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using Hunt.Content.Scenes;
using Hunt.Engine;
using Hunt.Game.Core;
using Hunt.Game.Flow;

namespace Hunt.Bench.Core;

/// <summary>
/// A first-run boot inside a fresh process, headless, from the boot scene through the start menu
/// to the city; once per process, as in the game. Prints the managed memory in use at the city.
/// </summary>
[SimpleJob(RunStrategy.ColdStart, launchCount: 3, warmupCount: 0, iterationCount: 1)]
[MemoryDiagnoser]
public class BootToCityBenchmark
{
    private string m_folder = null!;

    [GlobalSetup]
    public void Setup()
    {
        m_folder = Directory.CreateTempSubdirectory("hunt-boot-city").FullName;
        Log.ConsoleEnabled = false;
        Log.FileEnabled = false;
    }

    [GlobalCleanup]
    public void Cleanup() => Directory.Delete(m_folder, recursive: true);

    [Benchmark]
    public long BootToCity()
    {
        AppFolders.Persistent = m_folder;
        AppFolders.Packaged = AppContext.BaseDirectory;
        var engine = new Hunt.Engine.Engine(new HeadlessPlatform(1.0 / 60.0));
        Hunt.Engine.Engine.Current = engine;
        GameScenes.Register();
        SceneManager.LoadSceneAsync(BootScene.Name);
        StepUntil(engine, SceneIds.StartMenu);
        // Takes the place of the player's click. The menu component can be looked up here because
        // StepUntil has returned only after its scene became active.
        GameObject.FindFirst<StartMenuUI>()!.StartGame();
        StepUntil(engine, SceneIds.City);
        long inUse = GC.GetTotalMemory(forceFullCollection: true);
        // The first division is on whole numbers and the second on doubles: 1,572,864 bytes become
        // 1536, then 1.5 MiB.
        Console.WriteLine($"// managed memory in use at the city: {inUse / 1024 / 1024.0:F1} MiB");
        return inUse;
    }

    private static void StepUntil(Hunt.Engine.Engine engine, string scene)
    {
        // Both conditions are needed: the scene must be active and the loading finished. A null
        // LoadingService fails the pattern, so it counts as not arrived.
        bool Arrived() => SceneManager.ActiveScene.Name == scene && LoadingService.Instance is { m_IsLoading: false };
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (!Arrived() && clock.Elapsed < TimeSpan.FromSeconds(60))
        {
            engine.Step();
        }
        if (!Arrived())
        {
            throw new InvalidOperationException("the boot did not reach " + scene);
        }
    }
}
