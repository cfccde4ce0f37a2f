using System.Numerics;

namespace Hunt.Engine.Inputs;

/// <summary>One finger in this frame's touch list. Positions are screen pixels, origin bottom-left, y up.</summary>
public readonly record struct Touch(int FingerId, Vector2 Position, Vector2 DeltaPosition, TouchPhase Phase, TouchSource Source);
