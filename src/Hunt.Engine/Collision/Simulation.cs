using System.Numerics;
using System.Runtime.InteropServices;

namespace Hunt.Engine.Collision;

/// <summary>
/// Rigid-body stepping over a <see cref="CollisionWorld"/>: bodies integrate gravity, constant
/// force and drag, move in sub-steps short enough not to pass through their own thickness, and
/// are pushed out of what they penetrate, losing the velocity into the surface (bounciness and
/// friction from the combined surface materials). Bodies translate only; their rotation is the
/// owner's. After a step, <see cref="Contacts"/> holds the solid contacts of dynamic bodies (by body
/// id) and <see cref="TriggerPairs"/> every overlapping pair with a trigger and at least one body
/// (by the lower proxy id). Trigger pairs are kept across steps: only the pairs of proxies that
/// changed since the last step are tested again. Each proxy of a body also keeps its neighbours
/// among the others, those whose filed bounds touch its own (see <see cref="CollisionWorld.FiledBoundsOf"/>),
/// so one that moved within its filed bounds tests them again without searching the grid, and the
/// level geometry it may pair with, kept until its filing or the level changes. The
/// physics system feeds it from components and turns its output into callbacks.
/// </summary>
public sealed class Simulation
{
    private const int MaxSubSteps = 8;
    private const int SolverIterations = 2;

    private readonly CollisionWorld _world;
    private readonly List<int> _candidates = [];
    private readonly List<int> _touching = [];
    private int _touchingProxy = -1;
    private int _touchingMoves;
    private int _moves;
    private readonly List<int> _shoved = [];
    private readonly List<int> _levelTouching = [];
    private bool[] _isShoved = new bool[16];
    private readonly List<int> _freeBodies = [];
    private readonly HashSet<long> _contactKeys = [];
    private readonly List<int> _everyProxy = [];
    private List<int>[] _partners = [];
    private List<int>[] _neighbours = [];
    private int[] _neighboursFiling = [];
    private List<int>[] _levelNeighbours = [];
    private int[] _levelNeighboursFiling = [];
    private int[] _levelNeighboursVersion = [];
    private int[] _visited = [];
    private int _visitStamp;
    private PairFilter? _pairedWith;
    private bool _pairsStale = true;
    private BodyState[] _bodies = new BodyState[16];
    private List<int>[] _bodyProxies = new List<int>[16];
    private SurfaceMaterial[] _materials = new SurfaceMaterial[64];
    private int _bodyCount;

    public Simulation(CollisionWorld world)
    {
        _world = world;
    }

    /// <summary>Decides whether two proxies interact at all (collision matrix, ignored pairs).</summary>
    public delegate bool PairFilter(int proxyA, int proxyB);

    public CollisionWorld World => _world;

    public Vector3 Gravity { get; set; } = new(0f, -9.81f, 0f);

    /// <summary>Penetration left in place so resting contacts persist from step to step.</summary>
    public float ContactSlop { get; set; } = 0.005f;

    public List<ContactRecord> Contacts { get; } = [];

    public List<(int A, int B)> TriggerPairs { get; } = [];

    /// <summary>
    /// For each layer, the layers it can meet at all (a collision matrix by rows); the broad phase
    /// passes over the rest unread. Null meets everything; the pair filter still decides.
    /// </summary>
    public uint[]? LayerMeets { get; set; }

    /// <summary>Tests every trigger pair again in the next step: the pair filter's answers changed.</summary>
    public void InvalidatePairs() => _pairsStale = true;

    public int AddBody(in BodyState state)
    {
        int id;
        if (_freeBodies.Count > 0)
        {
            id = _freeBodies.Min();
            _freeBodies.Remove(id);
        }
        else
        {
            id = _bodyCount++;
            if (id >= _bodies.Length)
            {
                Array.Resize(ref _bodies, _bodies.Length * 2);
                Array.Resize(ref _bodyProxies, _bodies.Length);
                Array.Resize(ref _isShoved, _bodies.Length);
            }
        }
        _bodies[id] = state;
        _bodies[id].Live = true;
        _bodyProxies[id] ??= [];
        _bodyProxies[id].Clear();
        return id;
    }

    public void RemoveBody(int id)
    {
        foreach (var proxy in _bodyProxies[id])
        {
            _world.SetBody(proxy, -1);
        }
        _bodyProxies[id].Clear();
        _bodies[id] = default;
        _freeBodies.Add(id);
    }

    public ref BodyState Body(int id) => ref _bodies[id];

