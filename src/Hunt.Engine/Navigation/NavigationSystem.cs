using System.Numerics;
using Hunt.Engine.Navigation;

namespace Hunt.Engine.Navigation;

/// <summary>
/// Holds the current engine's baked walkable surface and plans on it. A
/// <see cref="NavigationSurface"/> bake installs its graph here; agents and game code ask here for
/// paths and nearest points. Without a bake every plan fails and nothing is on the surface.
/// </summary>
public sealed class NavigationSystem : EngineSystem
{
    private NavPathfinder? _finder;

    /// <summary>The navigation system of the current engine, added on first use.</summary>
    public static NavigationSystem Current => Engine.Current.GetOrAddSystem<NavigationSystem>();

    public NavGraph? Graph => _finder?.Graph;

    /// <summary>Changes with every installed bake, so agents know to plan again.</summary>
    public int Version { get; private set; }

    public void Install(NavGraph? graph)
    {
        _finder = graph is null ? null : new NavPathfinder(graph);
        Version++;
    }

    /// <summary>The surface point nearest to <paramref name="position"/> within <paramref name="maxDistance"/>.</summary>
    public bool SamplePosition(Vector3 position, float maxDistance, out Vector3 onSurface)
    {
        onSurface = position;
        var node = Graph?.Nearest(position, maxDistance) ?? -1;
        if (node < 0)
        {
            return false;
        }
        onSurface = Graph!.PositionOf(node);
        return true;
    }

    /// <summary>
    /// The surface point nearest to <paramref name="target"/> that can be walked to from
    /// <paramref name="from"/> (which must lie within <paramref name="snapDistance"/> of the surface).
    /// </summary>
    public bool NearestReachable(Vector3 from, Vector3 target, float snapDistance, out Vector3 point)
    {
        point = target;
        var graph = Graph;
        var start = graph?.Nearest(from, snapDistance) ?? -1;
        if (start < 0)
        {
            return false;
        }
        point = graph!.PositionOf(graph.Nearest(target, float.PositiveInfinity, graph.ComponentOf(start)));
        return true;
    }

    /// <summary>
    /// A path from <paramref name="from"/> (within <paramref name="snapDistance"/> of the surface)
    /// to <paramref name="to"/>, or to the reachable point nearest to it; corners into <paramref name="corners"/>.
    /// </summary>
    public NavPathStatus CalculatePath(Vector3 from, Vector3 to, float snapDistance, List<Vector3> corners)
    {
        corners.Clear();
        if (_finder is null || !_finder.FindPath(from, to, snapDistance, corners, out var complete))
        {
            return NavPathStatus.Invalid;
        }
        return complete ? NavPathStatus.Complete : NavPathStatus.Partial;
    }

    public override void OnSceneUnloading(Scene scene) => Install(null);
}
