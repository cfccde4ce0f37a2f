namespace Hunt.Engine.Animation;

/// <summary>A node of a model: name, parent (-1 for the root), local pose, and the mesh and skin it shows (-1 none).</summary>
public sealed record ModelNode(string Name, int Parent, BonePose Pose)
{
    public int Mesh { get; init; } = -1;
    public int Skin { get; init; } = -1;
}
