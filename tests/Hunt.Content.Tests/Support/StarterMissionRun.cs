using Hunt.Content.Scenes;
using Hunt.Engine;
using Hunt.Engine.UI;
using Hunt.Game.City;
using Hunt.Game.Core;
using Hunt.Game.Flow;
using Hunt.Game.Net.Rooms;
using Hunt.Desktop.Tests.Support;

namespace Hunt.Content.Tests.Support;

/// <summary>
/// The built package booted headless with a data folder of its own, through the start menu into
/// the city and, unless it stays there, into the starter mission as a player takes it. Disposing it
/// destroys the scenes, the loader and the networking object, the engine and the folder.
/// </summary>
public sealed class StarterMissionRun : IDisposable
{
    public const float Frame = 1f / 60f;

    /// <summary>Booted into the starter mission.</summary>
    public StarterMissionRun(BuiltPackage package, string name) : this(package, name, new ScriptedInputBackend()) => SetOff();

    private StarterMissionRun(BuiltPackage package, string name, ScriptedInputBackend keys)
    {
        Folder = Directory.CreateTempSubdirectory(name).FullName;
        AppFolders.Persistent = Path.Combine(Folder, "data");
        Directory.CreateDirectory(AppFolders.Persistent);
        AppFolders.Packaged = package.Folder;
        DeviceInfo.SystemLanguage = "en";
        Engine = new Hunt.Engine.Engine(new HeadlessPlatform(Frame));
        Hunt.Engine.Engine.Current = Engine;
        Engine.AddSystem(new InputSystem(keys));
        Engine.AddSystem(new UISystem());
        NetworkTimeGet.Settings = new TrustedClockSettings { Url = "http://127.0.0.1:9/" };
        GameScenes.Register();
        SceneManager.LoadSceneAsync(BootScene.Name);
        WaitFor(SceneIds.StartMenu);
        GameObject.FindFirst<StartMenuUI>()!.StartGame();
        WaitFor(SceneIds.City);
        Step(30);
    }

    /// <summary>Booted into the city only, played with <paramref name="keys"/>; <see cref="SetOff"/> goes on to the mission.</summary>
    public static StarterMissionRun InTheCity(BuiltPackage package, string name, ScriptedInputBackend keys) => new(package, name, keys);

    public Hunt.Engine.Engine Engine { get; }

    public string Folder { get; }

    /// <summary>Takes the starter mission at the board and waits until its scene has settled.</summary>
    public void SetOff()
    {
        StarterMission.TakeAndSetOff();
        WaitFor(GameScenes.MissionScenes[0]);
        Step(30);
    }

    public void Step(int frames) => SceneSteps.Step(Engine, frames);

    public void WaitFor(string scene) => SceneSteps.WaitFor(Engine, scene);

    public void Dispose()
    {
        BootedGame.Destroy();
        Engine.Dispose();
        Log.CloseFile();
        Directory.Delete(Folder, recursive: true);
    }
}
