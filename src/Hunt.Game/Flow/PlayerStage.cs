/*
 * Reads the current player, HUD and cameras from their singletons on each call, so nothing is held
 * across a scene change; when one is absent, queries give null and commands do nothing.
 */
using System.Numerics;
using Hunt.Engine;
using Hunt.Game.Core;
using Hunt.Game.Hud;
using Hunt.Game.World;

namespace Hunt.Game.Flow;

/// <summary>The live scene's player, actors and camera rig, as the foundation's interaction points and toasts use them.</summary>
public sealed class PlayerStage : IPlayerStage
{
    /// <summary>
    /// Position plus character height plus a 0.1 margin along the up axis: a height of 1.8 gives a
    /// point 1.9 above the player's position.
    /// </summary>
    public Vector3? PlayerHead =>
        ActorController.Instance?.m_Player is { } player && player.IsAlive()
            ? player.Transform.Position + Vectors.Up * (player.m_CharacterHeight + 0.1f)
            : null;

    public Transform? MissionHud => GameSceneUI.Instance.IsAlive() ? GameSceneUI.Instance!.Transform : null;

    public void SetPlayerControl(bool flag) => ActorController.Instance?.m_Player?.m_Controller?.SetControl(flag, true);

    public void HideAllCharacter() => ActorController.Instance?.HideAllCharacter();

    public void ShowHideCharacter() => ActorController.Instance?.ShowHideCharacter();

    public void ChangeCutCameraSmooth(bool smooth) => CameraController.Instance?.ChangeCutCameraSmooth(smooth);

    public void SetFreeLookActive(bool active)
    {
        // The camera reference may outlive its object, hence the IsAlive check besides the null
        // test.
        if (FreeCamera.Instance?.m_FreeLook is { } freeLook && freeLook.IsAlive())
        {
            freeLook.GameObject.SetActive(active);
        }
    }
}
