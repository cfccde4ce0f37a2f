using System.Numerics;

namespace Hunt.Engine.Navigation;

/// <summary>
/// Synchronous path planning over one <see cref="NavGraph"/>: snaps both ends onto the surface (the
/// far end to the nearest point reachable from the near end), runs A* over the node links, and
/// pulls the node chain straight into a few corners wherever the straight line stays walkable.
/// Scratch arrays are kept between queries, so planning allocates only the corner list it fills.
/// </summary>
public sealed class NavPathfinder
{
    private readonly NavGraph _graph;
    private readonly float[] _cost;
    private readonly int[] _parent;
    private readonly int[] _visit;
    private readonly int[] _closed;
    private readonly PriorityQueue<int, float> _open = new();
    private readonly List<Vector3> _chain = [];
    private readonly List<int> _chainNodes = [];
    private int _stamp;

    public NavPathfinder(NavGraph graph)
    {
        _graph = graph;
        _cost = new float[graph.NodeCount];
        _parent = new int[graph.NodeCount];
        _visit = new int[graph.NodeCount];
        _closed = new int[graph.NodeCount];
    }

    public NavGraph Graph => _graph;

    /// <summary>
    /// Fills <paramref name="corners"/> with a path from <paramref name="from"/> towards
    /// <paramref name="to"/>; false when <paramref name="from"/> is not within
    /// <paramref name="snapDistance"/> of the surface. The path ends at the reachable point nearest
    /// to <paramref name="to"/>; <paramref name="complete"/> tells whether that is <paramref name="to"/> itself.
    /// </summary>
    public bool FindPath(Vector3 from, Vector3 to, float snapDistance, List<Vector3> corners, out bool complete)
    {
        corners.Clear();
        complete = false;
        var start = _graph.Nearest(from, snapDistance);
        if (start < 0)
        {
            return false;
        }
        var goal = _graph.Nearest(to, float.PositiveInfinity, _graph.ComponentOf(start));
        var startPoint = OnNode(start, from);
        var goalPoint = OnNode(goal, to);
        complete = _graph.Nearest(to, _graph.CellSize + _graph.Settings.MaxClimb) == goal;
        if (!Search(start, goal))
        {
            return false;
        }
        _chain.Clear();
        _chain.Add(goalPoint);
        _chainNodes.Clear();
        for (var n = _parent[goal]; n >= 0 && n != start; n = _parent[n])
        {
            if (_parent[n] >= 0 && IsTurn(_parent[n], n, _chainNodes.Count == 0 ? goal : _chainNodes[^1]))
            {
                _chain.Add(_graph.PositionOf(n));
            }
            _chainNodes.Add(n);
        }
        _chain.Add(startPoint);
        _chain.Reverse();
        Smooth(_chain, corners);
        return true;
    }

    /// <summary>Whether the straight line from a to b stays on linked surface cells.</summary>
    public bool IsStraightWalkable(Vector3 a, Vector3 b)
    {
        if (!_graph.ColumnOf(a, out var x, out var z))
        {
            return false;
        }
        var node = _graph.NodeInColumn(x, z, a.Y, _graph.Settings.MaxClimb + 0.01f);
        if (node < 0)
        {
            return false;
        }
        var delta = b - a;
        var flat = new Vector2(delta.X, delta.Z).Length();
        var steps = Math.Max(1, (int)MathF.Ceiling(flat / (_graph.CellSize * 0.5f)));
        for (var i = 1; i <= steps; i++)
        {
            var p = a + delta * (i / (float)steps);
            _graph.ColumnOf(p, out var nx, out var nz);
            if (nx == x && nz == z)
            {
                continue;
            }
            var dx = Math.Sign(nx - x);
            var dz = Math.Sign(nz - z);
            if (Math.Abs(nx - x) > 1 || Math.Abs(nz - z) > 1)
            {
                return false;
            }
            var direction = Array.IndexOf(NavGraph.Directions, (dx, dz));
            var next = _graph.LinkOf(node, direction);
            if (next < 0)
            {
                return false;
            }
            node = next;
            x = nx;
            z = nz;
        }
        return true;
    }

    private bool Search(int start, int goal)
    {
        _stamp++;
        if (_stamp == int.MaxValue)
        {
            Array.Clear(_visit);
            Array.Clear(_closed);
            _stamp = 1;
        }
        _open.Clear();
        var goalPos = _graph.PositionOf(goal);
        Open(start, -1, 0f, goalPos);
        while (_open.TryDequeue(out var n, out _))
        {
            if (_closed[n] == _stamp)
            {
                continue;
            }
            _closed[n] = _stamp;
            if (n == goal)
            {
                return true;
            }
            var pos = _graph.PositionOf(n);
            for (var d = 0; d < 8; d++)
            {
                var m = _graph.LinkOf(n, d);
                if (m < 0 || _closed[m] == _stamp)
                {
                    continue;
                }
                var cost = _cost[n] + Vector3.Distance(pos, _graph.PositionOf(m));
                if (_visit[m] != _stamp || cost < _cost[m])
                {
                    Open(m, n, cost, goalPos);
                }
            }
        }
        return false;
    }

    private void Open(int node, int parent, float cost, Vector3 goalPos)
    {
        _visit[node] = _stamp;
        _cost[node] = cost;
        _parent[node] = parent;
        _open.Enqueue(node, cost + Heuristic(_graph.PositionOf(node), goalPos));
    }

    /// <summary>
    /// Octile distance on the ground plane, a lower bound of any path over the grid, weighted 10 %
    /// up: the node chain may come out that much longer (the corner pulling straightens most of
    /// it), for a small fraction of the expansions on open floors.
    /// </summary>
    private static float Heuristic(Vector3 a, Vector3 b)
    {
        var dx = MathF.Abs(a.X - b.X);
        var dz = MathF.Abs(a.Z - b.Z);
        return (MathF.Max(dx, dz) + 0.41421356f * MathF.Min(dx, dz)) * 1.1f;
    }

    /// <summary>Whether the chain bends at <paramref name="node"/> (a straight run needs no corner checks).</summary>
    private bool IsTurn(int before, int node, int after)
    {
        var a = _graph.PositionOf(node) - _graph.PositionOf(before);
        var b = _graph.PositionOf(after) - _graph.PositionOf(node);
        return MathF.Abs(a.X * b.Z - a.Z * b.X) > 1e-4f || Vector3.Dot(a, b) <= 0f;
    }

    private void Smooth(List<Vector3> chain, List<Vector3> corners)
    {
        corners.Add(chain[0]);
        var anchor = 0;
        for (var j = 2; j < chain.Count; j++)
        {
            if (!IsStraightWalkable(chain[anchor], chain[j]))
            {
                anchor = j - 1;
                corners.Add(chain[anchor]);
            }
        }
        if (chain.Count > 1)
        {
            corners.Add(chain[^1]);
        }
    }

    /// <summary>The point of node's cell under p when p lies in that column, else the node itself.</summary>
    private Vector3 OnNode(int node, Vector3 p)
    {
        var n = _graph.PositionOf(node);
        var half = _graph.CellSize * 0.5f;
        return MathF.Abs(p.X - n.X) <= half && MathF.Abs(p.Z - n.Z) <= half ? new Vector3(p.X, n.Y, p.Z) : n;
    }
}
