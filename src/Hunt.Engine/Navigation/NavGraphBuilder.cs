/*
 * Bake sizes a column grid over the geometry, samples it from above and stores the accepted
 * surfaces as nodes, column after column. Link then joins nodes of adjacent columns, and Label
 * numbers the connected groups, which needs the finished links. The steps share one layout: the
 * nodes of column c occupy indices columnStart[c] up to, but not including, columnStart[c + 1],
 * with c = z * width + x. The same filter serves the bounds, the rays and the clearance tests, so
 * they all see the same geometry.
 */
using System.Numerics;
using Hunt.Engine.Collision;

namespace Hunt.Engine.Navigation;

/// <summary>
/// Bakes a <see cref="NavGraph"/> from the level geometry (solid proxies of no body) of chosen
/// layers in a collision world:
/// rays straight down through each column find every upward-facing surface, a capsule of the
/// agent's size tests the clearance above it, and neighbouring surfaces within one step of each
/// other are linked. Doorways connect because the floor runs on through the gap in the wall.
/// </summary>
public static class NavGraphBuilder
{
    /// <summary>
    /// Counts ray hits, including surfaces that are rejected, so a column may hold fewer nodes than
    /// this even when more floors lie below.
    /// </summary>
    private const int MaxLevelsPerColumn = 8;
    private const int MaxColumns = 4_000_000;

    public static NavGraph Bake(CollisionWorld world, int layerMask, NavBakeSettings settings)
    {
        var filter = new QueryFilter(layerMask, false, StaticOnly: true);
        var sources = new List<int>();
        world.QueryBounds(world.Grid.Extent, filter, sources);
        if (sources.Count == 0)
        {
            return Empty(settings);
        }
        // Starts from a real shape, so the bounds cover the geometry alone and not some default
        // box.
        var bounds = world.ShapeOf(sources[0]).Bounds;
        foreach (var id in sources)
        {
            bounds = bounds.Union(world.ShapeOf(id).Bounds);
        }
        // A cell is at most as wide as the agent, so a narrow agent gets finer sampling: radius
        // 0.2 turns a cell of 0.5 into 0.4. The floor of 0.05 keeps the divisions below away from
        // zero.
        var cell = MathF.Max(0.05f, MathF.Min(settings.CellSize, settings.AgentRadius * 2f));
        var size = bounds.Size;
        // Each doubling cuts the columns to about a quarter. An area of 2000 by 2000 at 0.5 needs
        // 16 million, so the cell becomes 1 and the count lands exactly on the limit. The product
        // is taken in long because it could overflow an int.
        while ((long)MathF.Ceiling(size.X / cell) * (long)MathF.Ceiling(size.Z / cell) > MaxColumns)
        {
            cell *= 2f;
        }
        // The graph converts positions to columns with the cell size in its settings, so it must
        // carry the size really used, not the one requested.
        settings = settings with { CellSize = cell };
        // At least one column is kept, even when the geometry has no extent along an axis.
        var width = Math.Max(1, (int)MathF.Ceiling(size.X / cell));
        var depth = Math.Max(1, (int)MathF.Ceiling(size.Z / cell));
        var origin = new Vector3(bounds.Min.X, bounds.Min.Y, bounds.Min.Z);
        // A unit normal's Y is the cosine of the slope, so steeper ground has a smaller Y. For 45
        // degrees the limit is about 0.707.
        var minWalkableY = MathF.Cos(settings.MaxSlope * (MathF.PI / 180f));
        // Rays start 1 above the highest point and, with 2 added to the height, end 1 below the
        // lowest, so surfaces on the boundary are not missed.
        var top = bounds.Max.Y + 1f;
        var rayLength = size.Y + 2f;

        // The extra last entry closes the final column, so its range is read like the others.
        var columnStart = new int[width * depth + 1];
        var positions = new List<Vector3>();
        var overlaps = new List<int>();
        for (var z = 0; z < depth; z++)
        {
            for (var x = 0; x < width; x++)
            {
                columnStart[z * width + x] = positions.Count;
                var px = origin.X + (x + 0.5f) * cell;
                var pz = origin.Z + (z + 0.5f) * cell;
                var columnFirst = positions.Count;
                var from = new Vector3(px, top, pz);
                var left = rayLength;
                for (var level = 0; level < MaxLevelsPerColumn && left > 0f; level++)
                {
                    if (!world.Raycast(from, -Vector3.UnitY, left, filter, out var hit))
                    {
                        break;
                    }
                    var surface = hit.Hit.Point;
                    if (hit.Hit.Normal.Y >= minWalkableY && HasClearance(world, surface, settings, filter, overlaps))
                    {
                        positions.Add(surface);
                    }
                    // The next ray starts just below the hit so that it does not find the same
                    // surface again, and its length shrinks by the distance covered. From 11 down
                    // to a hit at 3, it restarts at 2.999 with 8.001 less to go.
                    var next = surface.Y - 0.001f;
                    left -= from.Y - next;
                    from = new Vector3(px, next, pz);
                }
                // Rays find the highest surface first; reversing puts each column's nodes in
                // ascending height.
                positions.Reverse(columnFirst, positions.Count - columnFirst);
            }
        }
        columnStart[width * depth] = positions.Count;
        var nodes = positions.ToArray();
        var links = Link(nodes, columnStart, width, depth, settings.MaxClimb);
        var components = Label(nodes.Length, links);
        return new NavGraph(settings, origin, width, depth, columnStart, nodes, links, components);
    }