    /// <summary>Makes <paramref name="proxy"/> part of <paramref name="body"/> (or of none with -1).</summary>
    public void Attach(int proxy, int body)
    {
        var previous = _world.BodyOf(proxy);
        if (previous == body)
        {
            return;
        }
        if (previous >= 0)
        {
            _bodyProxies[previous].Remove(proxy);
        }
        _world.SetBody(proxy, body);
        if (body >= 0)
        {
            var list = _bodyProxies[body];
            var index = list.BinarySearch(proxy);
            list.Insert(index < 0 ? ~index : index, proxy);
        }
    }

    public void SetMaterial(int proxy, in SurfaceMaterial material)
    {
        if (proxy >= _materials.Length)
        {
            Array.Resize(ref _materials, Math.Max(proxy + 1, _materials.Length * 2));
        }
        _materials[proxy] = material;
    }

    public void Step(float dt, PairFilter filter)
    {
        Contacts.Clear();
        TriggerPairs.Clear();
        _contactKeys.Clear();
        _touchingProxy = -1;
        for (var id = 0; id < _bodyCount; id++)
        {
            ref var body = ref _bodies[id];
            if (body.Live && !body.IsKinematic)
            {
                Integrate(id, dt, filter);
            }
        }
        PutShovedBack(filter);
        FindTriggers(filter);
    }

    private void Integrate(int id, float dt, PairFilter filter)
    {
        ref var body = ref _bodies[id];
        var inverseMass = body.InverseMass;
        var acceleration = body.Force * inverseMass;
        if (body.UseGravity)
        {
            acceleration += Gravity;
        }
        body.Velocity += acceleration * dt;
        if (body.Drag > 0f)
        {
            body.Velocity *= 1f / (1f + body.Drag * dt);
        }
        var thickness = Thickness(id);
        var travel = body.Velocity.Length() * dt;
        var steps = thickness > 0f ? Math.Clamp((int)MathF.Ceiling(travel / thickness), 1, MaxSubSteps) : 1;
        var sub = dt / steps;
        for (var s = 0; s < steps; s++)
        {
            Translate(id, _bodies[id].Velocity * sub);
            for (var iteration = 0; iteration < SolverIterations; iteration++)
            {
                if (!Resolve(id, filter))
                {
                    break;
                }
            }
        }
    }

    /// <summary>
    /// Takes the bodies other bodies pushed this step out of level geometry. Those pushes come after
    /// the pushed body's own pass: a crowd pressing a body against a wall would otherwise leave it
    /// deep in the wall, and pressed on in the next steps its centre could pass the wall's middle and
    /// be put out on the far side.
    /// </summary>
    private void PutShovedBack(PairFilter filter)
    {
        foreach (var id in _shoved)
        {
            _isShoved[id] = false;
            for (var iteration = 0; iteration < SolverIterations && _bodies[id].Live; iteration++)
            {
                if (!ResolveAgainstLevel(id, filter))
                {
                    break;
                }
            }
        }
        _shoved.Clear();
    }

    /// <summary>Half the smallest extent among the body's solids: the longest sub-step that cannot skip a surface.</summary>
    private float Thickness(int id)
    {
        var least = float.MaxValue;
        foreach (var proxy in _bodyProxies[id])
        {
            if (_world.IsTrigger(proxy))
            {
                continue;
            }
            ref readonly var shape = ref _world.ShapeOf(proxy);
            var extent = shape.Kind == ShapeKind.Round
                ? shape.Radius
                : MathF.Min(shape.HalfExtents.X, MathF.Min(shape.HalfExtents.Y, shape.HalfExtents.Z));
            least = MathF.Min(least, extent);
        }
        return least == float.MaxValue ? 0f : least;
    }

    private bool ResolveAgainstLevel(int id, PairFilter filter)
    {
        var moved = false;
        foreach (var proxy in _bodyProxies[id])
        {
            if (_world.IsTrigger(proxy))
            {
                continue;
            }
            _levelTouching.Clear();
            _world.QueryLevel(_world.ShapeOf(proxy).Bounds, QueryFilter.Solids(MeetsOf(proxy)), _levelTouching);
            foreach (var other in _levelTouching)
            {
                if (filter(proxy, other) && ShapeTests.Penetrate(_world.ShapeOf(proxy), _world.ShapeOf(other), out var contact))
                {
                    Respond(id, proxy, -1, other, contact);
                    // A resting contact moves nothing, so another pass would find the same.
                    moved |= contact.Depth > ContactSlop;
                }
            }
        }
        return moved;
    }

