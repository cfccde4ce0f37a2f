/*
 * Takes the place of three client services at once and keeps each request in public lists and
 * fields for a test to inspect. Nothing is loaded or shown, and a dialog's callbacks run only when
 * a test invokes them.
 */
using Hunt.Game.Net.Client.Hooks;

namespace Hunt.Game.Tests.Net.Client.Support;

/// <summary>Scene loader, game flow and dialogs that record what the client asks of them.</summary>
internal sealed class FakeServices : ILoadingService, IGameController, ITipOkWindows
{
    public sbyte m_SceneId { get; set; } = -1;

    public object? m_CurrentMissionNetSubData { get; set; } = "lobby";

    public List<(string scene, sbyte id)> loads { get; } = [];

    public List<FakeWindow> windows { get; } = [];

    /// <summary>
    /// Shares one list with LoadScene, so call order is kept across both; the image index is not
    /// recorded.
    /// </summary>
    public void LoadSceneAtImage(string sceneName, sbyte sceneId, int imageIndex) => loads.Add((sceneName, sceneId));

    public void LoadScene(string sceneName, sbyte sceneId) => loads.Add((sceneName, sceneId));

    public ITipOkWindow Open()
    {
        var window = new FakeWindow();
        windows.Add(window);
        return window;
    }

    internal sealed class FakeWindow : ITipOkWindow
    {
        public string text = "";
        public string okLabel = "";
        public Action? ok;
        public Action? back;
        public bool pooled;

        public string m_TipText { set => text = value; }

        public string OkLabel { set => okLabel = value; }

        public Action? OnOkUp { set => ok = value; }

        public Action? OnBackUp { set => back = value; }

        public bool isOpen => !pooled;

        /// <summary>
        /// Only flips isOpen to false; the window stays in the windows list.
        /// </summary>
        public void ReturnToPool() => pooled = true;
    }
}
