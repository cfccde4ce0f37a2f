using System.Numerics;

namespace Hunt.Engine.Navigation;

/// <summary>
/// A baked walkable surface: a grid of columns over the ground plane, each holding the walkable
/// heights (nodes) found in it, linked to their eight neighbours where the agent can step across.
/// Nodes carry a connected-component label so "reachable" is a lookup. Built by
/// <see cref="NavGraphBuilder"/>, searched by <see cref="NavPathfinder"/>.
/// </summary>
public sealed class NavGraph
{
    /// <summary>Column offsets of the eight neighbour directions: four straight, then four diagonal.</summary>
    public static readonly (int X, int Z)[] Directions = [(1, 0), (0, 1), (-1, 0), (0, -1), (1, 1), (-1, 1), (-1, -1), (1, -1)];

    internal NavGraph(NavBakeSettings settings, Vector3 origin, int width, int depth, int[] columnStart, Vector3[] positions, int[] links, int[] components)
    {
        Settings = settings;
        Origin = origin;
        Width = width;
        Depth = depth;
        ColumnStart = columnStart;
        Positions = positions;
        Links = links;
        Components = components;
    }

    public NavBakeSettings Settings { get; }

    /// <summary>World position of the corner of column (0, 0).</summary>
    public Vector3 Origin { get; }

    public int Width { get; }

    public int Depth { get; }

    public int NodeCount => Positions.Length;

    public float CellSize => Settings.CellSize;

    internal int[] ColumnStart { get; }

    internal Vector3[] Positions { get; }

    /// <summary>Eight entries per node: the neighbour node in each of <see cref="Directions"/>, or -1.</summary>
    internal int[] Links { get; }

    internal int[] Components { get; }

    public Vector3 PositionOf(int node) => Positions[node];

    public int ComponentOf(int node) => Components[node];

    public int LinkOf(int node, int direction) => Links[node * 8 + direction];

    public bool ColumnOf(Vector3 p, out int x, out int z)
    {
        x = (int)MathF.Floor((p.X - Origin.X) / CellSize);
        z = (int)MathF.Floor((p.Z - Origin.Z) / CellSize);
        return x >= 0 && z >= 0 && x < Width && z < Depth;
    }

    /// <summary>The node of column (x, z) whose height is nearest to <paramref name="y"/> within <paramref name="tolerance"/>, or -1.</summary>
    public int NodeInColumn(int x, int z, float y, float tolerance)
    {
        if (x < 0 || z < 0 || x >= Width || z >= Depth)
        {
            return -1;
        }
        var column = z * Width + x;
        var best = -1;
        var bestDy = tolerance;
        for (var n = ColumnStart[column]; n < ColumnStart[column + 1]; n++)
        {
            var dy = MathF.Abs(Positions[n].Y - y);
            if (dy <= bestDy)
            {
                bestDy = dy;
                best = n;
            }
        }
        return best;
    }

    /// <summary>
    /// The node nearest to <paramref name="p"/> within <paramref name="maxDistance"/>, optionally only
    /// nodes of one component; -1 when there is none. Ties go to the lower node index.
    /// </summary>
    public int Nearest(Vector3 p, float maxDistance, int component = -1)
    {
        if (NodeCount == 0)
        {
            return -1;
        }
        var cx = (int)MathF.Floor((p.X - Origin.X) / CellSize);
        var cz = (int)MathF.Floor((p.Z - Origin.Z) / CellSize);
        var gridReach = Math.Max(Width, Depth) + Math.Max(Math.Abs(cx), Math.Abs(cz));
        var ringLimit = float.IsFinite(maxDistance) ? Math.Min(gridReach, (int)MathF.Ceiling(maxDistance / CellSize) + 1) : gridReach;
        var best = -1;
        var bestD2 = maxDistance * maxDistance;
        if (!float.IsFinite(bestD2))
        {
            bestD2 = float.MaxValue;
        }
        for (var ring = 0; ring <= ringLimit; ring++)
        {
            var ringGap = (ring - 1) * CellSize;
            if (best >= 0 && ringGap > 0 && ringGap * ringGap > bestD2)
            {
                break;
            }
            for (var dz = -ring; dz <= ring; dz++)
            {
                var edge = dz == -ring || dz == ring;
                for (var dx = -ring; dx <= ring; dx += edge ? 1 : 2 * ring)
                {
                    ScanColumn(cx + dx, cz + dz, p, component, ref best, ref bestD2);
                    if (ring == 0)
                    {
                        break;
                    }
                }
            }
        }
        return best;
    }

    private void ScanColumn(int x, int z, Vector3 p, int component, ref int best, ref float bestD2)
    {
        if (x < 0 || z < 0 || x >= Width || z >= Depth)
        {
            return;
        }
        var column = z * Width + x;
        for (var n = ColumnStart[column]; n < ColumnStart[column + 1]; n++)
        {
            if (component >= 0 && Components[n] != component)
            {
                continue;
            }
            var d2 = Vector3.DistanceSquared(Positions[n], p);
            if (d2 < bestD2 || (d2 == bestD2 && n < best))
            {
                bestD2 = d2;
                best = n;
            }
        }
    }
}
