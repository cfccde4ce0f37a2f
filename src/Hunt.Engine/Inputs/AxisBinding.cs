namespace Hunt.Engine.Inputs;

/// <summary>Keys that push a named axis to -1 and to +1, and the gamepad stick axis that drives it too.</summary>
public sealed record AxisBinding(string Name, IReadOnlyList<Key> Negative, IReadOnlyList<Key> Positive, GamepadAxis? PadAxis = null);
