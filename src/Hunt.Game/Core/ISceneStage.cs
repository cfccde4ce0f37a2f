using System.Numerics;
using Hunt.Engine;
using Hunt.Game.Core.UI;

namespace Hunt.Game.Core;

/// <summary>
/// The live scene as the foundation's interaction points and toasts and the features' map icons use
/// it: where the local player's head is, whether the player may move, hiding the actors behind a
/// camera cut, the cut itself, and the scene's HUD roots. The flow installs the one that reads the
/// live scene, so the foundation names no feature; tests put their own in <see cref="Current"/>.
/// </summary>
public interface ISceneStage
{
    /// <summary>Makes a new engine's stage; the flow installs it as the game's code loads.</summary>
    internal static Func<ISceneStage>? Make { get; set; }

    private static readonly EngineSlot<ISceneStage> s_current = new(
        () => (Make ?? throw new InvalidOperationException("no player stage installed"))(), inherited: true);

    static ISceneStage Current
    {
        get => s_current.Value;
        set => s_current.Value = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>The point 0.1 above the live local player's capsule, or null without one.</summary>
    Vector3? PlayerHead { get; }

    /// <summary>The live mission HUD's root, or null outside a mission scene.</summary>
    UIManager? MissionHud { get; }

    /// <summary>The live mission HUD's root, else the live city HUD's, else null.</summary>
    UIManager? SceneHud { get; }

    /// <summary>Gives the local player's controls back (true) or takes them (false).</summary>
    void SetPlayerControl(bool flag);

    /// <summary>Hides every actor for a camera cut, remembering who was shown.</summary>
    void HideAllCharacter();

    /// <summary>Shows again the actors the last cut hid.</summary>
    void ShowHideCharacter();

    /// <summary>The camera rig blends to the next camera (true) or cuts to it (false).</summary>
    void ChangeCutCameraSmooth(bool smooth);

    /// <summary>Shows or hides the player's free-look camera.</summary>
    void SetFreeLookActive(bool active);
}