    /// <summary>
    /// With no columns, the start table still needs its one closing entry.
    /// </summary>
    private static NavGraph Empty(NavBakeSettings settings) =>
        new(settings, Vector3.Zero, 0, 0, [0], [], [], []);

    private static bool HasClearance(CollisionWorld world, Vector3 ground, in NavBakeSettings s, in QueryFilter filter, List<int> overlaps)
    {
        var r = s.AgentRadius;
        // The capsule's underside sits MaxClimb above the ground, so obstacles low enough to step
        // on do not block. With the default settings, the centres lie at 0.9 and 1.5 and the body
        // spans 0.4 to 2. For a short agent the two centres coincide and the capsule becomes a
        // sphere.
        var low = ground.Y + s.MaxClimb + r;
        var high = MathF.Max(low, ground.Y + s.AgentHeight - r);
        var shape = WorldShape.Capsule(new Vector3(ground.X, low, ground.Z), new Vector3(ground.X, high, ground.Z), r);
        overlaps.Clear();
        if (world.Overlap(shape, filter, overlaps) > 0)
        {
            return false;
        }
        // The capsule leaves the space right above the ground untested. This tiny probe covers it,
        // for instance to reject floor that lies inside a low block.
        var buried = WorldShape.Sphere(ground + Vector3.UnitY * 0.05f, 0.01f);
        return world.Overlap(buried, filter, overlaps) == 0;
    }

