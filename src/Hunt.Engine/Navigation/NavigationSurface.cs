using Hunt.Engine.Navigation;

namespace Hunt.Engine.Navigation;

/// <summary>
/// Bakes the walkable surface at run time from the level colliders of <see cref="CollectLayers"/> wherever
/// they are in the scene (rooms placed without a common parent are all collected), for an agent
/// of the given size, and installs it in the <see cref="NavigationSystem"/>. Bake again after
/// rooms are added or removed.
/// </summary>
public sealed class NavigationSurface : Component
{
    public LayerMask CollectLayers { get; set; } = LayerMask.All;

    public float AgentRadius { get; set; } = NavBakeSettings.Default.AgentRadius;

    public float AgentHeight { get; set; } = NavBakeSettings.Default.AgentHeight;

    public float MaxClimb { get; set; } = NavBakeSettings.Default.MaxClimb;

    public float MaxSlope { get; set; } = NavBakeSettings.Default.MaxSlope;

    public float CellSize { get; set; } = NavBakeSettings.Default.CellSize;

    /// <summary>The last baked graph, also installed as the current one.</summary>
    public NavGraph? Graph { get; private set; }

    public NavGraph Bake()
    {
        var physics = PhysicsSystem.Current;
        physics.SyncTransforms();
        Graph = NavGraphBuilder.Bake(physics.World, CollectLayers, new NavBakeSettings(AgentRadius, AgentHeight, MaxClimb, MaxSlope, CellSize));
        NavigationSystem.Current.Install(Graph);
        return Graph;
    }
}
