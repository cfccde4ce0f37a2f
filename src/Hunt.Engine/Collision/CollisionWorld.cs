using System.Numerics;
using System.Runtime.InteropServices;

namespace Hunt.Engine.Collision;

/// <summary>
/// The collision world: proxies (a world shape with a layer, a trigger flag and an optional body
/// id) filed in spatial grids, still geometry in one of coarse cells and proxies of bodies in fine
/// ones, a grid for each layer and trigger flag (a crowd of small moving volumes would otherwise
/// share a few crowded cells that every query reads through), and the queries over them. Knows
/// nothing of components; the physics system and the navigation bake own one each and keep it in
/// step with their sources.
/// Every query is deterministic: the same history of changes visits candidates in the same order,
/// ties go to the lower id and overlaps come back in id order. It remembers which proxies changed
/// since <see cref="ClearChanged"/>, so a stepper redoes only the pairs of what moved. A proxy of
/// a body is filed with room to move round its bounds, and filed again only once it leaves that
/// room: until then its cells stay, and so do neighbours found from its filed bounds.
/// </summary>
public sealed class CollisionWorld
{
    private static readonly Comparison<ProxyHit> s_hitOrder = HitOrder;
    /// <summary>Cells of the grid for proxies that belong to a body.</summary>
    public const float MovingCellSize = 2f;

    /// <summary>How far a proxy of a body may move each way before it is filed again.</summary>
    public const float MovingMargin = 0.05f;

    /// <summary>A proxy's grid tag is the bit of its layer, moved up by this much for a trigger.</summary>
    private const int TriggerTagShift = 32;

    private readonly SpatialGrid _grid;
    private readonly SpatialGrid?[] _moving = new SpatialGrid?[64];
    private ulong _movingTags;
    private readonly PriorityQueue<int, int> _free = new();
    private readonly List<int> _candidates = [];
    private readonly List<int> _scratch = [];
    private readonly List<int> _changed = [];
    private readonly List<int> _near = [];
    private Aabb _nearBounds;
    private QueryFilter _nearFilter;
    private long _nearVersion = -1;
    private long _version;
    private Proxy[] _proxies = new Proxy[64];
    private bool[] _isChanged = new bool[64];
    private int _count;
    private int[] _tested = new int[64];
    private int _testStamp;
    private int _filings;

    public CollisionWorld(float cellSize = 4f)
    {
        _grid = new SpatialGrid(cellSize);
    }

    /// <summary>The grid of the proxies without a body (level geometry).</summary>
    public SpatialGrid Grid => _grid;

    /// <summary>Union of the bounds of every proxy filed so far (every grid); it never shrinks.</summary>
    public Aabb Extent
    {
        get
        {
            var extent = _grid.Extent;
            var any = !_grid.IsEmpty;
            for (var tags = _movingTags; tags != 0; tags &= tags - 1)
            {
                var grid = _moving[BitOperations.TrailingZeroCount(tags)]!;
                if (!grid.IsEmpty)
                {
                    extent = any ? extent.Union(grid.Extent) : grid.Extent;
                    any = true;
                }
            }
            return extent;
        }
    }

    public int Add(in WorldShape shape, int layer, bool isTrigger, int body = -1)
    {
        if (!_free.TryDequeue(out var id, out _))
        {
            id = _count++;
            if (id >= _proxies.Length)
            {
                Array.Resize(ref _proxies, _proxies.Length * 2);
                Array.Resize(ref _tested, _proxies.Length);
                Array.Resize(ref _isChanged, _proxies.Length);
            }
        }
        _proxies[id] = new Proxy { Shape = shape, Layer = layer, IsTrigger = isTrigger, Body = body, Live = true };
        _version++;
        File(id, true);
        MarkChanged(id);
        return id;
    }

    /// <summary>One past the highest id handed out so far.</summary>
    public int IdLimit => _count;

    /// <summary>Proxies added, removed, reshaped, moved to another layer, made (or unmade) triggers or given another body since the last <see cref="ClearChanged"/>, each once, in the order they first changed.</summary>
    public ReadOnlySpan<int> Changed => CollectionsMarshal.AsSpan(_changed);

    public void ClearChanged()
    {
        foreach (var id in _changed)
        {
            _isChanged[id] = false;
        }
        _changed.Clear();
    }

    public void Remove(int id)
    {
        if (!IsLive(id))
        {
            return;
        }
        Unfile(id);
        _proxies[id] = default;
        _version++;
        _free.Enqueue(id, id);
        MarkChanged(id);
    }

    public bool IsLive(int id) => id >= 0 && id < _count && _proxies[id].Live;

    public ref readonly WorldShape ShapeOf(int id) => ref _proxies[id].Shape;

    public int LayerOf(int id) => _proxies[id].Layer;

    public bool IsTrigger(int id) => _proxies[id].IsTrigger;

