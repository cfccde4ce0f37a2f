using System.Numerics;

namespace Hunt.Engine.Rendering;

/// <summary>One piece for <see cref="MeshCombiner"/>: a sub-mesh of a mesh, moved by <see cref="Transform"/> when one is given.</summary>
public readonly record struct MeshCombineEntry(Mesh Mesh, int SubMesh = 0, Matrix4x4? Transform = null);
