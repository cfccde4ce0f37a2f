using Hunt.Engine;
using Hunt.Game.Core;
using Hunt.Game.Core.UI;
using Hunt.Game.Hud;

namespace Hunt.Game.Flow;

/// <summary>
/// Builds the UI root of a freshly loaded scene from the scene's kind and runs the game
/// controller's city or map entry. A plain single instance the game controller creates; the
/// loading service calls <see cref="InitUI"/> once per load.
/// </summary>
public sealed class UIService
{
    public UIService() => Instance = this;

    public static UIService? Instance { get => PerEngine<UIService>.Value; private set => PerEngine<UIService>.Value = value; }

    public void InitUI(string sceneName)
    {
        var canvas = GameObject.Find(UIManager.CanvasName) ?? FlowSeams.Services.Instantiate("ui", UIManager.CanvasName);
        switch (SceneIds.KindOf(sceneName))
        {
            case SceneIds.StartMenuKind:
                canvas.AddComponent<StartMenuUI>();
                break;
            case SceneIds.CityKind:
                canvas.AddComponent<CityUI>();
                GameController.Instance?.JoinCity();
                break;
            case SceneIds.GameSceneKind:
                canvas.AddComponent<GameSceneUI>();
                GameController.Instance?.JoinMap();
                break;
        }
    }
}
