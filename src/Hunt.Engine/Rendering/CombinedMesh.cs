namespace Hunt.Engine.Rendering;

/// <summary>
/// What <see cref="MeshCombiner.Combine"/> made: the mesh and, for each entry in order, where its
/// vertices start in it and which vertex of the entry's own mesh each of them came from.
/// </summary>
public sealed class CombinedMesh(Mesh mesh, int[] vertexStarts, int[][] sourceVertices)
{
    public Mesh Mesh { get; } = mesh;

    public IReadOnlyList<int> VertexStarts { get; } = vertexStarts;

    public IReadOnlyList<int[]> SourceVertices { get; } = sourceVertices;

    public int EntryCount => vertexStarts.Length;
}