    public int BodyOf(int id) => _proxies[id].Body;

    /// <summary>The bounds the proxy is filed under: its own, and for a proxy of a body <see cref="MovingMargin"/> round them as they were when filed.</summary>
    public Aabb FiledBoundsOf(int id) => _proxies[id].Filed;

    /// <summary>
    /// Changes whenever the proxy's filed bounds, layer, trigger flag or body change (never back to
    /// an earlier value): what was found from its filing holds while this stays.
    /// </summary>
    public int FilingOf(int id) => _proxies[id].Filing;

    /// <summary>
    /// Changes whenever a proxy of no body (level geometry) is filed, unfiled or changes (never back
    /// to an earlier value): what was found in the level grid holds while this stays.
    /// </summary>
    public int LevelVersion { get; private set; }

    public void SetShape(int id, in WorldShape shape)
    {
        if (shape.SameAs(_proxies[id].Shape))
        {
            return;
        }
        _proxies[id].Shape = shape;
        _version++;
        File(id, false);
        MarkChanged(id);
    }

    public void SetLayer(int id, int layer)
    {
        if (_proxies[id].Layer != layer)
        {
            _proxies[id].Layer = layer;
            _version++;
            File(id, true);
            MarkChanged(id);
        }
    }

    public void SetTrigger(int id, bool isTrigger)
    {
        if (_proxies[id].IsTrigger != isTrigger)
        {
            _proxies[id].IsTrigger = isTrigger;
            _version++;
            File(id, true);
            MarkChanged(id);
        }
    }

    public void SetBody(int id, int body)
    {
        var before = _proxies[id].Body;
        if (before != body)
        {
            _version++;
            if (before < 0 != body < 0)
            {
                Unfile(id);
                _proxies[id].Body = body;
                File(id, true);
            }
            else
            {
                _proxies[id].Body = body;
                _proxies[id].Filing = ++_filings;
            }
            MarkChanged(id);
        }
    }

    public bool Passes(int id, in QueryFilter filter)
    {
        ref readonly var p = ref _proxies[id];
        return ((filter.LayerMask >> p.Layer) & 1) != 0 &&
               (filter.HitTriggers || !p.IsTrigger) &&
               (filter.ExcludeBody < 0 || p.Body != filter.ExcludeBody) &&
               (!filter.StaticOnly || p.Body < 0);
    }

    /// <summary>Appends the proxies passing the filter whose bounds touch <paramref name="bounds"/>, in the grid's order (see <see cref="SpatialGrid.Query"/>).</summary>
    public void QueryBounds(in Aabb bounds, in QueryFilter filter, List<int> results)
    {
        _scratch.Clear();
        var tags = TagsOf(filter);
        _grid.Query(bounds, _scratch, tags);
        QueryMovingGrids(bounds, tags);
        foreach (var id in _scratch)
        {
            // The grid knows a body's proxy by its filed bounds, which are larger than its own.
            if (Passes(id, filter) && _proxies[id].Shape.Bounds.Intersects(bounds))
            {
                results.Add(id);
            }
        }
    }

    /// <summary>Appends the proxies of no body (level geometry) passing the filter whose bounds touch <paramref name="bounds"/>.</summary>
    public void QueryLevel(in Aabb bounds, in QueryFilter filter, List<int> results)
    {
        _scratch.Clear();
        _grid.Query(bounds, _scratch, TagsOf(filter));
        AppendPassing(filter, results);
    }

    /// <summary>Appends the proxies of bodies passing the filter whose filed bounds (see <see cref="FiledBoundsOf"/>) touch <paramref name="bounds"/>.</summary>
    public void QueryMoving(in Aabb bounds, in QueryFilter filter, List<int> results)
    {
        _scratch.Clear();
        QueryMovingGrids(bounds, TagsOf(filter));
        AppendPassing(filter, results);
    }

    private static ulong TagsOf(in QueryFilter filter)
    {
        var layers = (ulong)(uint)filter.LayerMask;
        return filter.HitTriggers ? layers | layers << TriggerTagShift : layers;
    }

    /// <summary>Bodies' proxies live in one grid per tag: a query reads only the grids of what it looks for, never a crowd of other layers.</summary>
    private void QueryMovingGrids(in Aabb bounds, ulong tags)
    {
        for (var wanted = tags & _movingTags; wanted != 0; wanted &= wanted - 1)
        {
            _moving[BitOperations.TrailingZeroCount(wanted)]!.Query(bounds, _scratch);
        }
    }

    private void AppendPassing(in QueryFilter filter, List<int> results)
    {
        foreach (var id in _scratch)
        {
            if (Passes(id, filter))
            {
                results.Add(id);
            }
        }
    }

