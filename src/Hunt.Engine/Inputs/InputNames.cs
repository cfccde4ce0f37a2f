/*
 * Gives bindings, virtual controls and game code one spelling for each name. Lookups compare
 * ordinally, and an unknown name raises no error: it reads as not held or 0, so a mistyped literal
 * fails silently.
 */
namespace Hunt.Engine.Inputs;

/// <summary>The names of the axes and buttons the game reads.</summary>
public static class InputNames
{
    public const string Horizontal = "Horizontal";
    public const string Vertical = "Vertical";
    public const string YA = "YA";
    /// <summary>
    /// InputSystem recognises the two camera names itself and computes pixels of turn for the
    /// frame, so their values are not limited to -1..1.
    /// </summary>
    public const string CameraX = "CameraX";
    public const string CameraY = "CameraY";
    public const string ShortcutX = "ShortcutX";
    public const string ShortcutY = "ShortcutY";

    public const string Jump = "Jump";
    public const string Roll = "Roll";
    public const string PickUp = "PickUp";
    public const string Run = "Run";
    public const string LockRun = "LockRun";
    public const string Fire11 = "Fire11";
    public const string Fire21 = "Fire21";
    public const string Special1 = "Special1";
    public const string Special2 = "Special2";
    public const string LockTarget = "LockTarget";
    public const string LastTarget = "LastTarget";
    public const string NextTarget = "NextTarget";
    public const string LastPart = "LastPart";
    public const string NextPart = "NextPart";
    public const string Submit = "Submit";
    public const string Cancel = "Cancel";
    public const string Shortcut = "Shortcut";
}
