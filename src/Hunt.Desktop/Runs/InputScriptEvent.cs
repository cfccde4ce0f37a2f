using System.Numerics;

namespace Hunt.Desktop.Runs;

/// <summary>
/// One line of an input script: at a frame of the run, or <see cref="Frame"/> frames after <see cref="Scene"/> loaded, set a named axis or press or release a button;
/// or, with a <see cref="Finger"/>, put that finger on the screen at <see cref="At"/> (fractions of the screen from its lower-left corner) or lift it when <see cref="At"/> is null.
/// </summary>
public sealed record InputScriptEvent(string? Scene, int Frame, string Name, bool IsAxis, float Value, int? Finger = null, Vector2? At = null);
