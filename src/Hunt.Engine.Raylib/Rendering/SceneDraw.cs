namespace Hunt.Engine.Raylib.Rendering;

/// <summary>One sub-mesh the scene pass draws: its renderer, material, squared distance from the eye (the sort key) and world bounds.</summary>
public readonly record struct SceneDraw(MeshRenderer Renderer, int SubMesh, Material? Material, float Distance, Bounds? Bounds);
