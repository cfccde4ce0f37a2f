namespace Hunt.Engine.Rendering;

/// <summary>A run of a mesh's indices that one material draws: where it starts and how many (whole triangles).</summary>
public readonly record struct SubMesh(int IndexStart, int IndexCount)
{
    public int TriangleCount => IndexCount / 3;
}
