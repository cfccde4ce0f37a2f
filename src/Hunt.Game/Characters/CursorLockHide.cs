using Hunt.Engine;

namespace Hunt.Game.Characters;

/// <summary>Hides the mouse cursor and keeps it locked, where a scene places it.</summary>
public class CursorLockHide : Component
{
    protected override void Start() => Input.CursorVisible = false;

    protected override void Update() => Input.CursorLocked = true;
}