    /// <summary>Appends, in id order, the proxies passing the filter that overlap <paramref name="shape"/>.</summary>
    public int Overlap(in WorldShape shape, in QueryFilter filter, List<int> results)
    {
        var start = results.Count;
        _candidates.Clear();
        QueryBounds(shape.Bounds, filter, _candidates);
        foreach (var id in _candidates)
        {
            if (ShapeTests.Overlaps(shape, _proxies[id].Shape))
            {
                results.Add(id);
            }
        }
        CollectionsMarshal.AsSpan(results)[start..].Sort();
        return results.Count - start;
    }

    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, in QueryFilter filter, out ProxyHit hit) =>
        Cast(CastKind.Ray, origin, origin, 0f, direction, maxDistance, filter, false, null, out hit);

    public bool SphereCast(Vector3 origin, float radius, Vector3 direction, float maxDistance, in QueryFilter filter, out ProxyHit hit) =>
        Cast(CastKind.Sphere, origin, origin, radius, direction, maxDistance, filter, false, null, out hit);

    public bool CapsuleCast(Vector3 p0, Vector3 p1, float radius, Vector3 direction, float maxDistance, in QueryFilter filter, out ProxyHit hit) =>
        Cast(CastKind.Capsule, p0, p1, radius, direction, maxDistance, filter, false, null, out hit);

    /// <summary>
    /// Every hit along a ray (radius 0), swept sphere (p0 = p1) or swept capsule, nearest first.
    /// Unlike the one-hit casts, a swept shape also reports what it overlaps at the start, at
    /// distance 0 with the zero point and the normal against the sweep.
    /// </summary>
    public int CastAll(Vector3 p0, Vector3 p1, float radius, Vector3 direction, float maxDistance, in QueryFilter filter, List<ProxyHit> results)
    {
        var start = results.Count;
        var kind = radius <= 0f ? CastKind.Ray : p0 == p1 ? CastKind.Sphere : CastKind.Capsule;
        Cast(kind, p0, p1, radius, direction, maxDistance, filter, true, results, out _);
        // A span sort with a cached comparison: a list sort with a comparer makes a delegate each call.
        CollectionsMarshal.AsSpan(results)[start..].Sort(s_hitOrder);
        return results.Count - start;
    }

    /// <summary>
    /// The hit <see cref="CastAll"/> would list first, without listing the rest: the sweep stops
    /// at the first stretch that holds a hit.
    /// </summary>
    public bool CastFirst(Vector3 p0, Vector3 p1, float radius, Vector3 direction, float maxDistance, in QueryFilter filter, out ProxyHit hit)
    {
        var kind = radius <= 0f ? CastKind.Ray : p0 == p1 ? CastKind.Sphere : CastKind.Capsule;
        return Cast(kind, p0, p1, radius, direction, maxDistance, filter, true, null, out hit);
    }

    private bool Cast(CastKind kind, Vector3 p0, Vector3 p1, float radius, Vector3 direction, float maxDistance, in QueryFilter filter, bool startOverlaps, List<ProxyHit>? all, out ProxyHit best)
    {
        best = default;
        var found = false;
        var dirLength = direction.Length();
        if (dirLength < 1e-9f || float.IsNaN(dirLength) || !(maxDistance >= 0f))
        {
            return false;
        }
        direction /= dirLength;
        var caster = WorldShape.Capsule(p0, p1, radius);
        var start = caster.Bounds;
        var reach = maxDistance;
        if (float.IsInfinity(reach) || reach > 1e6f)
        {
            if (!Extent.Expanded(radius).Union(start).ClipRay(start.Center, direction, 1e7f, out _, out var exit))
            {
                return false;
            }
            reach = MathF.Min(reach, exit + start.Size.Length());
        }
        NextTestStamp();
        var chunk = _grid.CellSize * 2f;
        var bestDistance = float.MaxValue;
        for (var from = 0f; from <= reach; from += chunk)
        {
            var to = MathF.Min(reach, from + chunk);
            var swept = start.Translated(direction * from).Union(start.Translated(direction * to));
            _candidates.Clear();
            if (all is null && from == 0f && to >= reach)
            {
                NearCandidates(swept, radius, filter, _candidates);
            }
            else
            {
                QueryBounds(swept, filter, _candidates);
                if (all is null)
                {
                    // In id order a hit at distance 0 ends the search: only a lower id could tie it.
                    CollectionsMarshal.AsSpan(_candidates).Sort();
                }
            }
            foreach (var id in _candidates)
            {
                if (all is null && found && bestDistance == 0f)
                {
                    break;
                }
                if (_tested[id] == _testStamp)
                {
                    continue;
                }
                _tested[id] = _testStamp;
                ref readonly var shape = ref _proxies[id].Shape;
                // Wanting only the nearest, a sweep past the best hit so far cannot win: it stops there.
                var upTo = all is null ? MathF.Min(maxDistance, bestDistance) : maxDistance;
                var hitSomething = startOverlaps && kind != CastKind.Ray && ShapeTests.Overlaps(caster, shape)
                    ? new ShapeHit(0f, Vector3.Zero, -direction)
                    : kind switch
                    {
                        CastKind.Ray => ShapeCasts.Raycast(shape, p0, direction, upTo, out var h) ? h : (ShapeHit?)null,
                        CastKind.Sphere => ShapeCasts.SphereCast(shape, p0, radius, direction, upTo, out var h) ? h : null,
                        _ => ShapeCasts.CapsuleCast(shape, p0, p1, radius, direction, upTo, out var h) ? h : null,
                    };
                if (hitSomething is not { } hit)
                {
                    continue;
                }
                all?.Add(new ProxyHit(id, hit));
                if (hit.Distance < bestDistance || (hit.Distance == bestDistance && id < best.Proxy))
                {
                    bestDistance = hit.Distance;
                    best = new ProxyHit(id, hit);
                    found = true;
                }
            }
            if (all is null && found && bestDistance <= to)
            {
                break;
            }
            if (to >= reach)
            {
                break;
            }
        }
        return found;
    }

    /// <summary>
    /// What <see cref="QueryBounds"/> finds in <paramref name="bounds"/>, in id order, read from the
    /// last such search while nothing changed and its room held these bounds: a crowd's drag
    /// volumes each sweep the same pushed body in turn, in bounds a little apart.
    /// </summary>
    private void NearCandidates(in Aabb bounds, float room, in QueryFilter filter, List<int> results)
    {
        if (_nearVersion != _version || _nearFilter != filter || !_nearBounds.Contains(bounds))
        {
            _nearBounds = bounds.Expanded(room);
            _nearFilter = filter;
            _nearVersion = _version;
            _near.Clear();
            QueryBounds(_nearBounds, filter, _near);
            CollectionsMarshal.AsSpan(_near).Sort();
        }
        foreach (var id in _near)
        {
            if (_proxies[id].Shape.Bounds.Intersects(bounds))
            {
                results.Add(id);
            }
        }
    }

    /// <summary>Counts a proxy as changed although its shape did not: what it may pair with did (an ignored pair set or lifted).</summary>
    public void MarkChanged(int id)
    {
        if (!_isChanged[id])
        {
            _isChanged[id] = true;
            _changed.Add(id);
        }
    }

    private void NextTestStamp()
    {
        _testStamp++;
        if (_testStamp == int.MaxValue)
        {
            Array.Clear(_tested);
            _testStamp = 1;
        }
    }

    /// <param name="again">Files it even when it has not left its filed bounds (a new layer, trigger flag or grid).</param>
    private void File(int id, bool again)
    {
        ref var p = ref _proxies[id];
        var b = p.Shape.Bounds;
        if (!float.IsFinite(b.Min.X + b.Min.Y + b.Min.Z + b.Max.X + b.Max.Y + b.Max.Z))
        {
            Unfile(id);
            p.Filing = ++_filings;
            return;
        }
        // Queries pass over proxies of layers outside their mask, and triggers when they want solids, by this tag.
        var tagBit = p.Layer + (p.IsTrigger ? TriggerTagShift : 0);
        if (p.Body >= 0)
        {
            if (!again && p.IsFiled && p.Filed.Contains(b))
            {
                return;
            }
            if (p.IsFiled && p.TagBit != tagBit)
            {
                Unfile(id);
            }
            b = b.Expanded(MovingMargin);
            if (_moving[tagBit] is not { } grid)
            {
                _moving[tagBit] = grid = new SpatialGrid(MovingCellSize);
                _movingTags |= 1ul << tagBit;
            }
            grid.Set(id, b);
        }
        else
        {
            _grid.Set(id, b, 1ul << tagBit);
            LevelVersion++;
        }
        p.TagBit = tagBit;
        p.Filed = b;
        p.IsFiled = true;
        p.Filing = ++_filings;
    }

    private void Unfile(int id)
    {
        ref var p = ref _proxies[id];
        if (!p.IsFiled)
        {
            return;
        }
        if (p.Body < 0)
        {
            _grid.Remove(id);
            LevelVersion++;
        }
        else
        {
            _moving[p.TagBit]!.Remove(id);
        }
        p.IsFiled = false;
    }

    private enum CastKind
    {
        Ray,
        Sphere,
        Capsule,
    }

    private struct Proxy
    {
        public WorldShape Shape;
        public int Layer;
        public bool IsTrigger;
        public int Body;
        public bool Live;
        public Aabb Filed;
        public bool IsFiled;
        public int TagBit;
        public int Filing;
    }

    private static int HitOrder(ProxyHit x, ProxyHit y)
    {
        var c = x.Hit.Distance.CompareTo(y.Hit.Distance);
        return c != 0 ? c : x.Proxy.CompareTo(y.Proxy);
    }
}
