/*
 * Boots the game without a display for the city tests and tears it down again. The constructor
 * first sets process-wide state such as folders, language and clock settings, then creates the
 * engine, registers the scenes and steps frames until the start menu and, by default, the city is
 * reached. Because that state is static, two harnesses cannot run side by side, and Dispose has to
 * finish before the next one is created. The package is built once and shared, while saves go to a
 * folder of the harness's own.
 */
using System.Reflection;
using Hunt.Content.Build;
using Hunt.Content.Scenes;
using Hunt.Engine;
using Hunt.Engine.UI;
using Hunt.Game.Core;
using Hunt.Game.Data;
using Hunt.Desktop.Tests.Support;
using Hunt.Game.Flow;

namespace Hunt.Content.Tests.City;

/// <summary>
/// The shipped game headless on its built package, booted through the start menu into the city, or
/// left on the start menu the moment its load ends (the overlay still over it).
/// </summary>
public sealed class CityHarness : IDisposable
{
    // One built package serves every city test of the run; each test gets its own persistent folder.
    private static readonly Lazy<string> s_Package = new(BuildPackage);

    private readonly string m_Folder = Directory.CreateTempSubdirectory("hunt-city").FullName;

    public CityHarness(bool enterCity = true)
    {
        // The first harness pays for the build here. Lazy also keeps a thrown exception, so a
        // failed build fails each later harness the same way.
        string package = s_Package.Value;
        Hunt.Game.Core.UI.TipWindow.CurrentCount = 0;
        AppFolders.Persistent = Path.Combine(m_Folder, "data");
        Directory.CreateDirectory(AppFolders.Persistent);
        AppFolders.Packaged = package;
        DeviceInfo.SystemLanguage = "en";
        Log.ConsoleEnabled = false;
        Engine = new Hunt.Engine.Engine(new HeadlessPlatform(1.0 / 60.0));
        Hunt.Engine.Engine.Current = Engine;
        Engine.AddSystem(new InputSystem(Input));
        Engine.AddSystem(new UISystem());
        CrashReports.Sdk = new QuietCrashReports();
        // A loopback address keeps the clock request on this machine.
        NetworkTimeGet.Settings = new TrustedClockSettings { Url = "http://127.0.0.1:9/" };
        GameScenes.Register();
        SceneManager.LoadSceneAsync(BootScene.Name);
        WaitFor(SceneIds.StartMenu);
        if (!enterCity)
        {
            return;
        }
        GameObject.FindFirst<StartMenuUI>()!.StartGame();
        WaitFor(SceneIds.City);
        // At 1/60 s a frame, 120 frames give the city two seconds to settle.
        Step(120);
    }

    /// <summary>The city's mission board.</summary>
    public static Hunt.Game.City.ReceiveMission Board =>
        GameObject.Find("MissionBoard")!.Transform.Find("Point")!.GetComponent<Hunt.Game.City.ReceiveMission>()!;

    public Hunt.Engine.Engine Engine { get; }

    public ScriptedInputBackend Input { get; } = new();

    public string SaveFolder => Path.Combine(AppFolders.Persistent, "SaveData");

    public void Dispose()
    {
        // A test that ends with a menu open leaves this static flag false, which would block the
        // next test's points.
        SceneInteractionBase.m_CanUse = true;
        BootedGame.Destroy();
        Engine.Dispose();
        Log.CloseFile();
        Directory.Delete(m_Folder, recursive: true);
    }

    private static string BuildPackage()
    {
        string source = typeof(BuilderCommand).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>()
            .Single(a => a.Key == BuilderCommand.SourceMetadataKey).Value!;
        string folder = Directory.CreateTempSubdirectory("hunt-city-package").FullName;
        // Deleted at process exit and not in Dispose, since later harnesses still read the
        // package.
        AppDomain.CurrentDomain.ProcessExit += (_, _) => Directory.Delete(folder, recursive: true);
        Assert.Empty(PackageBuilder.ForGame(source).Build(folder, DataKeys.Default));
        return folder;
    }

    public void WaitFor(string scene) => SceneSteps.WaitFor(Engine, scene);

    public void Step(int frames) => SceneSteps.Step(Engine, frames);
}
