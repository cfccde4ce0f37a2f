using System.Numerics;

namespace Hunt.Engine.Animation;

/// <summary>How much of the position error (per axis) and of the rotation error target matching removes.</summary>
public readonly record struct MatchTargetWeightMask(Vector3 PositionXYZWeight, float RotationWeight);
