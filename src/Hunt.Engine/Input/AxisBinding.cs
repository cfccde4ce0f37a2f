namespace Hunt.Engine;

/// <summary>Keys that push a named axis to -1 and to +1.</summary>
public sealed record AxisBinding(string Name, IReadOnlyList<Key> Negative, IReadOnlyList<Key> Positive);
