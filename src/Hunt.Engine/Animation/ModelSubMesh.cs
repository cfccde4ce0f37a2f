using System.Numerics;

namespace Hunt.Engine.Animation;

/// <summary>A sub-mesh of stored mesh data: its run of indices and the tint of the material that draws it.</summary>
public readonly record struct ModelSubMesh(SubMesh Range, Vector4 BaseColor);
