using System.Numerics;

namespace Hunt.Engine.Inputs;

/// <summary>A finger as a device reports it: only its id and where it is now.</summary>
public readonly record struct RawTouch(int Id, Vector2 Position);
