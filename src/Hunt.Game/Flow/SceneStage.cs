/*
 * Forwards each request to the scene's current controllers and HUD roots, looked up again on every
 * use, so no reference is kept here and a missing one makes a command do nothing and a query
 * return null.
 */
using System.Numerics;
using Hunt.Engine;
using Hunt.Game.Core;
using Hunt.Game.Core.UI;
using Hunt.Game.Hud;
using Hunt.Game.World;

namespace Hunt.Game.Flow;

/// <summary>The live scene's player, actors, camera rig and HUD roots, as the foundation's interaction points and toasts and the features' map icons use them.</summary>
public sealed class SceneStage : ISceneStage
{
    /// <summary>
    /// Measured from the player's position: a character height of 1.8 gives a point 1.9 up. Null
    /// without a player that passes IsAlive.
    /// </summary>
    public Vector3? PlayerHead =>
        ActorController.Instance?.m_Player is { } player && player.IsAlive()
            ? player.Transform.Position + Vectors.Up * (player.m_CharacterHeight + 0.1f)
            : null;

    public UIManager? MissionHud => GameSceneUI.Instance;

    /// <summary>
    /// The mission root takes precedence; the city root is read only when there is none.
    /// </summary>
    public UIManager? SceneHud => GameSceneUI.Instance is { } mission ? mission : CityUI.Instance;

    public void SetPlayerControl(bool flag) => ActorController.Instance?.m_Player?.m_Controller?.SetControl(flag, true);

    public void HideAllCharacter() => ActorController.Instance?.HideAllCharacter();

    public void ShowHideCharacter() => ActorController.Instance?.ShowHideCharacter();

    public void ChangeCutCameraSmooth(bool smooth) => CameraController.Instance?.ChangeCutCameraSmooth(smooth);

    public void SetFreeLookActive(bool active)
    {
        if (FreeCamera.Instance?.m_FreeLook is { } freeLook && freeLook.IsAlive())
        {
            freeLook.GameObject.SetActive(active);
        }
    }
}