    private static int[] Link(Vector3[] nodes, int[] columnStart, int width, int depth, float maxClimb)
    {
        var links = new int[nodes.Length * 8];
        Array.Fill(links, -1);
        for (var z = 0; z < depth; z++)
        {
            for (var x = 0; x < width; x++)
            {
                var column = z * width + x;
                for (var n = columnStart[column]; n < columnStart[column + 1]; n++)
                {
                    for (var d = 0; d < 4; d++)
                    {
                        var (dx, dz) = NavGraph.Directions[d];
                        links[n * 8 + d] = Closest(nodes, columnStart, width, depth, x + dx, z + dz, nodes[n].Y, maxClimb);
                    }
                }
            }
        }
        // Diagonals need a second pass, because they read the straight links of neighbouring
        // nodes, which must all be set by then.
        for (var z = 0; z < depth; z++)
        {
            for (var x = 0; x < width; x++)
            {
                var column = z * width + x;
                for (var n = columnStart[column]; n < columnStart[column + 1]; n++)
                {
                    for (var d = 4; d < 8; d++)
                    {
                        var (dx, dz) = NavGraph.Directions[d];
                        var a = links[n * 8 + DirectionIndex(dx, 0)];
                        var b = links[n * 8 + DirectionIndex(0, dz)];
                        if (a < 0 || b < 0)
                        {
                            continue;
                        }
                        var target = Closest(nodes, columnStart, width, depth, x + dx, z + dz, nodes[n].Y, maxClimb);
                        // A diagonal counts only if both ways around the corner, x first and z
                        // first, reach the same node. This keeps an agent from cutting across a
                        // wall corner or a ledge.
                        if (target >= 0 && links[a * 8 + DirectionIndex(0, dz)] == target && links[b * 8 + DirectionIndex(dx, 0)] == target)
                        {
                            links[n * 8 + d] = target;
                        }
                    }
                }
            }
        }
        // Closest can pick one way only. With heights 0 and 0.3 beside a column at 0.2, both link
        // to 0.2, but that links back only to 0.3. Such one-way links are removed, leaving each
        // remaining link with its reverse.
        for (var n = 0; n < nodes.Length; n++)
        {
            for (var d = 0; d < 8; d++)
            {
                var m = links[n * 8 + d];
                if (m >= 0 && links[m * 8 + Opposite(d)] != n)
                {
                    links[n * 8 + d] = -1;
                }
            }
        }
        return links;
    }

    /// <summary>
    /// Depends on the order of NavGraph.Directions: straight ones pair as 0-2 and 1-3, diagonals as
    /// 4-6 and 5-7. For example, 5 gives 4 + 3 % 4 = 7.
    /// </summary>
    private static int Opposite(int direction) => direction < 4 ? (direction + 2) % 4 : 4 + (direction - 2) % 4;

    private static int DirectionIndex(int dx, int dz)
    {
        for (var i = 0; i < NavGraph.Directions.Length; i++)
        {
            if (NavGraph.Directions[i] == (dx, dz))
            {
                return i;
            }
        }
        return -1;
    }

    /// <summary>
    /// Returns the node of column (x, z) nearest in height to y, or -1 outside the grid or beyond
    /// maxClimb. A difference of exactly maxClimb still counts, and on a tie the later, higher node
    /// wins.
    /// </summary>
    private static int Closest(Vector3[] nodes, int[] columnStart, int width, int depth, int x, int z, float y, float maxClimb)
    {
        if (x < 0 || z < 0 || x >= width || z >= depth)
        {
            return -1;
        }
        var column = z * width + x;
        var best = -1;
        var bestDy = maxClimb;
        for (var n = columnStart[column]; n < columnStart[column + 1]; n++)
        {
            var dy = MathF.Abs(nodes[n].Y - y);
            if (dy <= bestDy)
            {
                bestDy = dy;
                best = n;
            }
        }
        return best;
    }

    /// <summary>
    /// Floods outward from each unlabelled node, numbering groups from 0 in order of their lowest
    /// node. Links run both ways by now, so the starting node does not affect the grouping. A node
    /// without links forms its own group.
    /// </summary>
    private static int[] Label(int count, int[] links)
    {
        var components = new int[count];
        Array.Fill(components, -1);
        var queue = new Queue<int>();
        var next = 0;
        for (var start = 0; start < count; start++)
        {
            if (components[start] >= 0)
            {
                continue;
            }
            components[start] = next;
            queue.Enqueue(start);
            while (queue.Count > 0)
            {
                var n = queue.Dequeue();
                for (var d = 0; d < 8; d++)
                {
                    var m = links[n * 8 + d];
                    if (m >= 0 && components[m] < 0)
                    {
                        // Labelling before queueing keeps a node from being queued twice.
                        components[m] = next;
                        queue.Enqueue(m);
                    }
                }
            }
            next++;
        }
        return components;
    }
}
