using Hunt.Content.Scenes;
using Hunt.Engine;
using Hunt.Engine.Raylib;
using Hunt.Game.City;
using Hunt.Game.Core;
using Hunt.Game.Flow;

namespace Hunt.Desktop.Tests.Support;

/// <summary>
/// The built game booted in a real window of this process, in English on a data folder inside the
/// test's own, through the start menu into the city. Disposing it closes the engine and then the
/// window; ending the booted game is the test's (<see cref="BootedGame"/>).
/// </summary>
public sealed class CityWindow : IDisposable
{
    public CityWindow(string folder, string title)
    {
        AppFolders.Persistent = Path.Combine(folder, "data");
        Directory.CreateDirectory(AppFolders.Persistent);
        AppFolders.Packaged = AppContext.BaseDirectory;
        DeviceInfo.SystemLanguage = "en";
        Log.ConsoleEnabled = false;
        NetworkTimeGet.Settings = new TrustedClockSettings { Url = "http://127.0.0.1:9/" };
        Platform = new RaylibPlatform(new RaylibWindowOptions { Width = 1280, Height = 720, Title = title });
        Engine = new Hunt.Engine.Engine(Platform);
        Hunt.Engine.Engine.Current = Engine;
        Hunt.Engine.Raylib.UI.Facilities.Install(Engine, Platform);
        Hunt.Engine.Raylib.Rendering.RenderFeatures.Install(Platform);
        GameScenes.Register();
        SceneManager.LoadSceneAsync(BootScene.Name);
        WaitFor(SceneIds.StartMenu);
        GameObject.FindFirst<StartMenuUI>()!.StartGame();
        WaitFor(SceneIds.City);
    }

    public RaylibPlatform Platform { get; }

    public Hunt.Engine.Engine Engine { get; }

    /// <summary>Steps until the scene is active and loaded, then long enough for its first frames to settle.</summary>
    public void WaitFor(string scene)
    {
        for (var frame = 0; !(SceneManager.ActiveScene.Name == scene && LoadingService.Instance is { m_IsLoading: false }); frame++)
        {
            Assert.True(frame < 20000, "never reached " + scene);
            Engine.Step();
        }
        for (var i = 0; i < 30; i++)
        {
            Engine.Step();
        }
    }

    public void Dispose()
    {
        Engine.Dispose();
        Platform.Dispose();
    }
}
