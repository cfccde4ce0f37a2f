using System.Numerics;

namespace Hunt.Engine.Animation;

/// <summary>The bones a skinned mesh follows (node indices) with their inverse bind matrices.</summary>
public sealed record ModelSkin(int[] Joints, Matrix4x4[] InverseBindMatrices);
