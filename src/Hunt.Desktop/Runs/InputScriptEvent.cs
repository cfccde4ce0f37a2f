namespace Hunt.Desktop.Runs;

/// <summary>One line of an input script: at a frame of the run, or <see cref="Frame"/> frames after <see cref="Scene"/> loaded, set a named axis or press or release a button.</summary>
public sealed record InputScriptEvent(string? Scene, int Frame, string Name, bool IsAxis, float Value);
