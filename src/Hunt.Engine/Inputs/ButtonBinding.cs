namespace Hunt.Engine.Inputs;

/// <summary>Keys, mouse buttons and gamepad buttons that hold a named button.</summary>
public sealed record ButtonBinding(string Name, IReadOnlyList<Key> Keys, IReadOnlyList<MouseButton> MouseButtons, IReadOnlyList<GamepadButton>? PadButtons = null);
