using System.Numerics;
using Hunt.Engine;

namespace Hunt.Game.Core;

/// <summary>
/// The local player, the actors and the camera rig as the foundation's interaction points and toasts
/// use them: where the player's head is, whether the player may move, hiding the actors behind a
/// camera cut, and the cut itself. The flow installs the one that reads the live scene, so the
/// foundation names no feature; tests put their own in <see cref="Current"/>.
/// </summary>
public interface IPlayerStage
{
    /// <summary>Makes a new engine's stage; the flow installs it as the game's code loads.</summary>
    internal static Func<IPlayerStage>? Make { get; set; }

    private static readonly EngineSlot<IPlayerStage> s_current = new(
        () => (Make ?? throw new InvalidOperationException("no player stage installed"))(), inherited: true);

    static IPlayerStage Current
    {
        get => s_current.Value;
        set => s_current.Value = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>The point 0.1 above the live local player's capsule, or null without one.</summary>
    Vector3? PlayerHead { get; }

    /// <summary>The live mission HUD's root, or null outside a mission scene.</summary>
    Transform? MissionHud { get; }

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
