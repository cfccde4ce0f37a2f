using System.Diagnostics;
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
/// The built package booted headless with a data folder of its own, through the start menu and
/// the city into the starter mission as a player takes it. Disposing it destroys the scenes, the
/// loader and the networking object, the engine and the folder.
/// </summary>
public sealed class StarterMissionRun : IDisposable
{
    public const float Frame = 1f / 60f;

    public StarterMissionRun(BuiltPackage package, string name)
    {
        Folder = Directory.CreateTempSubdirectory(name).FullName;
        AppFolders.Persistent = Path.Combine(Folder, "data");
        Directory.CreateDirectory(AppFolders.Persistent);
        AppFolders.Packaged = package.Folder;
        DeviceInfo.SystemLanguage = "en";
        Engine = new Hunt.Engine.Engine(new HeadlessPlatform(Frame));
        Hunt.Engine.Engine.Current = Engine;
        Engine.AddSystem(new InputSystem(new ScriptedInputBackend()));
        Engine.AddSystem(new UISystem());
        NetworkTimeGet.Settings = new TrustedClockSettings { Url = "http://127.0.0.1:9/" };
        GameScenes.Register();
        SceneManager.LoadSceneAsync(BootScene.Name);
        WaitFor(SceneIds.StartMenu);
        GameObject.FindFirst<StartMenuUI>()!.StartGame();
        WaitFor(SceneIds.City);
        Step(30);
        StarterMission.TakeAndSetOff();
        WaitFor(GameScenes.MissionScenes[0]);
        Step(30);
    }

    public Hunt.Engine.Engine Engine { get; }

    public string Folder { get; }

    public void Step(int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            Engine.Step();
        }
    }

    public void WaitFor(string scene)
    {
        var clock = Stopwatch.StartNew();
        for (int frame = 0; !(SceneManager.ActiveScene.Name == scene && LoadingService.Instance is { m_IsLoading: false }); frame++)
        {
            Assert.False(frame > 3000 && clock.Elapsed > TimeSpan.FromSeconds(30), "not at " + scene);
            Engine.Step();
        }
    }

    public void Dispose()
    {
        BootedGame.Destroy();
        Engine.Dispose();
        Log.CloseFile();
        Directory.Delete(Folder, recursive: true);
    }
}
