namespace Hunt.Engine;

/// <summary>Keys and mouse buttons that hold a named button.</summary>
public sealed record ButtonBinding(string Name, IReadOnlyList<Key> Keys, IReadOnlyList<MouseButton> MouseButtons);