    private bool Resolve(int id, PairFilter filter)
    {
        var any = false;
        var proxies = _bodyProxies[id];
        for (var i = 0; i < proxies.Count; i++)
        {
            var proxy = proxies[i];
            if (_world.IsTrigger(proxy))
            {
                continue;
            }
            // Nothing moved since this proxy last searched (a pass that pushed nothing): the search would find the same.
            if (proxy != _touchingProxy || _moves != _touchingMoves)
            {
                _touching.Clear();
                _world.QueryBounds(_world.ShapeOf(proxy).Bounds, QueryFilter.Solids(MeetsOf(proxy)), _touching);
                _touchingProxy = proxy;
                _touchingMoves = _moves;
            }
            foreach (var other in _touching)
            {
                var otherBody = _world.BodyOf(other);
                if (otherBody == id || !filter(proxy, other))
                {
                    continue;
                }
                if (!ShapeTests.Penetrate(_world.ShapeOf(proxy), _world.ShapeOf(other), out var contact))
                {
                    continue;
                }
                Respond(id, proxy, otherBody, other, contact);
                any = true;
            }
        }
        return any;
    }

    private void Respond(int id, int proxy, int otherBody, int other, in ShapeContact contact)
    {
        ref var body = ref _bodies[id];
        var inverseA = body.InverseMass;
        var inverseB = otherBody >= 0 ? _bodies[otherBody].InverseMass : 0f;
        var total = inverseA + inverseB;
        var n = contact.Normal;
        var correction = MathF.Max(0f, contact.Depth - ContactSlop);
        if (correction > 0f && total > 0f)
        {
            Translate(id, n * (correction * inverseA / total));
            if (inverseB > 0f)
            {
                Translate(otherBody, -n * (correction * inverseB / total));
                if (!_isShoved[otherBody])
                {
                    _isShoved[otherBody] = true;
                    _shoved.Add(otherBody);
                }
            }
        }
        var otherVelocity = otherBody >= 0 ? _bodies[otherBody].Velocity : Vector3.Zero;
        var relative = _bodies[id].Velocity - otherVelocity;
        var key = ((long)Math.Min(proxy, other) << 32) | (uint)Math.Max(proxy, other);
        if (_contactKeys.Add(key))
        {
            Contacts.Add(new ContactRecord(proxy, other, contact.Point, contact.Normal, relative));
        }
        var vn = Vector3.Dot(relative, n);
        if (vn < 0f && total > 0f)
        {
            var a = MaterialOf(proxy);
            var b = MaterialOf(other);
            var bounce = SurfaceMaterial.Combine(a.Bounciness, a.BounceCombine, b.Bounciness, b.BounceCombine);
            var friction = SurfaceMaterial.Combine(a.Friction, a.FrictionCombine, b.Friction, b.FrictionCombine);
            var normalChange = -(1f + bounce) * vn;
            var tangent = relative - n * vn;
            var tangentSpeed = tangent.Length();
            var tangentChange = tangentSpeed > 1e-6f ? -tangent / tangentSpeed * MathF.Min(tangentSpeed, friction * normalChange) : Vector3.Zero;
            var change = n * normalChange + tangentChange;
            _bodies[id].Velocity += change * (inverseA / total);
            if (inverseB > 0f)
            {
                _bodies[otherBody].Velocity -= change * (inverseB / total);
            }
        }
    }

    private SurfaceMaterial MaterialOf(int proxy) => proxy < _materials.Length ? _materials[proxy] : SurfaceMaterial.Default;

    private void Translate(int id, Vector3 delta)
    {
        if (delta == Vector3.Zero)
        {
            return;
        }
        _bodies[id].Position += delta;
        _moves++;
        foreach (var proxy in _bodyProxies[id])
        {
            _world.SetShape(proxy, _world.ShapeOf(proxy).Translated(delta));
        }
    }

    private void FindTriggers(PairFilter filter)
    {
        EnsurePairCapacity();
        // A span: a foreach over a read-only list's interface boxes its enumerator each step.
        var changed = _world.Changed;
        if (_pairsStale || filter != _pairedWith)
        {
            _pairsStale = false;
            _pairedWith = filter;
            _everyProxy.Clear();
            for (var id = 0; id < _world.IdLimit; id++)
            {
                _partners[id].Clear();
                _neighbours[id].Clear();
                _neighboursFiling[id] = 0;
                _levelNeighboursFiling[id] = 0;
                _everyProxy.Add(id);
            }
            changed = CollectionsMarshal.AsSpan(_everyProxy);
        }
        foreach (var proxy in changed)
        {
            foreach (var other in _partners[proxy])
            {
                _partners[other].Remove(proxy);
            }
            _partners[proxy].Clear();
        }
        // Neighbours first, every changed one's: a pair is then tested once, by whichever side comes first.
        foreach (var proxy in changed)
        {
            var filing = _world.IsLive(proxy) ? _world.FilingOf(proxy) : 0;
            if (filing != _neighboursFiling[proxy])
            {
                _neighboursFiling[proxy] = filing;
                ForgetNeighbours(proxy);
                if (filing != 0 && _world.BodyOf(proxy) >= 0)
                {
                    FindNeighbours(proxy);
                }
            }
        }
        if (++_visitStamp == int.MaxValue)
        {
            Array.Clear(_visited);
            _visitStamp = 1;
        }
        foreach (var proxy in changed)
        {
            _visited[proxy] = _visitStamp;
            if (_world.IsLive(proxy))
            {
                PairWithNeighbours(proxy, filter);
            }
        }
        _world.ClearChanged();
        TriggerPairs.Clear();
        for (var id = 0; id < _world.IdLimit; id++)
        {
            foreach (var other in _partners[id])
            {
                if (other > id)
                {
                    TriggerPairs.Add((id, other));
                }
            }
        }
    }

    /// <summary>Records the trigger pairs of a changed proxy; a neighbour changed too and already visited has tested the pair.</summary>
    private void PairWithNeighbours(int proxy, PairFilter filter)
    {
        var near = new QueryFilter(MeetsOf(proxy), true);
        var kept = _world.BodyOf(proxy) >= 0;
        if (kept)
        {
            // Whatever it may meet is among its kept neighbours: level geometry and other bodies' proxies.
            var level = LevelNeighboursOf(proxy, near);
            _candidates.Clear();
            _candidates.AddRange(level);
            _candidates.AddRange(_neighbours[proxy]);
        }
        else
        {
            _candidates.Clear();
            _world.QueryMoving(_world.ShapeOf(proxy).Bounds, near, _candidates);
        }
        foreach (var other in _candidates)
        {
            // Kept neighbours were chosen as able to pair when found; a search is not.
            if (other != proxy && _visited[other] != _visitStamp && (kept || MayPair(proxy, other)) &&
                filter(proxy, other) && ShapeTests.Overlaps(_world.ShapeOf(proxy), _world.ShapeOf(other)))
            {
                _partners[proxy].Add(other);
                _partners[other].Add(proxy);
            }
        }
    }

    /// <summary>Two proxies can make a trigger pair: of different bodies (or one of none), at least one a trigger.</summary>
    private bool MayPair(int a, int b) =>
        _world.BodyOf(a) != _world.BodyOf(b) && (_world.IsTrigger(a) || _world.IsTrigger(b));

    /// <summary>Keeps, on both sides, the other bodies' proxies the proxy may pair with whose filed bounds touch its own.</summary>
    private void FindNeighbours(int proxy)
    {
        _candidates.Clear();
        _world.QueryMoving(_world.FiledBoundsOf(proxy), new QueryFilter(MeetsOf(proxy), true), _candidates);
        foreach (var other in _candidates)
        {
            if (other != proxy && MayPair(proxy, other))
            {
                _neighbours[proxy].Add(other);
                _neighbours[other].Add(proxy);
            }
        }
    }

    /// <summary>
    /// The level geometry the proxy of a body may pair with whose bounds touch its filed bounds,
    /// found again only once its filing or the level changed: a moving part is re-tested against
    /// the floor under it every step, and would otherwise search the level grid every step.
    /// </summary>
    private List<int> LevelNeighboursOf(int proxy, in QueryFilter near)
    {
        var level = _levelNeighbours[proxy];
        var filing = _world.FilingOf(proxy);
        if (_levelNeighboursFiling[proxy] != filing || _levelNeighboursVersion[proxy] != _world.LevelVersion)
        {
            _levelNeighboursFiling[proxy] = filing;
            _levelNeighboursVersion[proxy] = _world.LevelVersion;
            level.Clear();
            _candidates.Clear();
            _world.QueryLevel(_world.FiledBoundsOf(proxy), near, _candidates);
            foreach (var other in _candidates)
            {
                if (MayPair(proxy, other))
                {
                    level.Add(other);
                }
            }
        }
        return level;
    }

    private void ForgetNeighbours(int proxy)
    {
        foreach (var other in _neighbours[proxy])
        {
            _neighbours[other].Remove(proxy);
        }
        _neighbours[proxy].Clear();
    }

    private int MeetsOf(int proxy) => LayerMeets is { } meets ? (int)meets[_world.LayerOf(proxy)] : -1;

    private void EnsurePairCapacity()
    {
        var limit = _world.IdLimit;
        if (_partners.Length >= limit)
        {
            return;
        }
        var size = Math.Max(limit, _partners.Length * 2);
        var old = _partners.Length;
        Array.Resize(ref _partners, size);
        Array.Resize(ref _neighbours, size);
        Array.Resize(ref _neighboursFiling, size);
        Array.Resize(ref _levelNeighbours, size);
        Array.Resize(ref _levelNeighboursFiling, size);
        Array.Resize(ref _levelNeighboursVersion, size);
        Array.Resize(ref _visited, size);
        for (var id = old; id < size; id++)
        {
            _partners[id] = [];
            _neighbours[id] = [];
            _levelNeighbours[id] = [];
        }
    }
}
