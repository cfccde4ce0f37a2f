/*
 * Matches enabled colliders, rigid bodies and character controllers with proxies and bodies in a
 * collision world and simulation, and turns each step's overlaps into callbacks. FixedStep syncs
 * moved objects, copies body settings in, steps, copies results out, updates the pair records and
 * only then calls listeners, so callbacks see finished state. Proxy ids lead back to colliders
 * through _byProxy, which Register fills and Unregister clears. MarkDirty queues changes, and
 * SyncTransforms drains the queues before steps, queries and character moves. The scratch lists
 * are fields reused between calls without locking, so calls on one system must not overlap across
 * threads.
 */
using System.Numerics;
using Hunt.Engine.Collision;

namespace Hunt.Engine.Physics;

/// <summary>
/// The physics facility of one engine. Colliders, rigid bodies and character controllers register
/// here while enabled; the system mirrors them in a <see cref="CollisionWorld"/> and a
/// <see cref="Simulation"/>, steps the simulation in each fixed step, writes moved bodies back to
/// their objects, and sends trigger and contact callbacks (enter, stay, exit) for pairs that
/// began, went on or ended, in creation order of the colliders. Only what changed is synced: a
/// collider or body is told when its transform or layer changes and waits in a dirty list until
/// the next step or query. Pairs live in a list kept in key order as they begin and end, so the
/// callbacks come in a fixed order without sorting each step. Holds the collision matrix by layer
/// and the ignored collider pairs. <see cref="Physics"/> is its static face for queries.
/// </summary>
public sealed class PhysicsSystem : EngineSystem
{
    private readonly CollisionWorld _world = new();
    private readonly Simulation _simulation;
    private readonly List<Collider> _colliders = [];
    private readonly List<Component> _bodies = [];
    /// <summary>
    /// One row per layer: bit b of row a is set when layers a and b collide. IgnoreLayerCollision
    /// writes both rows, so the matrix stays symmetric and either row answers for the pair.
    /// </summary>
    private readonly uint[] _layerCollides = new uint[Layers.Count];
    /// <summary>
    /// Keys are collider sequence numbers with the lower first, as made by Ordered. Unregister
    /// leaves entries here, so an ignored pair outlasts the disabling of either collider.
    /// </summary>
    private readonly HashSet<(long, long)> _ignored = [];
    /// <summary>
    /// Holds the same states as _orderedPairs: this one finds a pair by key, the list gives the
    /// order. Touch adds to both and CollectPairs removes from both.
    /// </summary>
    private readonly Dictionary<PairKey, PairState> _pairs = [];
    private readonly List<PairState> _orderedPairs = [];
    /// <summary>
    /// Ended pair states, kept for Touch to reuse so that pairs which come and go need no new
    /// objects.
    /// </summary>
    private readonly Stack<PairState> _spareStates = [];
    private readonly List<PairEvent> _events = [];
    private readonly List<PairEvent> _exits = [];
    private readonly List<Collider> _dirtyColliders = [];
    private readonly List<Rigidbody> _dirtyBodies = [];
    private readonly List<IContactListener> _contactListeners = [];
    private readonly List<int> _proxies = [];
    private readonly List<ProxyHit> _hits = [];
    private readonly List<Collider> _children = [];
    private readonly Simulation.PairFilter _pairFilter;
    /// <summary>
    /// Indexed by proxy id; a slot is null while no collider here owns that id. Register grows it
    /// on demand.
    /// </summary>
    private Collider?[] _byProxy = new Collider?[256];

    public PhysicsSystem()
    {
        // With every bit set, all layers collide with each other until IgnoreLayerCollision clears
        // some.
        Array.Fill(_layerCollides, uint.MaxValue);
        _simulation = new Simulation(_world) { LayerMeets = _layerCollides };
        // Kept in a field so that one delegate serves every step, instead of a new one being made
        // at each call.
        _pairFilter = Interacts;
    }

    /// <summary>The physics system of the current engine, added on first use.</summary>
    public static PhysicsSystem Current => Engine.Current.GetOrAddSystem<PhysicsSystem>();

    public CollisionWorld World => _world;

    public Vector3 Gravity
    {
        get => _simulation.Gravity;
        set => _simulation.Gravity = value;
    }

    public bool QueriesHitTriggers { get; set; } = true;

    /// <summary>Colliders registered now, in creation order.</summary>
    public IReadOnlyList<Collider> Colliders => _colliders;

    /// <summary>
    /// For layers 3 and 5, ignoring clears bit 5 (0x20) in row 3 and bit 3 (0x08) in row 5;
    /// restoring sets the same two bits. Both layers are checked first, so a bad second argument
    /// cannot leave one row changed and the other not.
    /// </summary>
    public void IgnoreLayerCollision(int a, int b, bool ignore = true)
    {
        CheckLayer(a);
        CheckLayer(b);
        if (ignore)
        {
            _layerCollides[a] &= ~(1u << b);
            _layerCollides[b] &= ~(1u << a);
        }
        else
        {
            _layerCollides[a] |= 1u << b;
            _layerCollides[b] |= 1u << a;
        }
        // The matrix decides Interacts for pairs that may already be known, so the simulation has
        // to be told that earlier answers no longer hold.
        _simulation.InvalidatePairs();
    }

    public bool GetIgnoreLayerCollision(int a, int b)
    {
        CheckLayer(a);
        CheckLayer(b);
        // Reading row a alone is enough because both rows are written together.
        return (_layerCollides[a] & (1u << b)) == 0;
    }

    /// <summary>The layers that layer <paramref name="layer"/> collides with.</summary>
    public int CollisionMask(int layer)
    {
        CheckLayer(layer);
        // The cast keeps the bits as they are: a full row becomes -1, the same mask that
        // QueryFilter.All uses.
        return (int)_layerCollides[layer];
    }

    /// <summary>Stops (or, with false, restores) contacts and trigger events between two colliders.</summary>
    public void IgnoreCollision(Collider a, Collider b, bool ignore = true)
    {
        ArgumentNullException.ThrowIfNull(a);
        ArgumentNullException.ThrowIfNull(b);
        var key = Ordered(a.Sequence, b.Sequence);
        // Add and Remove return false when the set already was as asked. Leaving then keeps the
        // IgnoredPairs counts exact, so ignoring a pair twice and restoring it once brings both
        // counts back.
        if (!(ignore ? _ignored.Add(key) : _ignored.Remove(key)))
        {
            return;
        }
        var change = ignore ? 1 : -1;
        // Counts the ignored pairs each collider is in, so Interacts can skip the set lookup when
        // either count is zero.
        a.IgnoredPairs += change;
        b.IgnoredPairs += change;
        // A collider that is not registered here has no proxy to mark; the set entry alone takes
        // effect once it registers.
        if (a.System == this && b.System == this)
        {
            // Only this pair's answer changed: testing one side again finds it.
            _world.MarkChanged(a.Proxy);
        }
    }

    public bool IsIgnored(Collider a, Collider b) => _ignored.Contains(Ordered(a.Sequence, b.Sequence));

    public override void FixedStep()
    {
        SyncTransforms();
        // Must come after the sync, which sets positions, and before the step, which reads
        // velocity, mass and force from the body states.
        PrepareBodies();
        _simulation.Step(Time.FixedDeltaTime, _pairFilter);
        // Runs before the pairs are collected, so exit events, whose relative velocity comes from
        // VelocityOf, use the velocities this step produced.
        WriteBackBodies();
        CollectPairs();
        Dispatch();
    }

    /// <summary>Brings the shapes and bodies whose objects changed in step with them; queries call it first.</summary>
    public void SyncTransforms()
    {
        if (_dirtyBodies.Count > 0)
        {
            foreach (var rb in _dirtyBodies)
            {
                // Cleared for skipped entries too; otherwise MarkDirty would take the body for
                // queued and never add it again.
                rb.IsDirty = false;
                var pose = rb.Transform.PoseVersion;
                // A body may have been disabled after it was queued, and then has no valid BodyId.
                // An equal pose version means the last move was WriteBackBodies' own, so there is
                // nothing to push back.
                if (rb.System == this && pose != rb.SyncedPose)
                {
                    _simulation.Body(rb.BodyId).Position = rb.Transform.Position;
                    rb.SyncedPose = pose;
                }
            }
            _dirtyBodies.Clear();
        }
        if (_dirtyColliders.Count > 0)
        {
            foreach (var collider in _dirtyColliders)
            {
                collider.IsDirty = false;
                // A collider unregistered while waiting stays in the list but has proxy -1, so it
                // must be passed over.
                if (collider.System == this)
                {
                    SyncCollider(collider);
                }
            }
            _dirtyColliders.Clear();
        }
    }

    internal void MarkDirty(Collider collider)
    {
        // The flag keeps each collider in the list at most once, however often it changes between
        // two syncs.
        if (!collider.IsDirty)
        {
            collider.IsDirty = true;
            _dirtyColliders.Add(collider);
        }
    }

    internal void MarkDirty(Rigidbody body)
    {
        if (!body.IsDirty)
        {
            body.IsDirty = true;
            _dirtyBodies.Add(body);
        }
    }

    /// <summary>
    /// Does nothing if the collider already belongs to any system. The proxy must exist before the
    /// material and the body can be set on it, and a controller needs its BodyId before
    /// AttachToBody, which therefore comes last.
    /// </summary>
    internal void Register(Collider collider)
    {
        if (collider.System is not null)
        {
            return;
        }
        collider.System = this;
        collider.Transform.Watch(collider);
        var shape = collider.ComputeShape();
        collider.Proxy = _world.Add(shape, collider.GameObject.Layer, collider.IsTrigger);
        // The synced values describe the shape just added, so SyncCollider has nothing to do until
        // something really changes.
        collider.SyncedPose = collider.Transform.PoseVersion;
        collider.SyncedLayer = collider.GameObject.Layer;
        collider.SyncedRoot = collider.Transform.Root;
        collider.ShapeDirty = false;
        if (collider.Proxy >= _byProxy.Length)
        {
            // At least doubles, so growth stays rare: with 256 slots, proxy 256 gives Max(257,
            // 512) = 512, while proxy 600 gives 601.
            Array.Resize(ref _byProxy, Math.Max(collider.Proxy + 1, _byProxy.Length * 2));
        }
        _byProxy[collider.Proxy] = collider;
        _simulation.SetMaterial(collider.Proxy, collider.Surface);
        InsertBySequence(_colliders, collider);
        if (collider is CharacterController controller)
        {
            // A controller gets a kinematic body of its own. Its id lets MoveCharacter exclude the
            // controller's own capsule from the sweep, and its position is kept up by
            // SyncCollider, not by PrepareBodies.
            controller.BodyId = _simulation.AddBody(new BodyState { Position = controller.Transform.Position, Mass = 1f, IsKinematic = true });
            _bodies.Add(controller);
        }
        AttachToBody(collider);
    }

    /// <summary>
    /// Everything that needs the proxy id is done before it is set to -1. Pairs that include this
    /// collider are left alone: the next CollectPairs finds them unseen and sends their exits.
    /// </summary>
    internal void Unregister(Collider collider)
    {
        if (collider.System != this)
        {
            return;
        }
        if (collider is CharacterController controller && controller.BodyId >= 0)
        {
            _simulation.RemoveBody(controller.BodyId);
            controller.BodyId = -1;
            _bodies.Remove(controller);
        }
        _simulation.Attach(collider.Proxy, -1);
        _world.Remove(collider.Proxy);
        _byProxy[collider.Proxy] = null;
        _colliders.Remove(collider);
        collider.Transform.Unwatch(collider);
        collider.Proxy = -1;
        collider.Body = null;
        collider.System = null;
    }

    internal void RegisterBody(Rigidbody body)
    {
        if (body.System is not null)
        {
            return;
        }
        body.System = this;
        body.Transform.Watch(body);
        // Only the position is given here; PrepareBodies fills in velocity, mass and the rest
        // before each step.
        body.BodyId = _simulation.AddBody(new BodyState { Position = body.Transform.Position });
        body.SyncedPose = body.Transform.PoseVersion;
        _bodies.Add(body);
        _children.Clear();
        body.GameObject.GetComponentsInChildren(_children);
        foreach (var collider in _children)
        {
            if (collider.System == this)
            {
                // Colliders below may have registered before this body, with no body or with one
                // further up. Each climbs again from its own object, so a nearer body still wins
                // over this one.
                AttachToBody(collider);
            }
        }
    }

    internal void UnregisterBody(Rigidbody body)
    {
        if (body.System != this)
        {
            return;
        }
        // Must be cleared before the loop below: AttachToBody accepts only bodies whose System is
        // this one, so the colliders now pass over this body and find one further up, or none.
        body.System = null;
        body.Transform.Unwatch(body);
        _simulation.RemoveBody(body.BodyId);
        body.BodyId = -1;
        _bodies.Remove(body);
        foreach (var collider in _colliders)
        {
            if (collider.Body == body)
            {
                AttachToBody(collider);
            }
        }
    }

    internal MoveResult MoveCharacter(CharacterController controller, Vector3 motion)
    {
        // An unregistered controller has no shape to sweep, so it simply moves by the full motion,
        // with no collisions and no flags.
        if (controller.System != this)
        {
            var flat = controller.Transform.Position + motion;
            controller.Transform.Position = flat;
            return new MoveResult(flat, CollisionFlags.None, Vector3.Zero);
        }
        SyncTransforms();
        var layer = controller.GameObject.Layer;
        // The mask comes from the collision matrix, so the character is stopped by the layers it
        // collides with; triggers never block it, and its own body is left out or it would hit
        // itself.
        var filter = new QueryFilter(CollisionMask(layer), false, controller.BodyId);
        var centre = _world.ShapeOf(controller.Proxy).Center;
        var result = CharacterMotor.Move(_world, centre, motion, controller.Capsule, filter, controller.IsGrounded);
        // The motor works on the capsule's centre, which may be offset from the object, so only
        // the difference is applied. If the centre goes from y 1 to y 1.5, the object at y 0 goes
        // to y 0.5.
        controller.Transform.Position += result.Position - centre;
        // Done at once instead of waiting for the dirty list, so the proxy and the kinematic body
        // match the new position when this returns.
        SyncCollider(controller);
        return result;
    }

    internal bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, int layerMask, QueryTriggers triggers, out RaycastHit hit)
    {
        SyncTransforms();
        var found = _world.Raycast(origin, direction, maxDistance, Filter(layerMask, triggers), out var proxyHit);
        hit = found ? ToHit(proxyHit) : default;
        return found;
    }

    internal bool SphereCast(Vector3 origin, float radius, Vector3 direction, float maxDistance, int layerMask, QueryTriggers triggers, out RaycastHit hit)
    {
        SyncTransforms();
        var found = _world.SphereCast(origin, radius, direction, maxDistance, Filter(layerMask, triggers), out var proxyHit);
        hit = found ? ToHit(proxyHit) : default;
        return found;
    }

    internal bool CapsuleCast(Vector3 p0, Vector3 p1, float radius, Vector3 direction, float maxDistance, int layerMask, QueryTriggers triggers, out RaycastHit hit)
    {
        SyncTransforms();
        var found = _world.CapsuleCast(p0, p1, radius, direction, maxDistance, Filter(layerMask, triggers), out var proxyHit);
        hit = found ? ToHit(proxyHit) : default;
        return found;
    }

    /// <summary>Every hit of a ray (radius 0), swept sphere (p0 = p1) or swept capsule, nearest first, into <paramref name="results"/>.</summary>
    internal int CastAll(Vector3 p0, Vector3 p1, float radius, Vector3 direction, float maxDistance, int layerMask, QueryTriggers triggers, Span<RaycastHit> results)
    {
        SyncTransforms();
        if (results.Length == 1)
        {
            // A one-slot buffer (a drag volume's push each step) needs only the nearest hit: no list, no sort.
            if (!_world.CastFirst(p0, p1, radius, direction, maxDistance, Filter(layerMask, triggers), out var first))
            {
                return 0;
            }
            results[0] = ToHit(first);
            return 1;
        }
        _hits.Clear();
        _world.CastAll(p0, p1, radius, direction, maxDistance, Filter(layerMask, triggers), _hits);
        // Hits beyond the buffer are dropped from the far end: six hits and four slots give the
        // nearest four and return 4. An empty buffer gives 0.
        var count = Math.Min(results.Length, _hits.Count);
        for (var i = 0; i < count; i++)
        {
            results[i] = ToHit(_hits[i]);
        }
        return count;
    }

    /// <summary>The colliders overlapping <paramref name="shape"/>, in creation order, into <paramref name="results"/> (cleared first).</summary>
    internal void Overlap(in WorldShape shape, int layerMask, QueryTriggers triggers, List<Collider> results)
    {
        SyncTransforms();
        results.Clear();
        _proxies.Clear();
        _world.Overlap(shape, Filter(layerMask, triggers), _proxies);
        foreach (var proxy in _proxies)
        {
            results.Add(_byProxy[proxy]!);
        }
        // The world reports proxies in an order of its own; sorting by sequence makes the result
        // independent of it.
        results.Sort(static (a, b) => a.Sequence.CompareTo(b.Sequence));
    }

    private QueryFilter Filter(int layerMask, QueryTriggers triggers) =>
        new(layerMask, triggers == QueryTriggers.Collide || (triggers == QueryTriggers.UseGlobal && QueriesHitTriggers));

    private RaycastHit ToHit(in ProxyHit hit) => new()
    {
        Collider = _byProxy[hit.Proxy],
        Point = hit.Hit.Point,
        Normal = hit.Hit.Normal,
        Distance = hit.Hit.Distance,
    };

    private void SyncCollider(Collider collider)
    {
        var pose = collider.Transform.PoseVersion;
        var layer = collider.GameObject.Layer;
        // Trigger state and surface are not compared here, so a change to either must set
        // ShapeDirty to be carried over when pose and layer stay the same.
        if (pose == collider.SyncedPose && layer == collider.SyncedLayer && !collider.ShapeDirty)
        {
            return;
        }
        var root = collider.Transform.Root;
        // A new root means the collider now has other ancestors, so the body it belongs to has to
        // be looked up again.
        if (root != collider.SyncedRoot)
        {
            collider.SyncedRoot = root;
            AttachToBody(collider);
        }
        _world.SetShape(collider.Proxy, collider.ComputeShape());
        _world.SetLayer(collider.Proxy, layer);
        _world.SetTrigger(collider.Proxy, collider.IsTrigger);
        _simulation.SetMaterial(collider.Proxy, collider.Surface);
        collider.SyncedPose = pose;
        collider.SyncedLayer = layer;
        collider.ShapeDirty = false;
        if (collider is CharacterController controller)
        {
            _simulation.Body(controller.BodyId).Position = controller.Transform.Position;
        }
    }

    private void AttachToBody(Collider collider)
    {
        // A controller is its own body, and the loop then never runs. Other colliders climb from
        // their own object towards the root and take the first rigid body registered here, so a
        // disabled one is passed over.
        Component? body = collider as CharacterController;
        for (var t = collider.Transform; body is null && t is not null; t = t.Parent)
        {
            var rb = t.GameObject.GetComponent<Rigidbody>();
            if (rb is not null && rb.System == this)
            {
                body = rb;
            }
        }
        collider.Body = body;
        var id = body switch
        {
            Rigidbody rb => rb.BodyId,
            CharacterController cc => cc.BodyId,
            _ => -1,
        };
        // An id of -1 means the collider belongs to no body.
        _simulation.Attach(collider.Proxy, id);
    }

    /// <summary>
    /// Copies settings from each rigid body into its simulation state every step, so changing one
    /// needs no notice to this system. Position is not among them; SyncTransforms handles that.
    /// Controllers are skipped.
    /// </summary>
    private void PrepareBodies()
    {
        foreach (var body in _bodies)
        {
            if (body is not Rigidbody rb)
            {
                continue;
            }
            // Taken by reference, so the assignments below change the simulation's own state and
            // not a copy.
            ref var state = ref _simulation.Body(rb.BodyId);
            state.Velocity = rb.Velocity;
            state.Mass = rb.Mass;
            state.Drag = rb.Drag;
            state.IsKinematic = rb.IsKinematic;
            state.UseGravity = rb.UseGravity;
            // Starts from zero each step, so a force that was removed leaves nothing behind.
            // Forces of (0, 10, 0) and (0, -4, 0) add up to (0, 6, 0).
            var force = Vector3.Zero;
            foreach (var constant in rb.Forces)
            {
                force += constant.WorldForce;
            }
            state.Force = force;
        }
    }

    private void WriteBackBodies()
    {
        foreach (var body in _bodies)
        {
            // A kinematic body is moved by its object and not by the simulation, so nothing is
            // read back for it.
            if (body is not Rigidbody rb || rb.IsKinematic)
            {
                continue;
            }
            ref readonly var state = ref _simulation.Body(rb.BodyId);
            rb.Velocity = state.Velocity;
            // A body at rest is not written, which spares its object and children a needless
            // transform change.
            if (state.Position != rb.Transform.Position)
            {
                rb.Transform.Position = state.Position;
            }
            // Marks the new pose as known, so the next SyncTransforms does not take this write for
            // a move made from outside.
            rb.SyncedPose = rb.Transform.PoseVersion;
        }
    }

    /// <summary>
    /// The simulation's test for whether two proxies may meet: their layers must collide and the
    /// pair must not be ignored. An ignored pair raises both counts, so a zero on either side
    /// settles it without the set lookup.
    /// </summary>
    private bool Interacts(int proxyA, int proxyB)
    {
        var a = _byProxy[proxyA]!;
        var b = _byProxy[proxyB]!;
        return (_layerCollides[_world.LayerOf(proxyA)] & (1u << _world.LayerOf(proxyB))) != 0 &&
               (a.IgnoredPairs == 0 || b.IgnoredPairs == 0 || !_ignored.Contains(Ordered(a.Sequence, b.Sequence)));
    }

    /// <summary>
    /// Touch marks each pair found this step as seen. The walk then sorts the records: seen and new
    /// gives enter, seen and known gives stay, and unseen gives exit and drops the record.
    /// </summary>
    private void CollectPairs()
    {
        foreach (var (proxyA, proxyB) in _simulation.TriggerPairs)
        {
            Touch(_byProxy[proxyA]!, _byProxy[proxyB]!, true, Vector3.Zero, Vector3.Zero, Vector3.Zero);
        }
        foreach (var contact in _simulation.Contacts)
        {
            Touch(_byProxy[contact.ProxyA]!, _byProxy[contact.ProxyB]!, false, contact.Point, contact.Normal, contact.RelativeVelocity);
        }
        // One walk in key order gives enter and stay events in order and the exits, in order too, after them.
        _events.Clear();
        _exits.Clear();
        var kept = 0;
        for (var i = 0; i < _orderedPairs.Count; i++)
        {
            var state = _orderedPairs[i];
            if (!state.Seen)
            {
                _pairs.Remove(state.Key);
                // An ended pair has no contact this step, so the event carries the last point and
                // normal, and a relative velocity worked out from the bodies now. The event copies
                // these values, so the state can go to the spares at once.
                _exits.Add(new PairEvent(state.Key, Phase.Exit, state.A, state.B, state.Point, state.Normal, VelocityOf(state.A) - VelocityOf(state.B)));
                _spareStates.Push(state);
                continue;
            }
            _events.Add(new PairEvent(state.Key, state.IsNew ? Phase.Enter : Phase.Stay, state.A, state.B, state.Point, state.Normal, state.Relative));
            state.Seen = false;
            state.IsNew = false;
            // Closes the gaps in place. With P1 seen, P2 ended and P3 seen, P1 stays at 0, P3
            // moves to 1, and the last entry is cut. The write index never passes the read index,
            // so no unread entry is lost.
            _orderedPairs[kept++] = state;
        }
        _orderedPairs.RemoveRange(kept, _orderedPairs.Count - kept);
        _events.AddRange(_exits);
    }

    /// <summary>Records that a pair overlaps this step; the normal points from b towards a.</summary>
    private void Touch(Collider a, Collider b, bool trigger, Vector3 point, Vector3 normal, Vector3 relative)
    {
        // The older collider always goes first, so a pair has one key whichever way round it is
        // reported. Swapping turns the view round: sequences 7 and 3 with normal (0, 1, 0) become
        // 3 and 7 with (0, -1, 0).
        if (a.Sequence > b.Sequence)
        {
            (a, b) = (b, a);
            normal = -normal;
            relative = -relative;
        }
        var key = new PairKey(a.Sequence, b.Sequence, trigger);
        if (_pairs.TryGetValue(key, out var state))
        {
            // A pair may be reported several times in one step; the first report supplies the
            // point, normal and velocity, and the rest are ignored.
            if (state.Seen)
            {
                return;
            }
        }
        else
        {
            state = _spareStates.Count > 0 ? _spareStates.Pop() : new PairState();
            state.Key = key;
            state.A = a;
            state.B = b;
            state.IsNew = true;
            _pairs[key] = state;
            InsertInKeyOrder(state);
        }
        state.Seen = true;
        state.Point = point;
        state.Normal = normal;
        state.Relative = relative;
    }

    /// <summary>
    /// Binary search for the first key not below the new one. Among keys 2, 5 and 9, adding 6 tests
    /// 5, then 9, and inserts at index 2. CollectPairs keeps the order, so the list never needs
    /// sorting.
    /// </summary>
    private void InsertInKeyOrder(PairState state)
    {
        int lo = 0, hi = _orderedPairs.Count;
        while (lo < hi)
        {
            var mid = (lo + hi) >>> 1;
            if (_orderedPairs[mid].Key.CompareTo(state.Key) < 0)
            {
                lo = mid + 1;
            }
            else
            {
                hi = mid;
            }
        }
        _orderedPairs.Insert(lo, state);
    }

    /// <summary>
    /// Tells both colliders of each event, each with the other as the far side. For contacts the
    /// second view has the normal and relative velocity negated, so both point as seen from that
    /// collider.
    /// </summary>
    private void Dispatch()
    {
        foreach (var e in _events)
        {
            if (e.Key.Trigger)
            {
                SendTrigger(e.A, e.B, e.Phase);
                SendTrigger(e.B, e.A, e.Phase);
            }
            else
            {
                SendContact(new CollisionContact(e.A, e.B, e.Point, e.Normal, e.Relative), e.Phase);
                SendContact(new CollisionContact(e.B, e.A, e.Point, -e.Normal, -e.Relative), e.Phase);
            }
        }
    }

    private void SendTrigger(Collider self, Collider other, Phase phase)
    {
        var listeners = TriggerListenersOf(self);
        if (listeners is null)
        {
            return;
        }
        foreach (var listener in listeners)
        {
            // Gathered maybe frames ago: one destroyed since is passed over as a fresh gathering would.
            if (listener is Component { IsActiveAndEnabled: false } or Component { IsDestroyed: true })
            {
                continue;
            }
            try
            {
                switch (phase)
                {
                    case Phase.Enter:
                        listener.OnTriggerEnter(other);
                        break;
                    case Phase.Stay:
                        listener.OnTriggerStay(other);
                        break;
                    default:
                        listener.OnTriggerExit(other);
                        break;
                }
            }
            catch (Exception e)
            {
                Log.Exception(e, $"{listener.GetType().Name}.OnTrigger{phase}");
            }
        }
    }

    private void SendContact(CollisionContact contact, Phase phase)
    {
        // One list serves all contacts and is gathered afresh for each side of each event; unlike
        // trigger listeners, nothing is kept on the collider.
        _contactListeners.Clear();
        Gather(contact.This, _contactListeners);
        foreach (var listener in _contactListeners)
        {
            if (listener is Component { IsActiveAndEnabled: false })
            {
                continue;
            }
            try
            {
                switch (phase)
                {
                    case Phase.Enter:
                        listener.OnContactEnter(contact);
                        break;
                    case Phase.Stay:
                        listener.OnContactStay(contact);
                        break;
                    default:
                        listener.OnContactExit(contact);
                        break;
                }
            }
            catch (Exception e)
            {
                Log.Exception(e, $"{listener.GetType().Name}.OnContact{phase}");
            }
        }
    }

    /// <summary>
    /// <see cref="Gather"/>'s trigger listeners, kept on the collider until a component is added to or
    /// removed from either object: pairs stay for many steps, and the body's object holds many components.
    /// </summary>
    private static List<ITriggerListener>? TriggerListenersOf(Collider collider)
    {
        if (!collider.IsAlive())
        {
            return null;
        }
        // A destroyed body counts as none, so the kept list is rebuilt without its listeners.
        var body = collider.Body.IsAlive() ? collider.Body : null;
        var bodyVersion = body?.GameObject.ComponentsVersion ?? 0;
        // The list holds only while the collider's object, the body and the body's object are all
        // unchanged. The body itself is compared as well, since two bodies can have equal version
        // numbers.
        if (collider.TriggerListeners is null || collider.ListenersVersion != collider.GameObject.ComponentsVersion ||
            collider.ListenersBody != body || collider.ListenersBodyVersion != bodyVersion)
        {
            // A fresh list: the one a callback may still be walking stays as it was.
            collider.TriggerListeners = [];
            Gather(collider, collider.TriggerListeners);
            collider.ListenersVersion = collider.GameObject.ComponentsVersion;
            collider.ListenersBody = body;
            collider.ListenersBodyVersion = bodyVersion;
        }
        return collider.TriggerListeners;
    }

    /// <summary>Listeners on the collider's object, then on its body's object when that is another one.</summary>
    private static void Gather<T>(Collider collider, List<T> results) where T : class
    {
        if (!collider.IsAlive())
        {
            return;
        }
        collider.GameObject.GetComponents(results);
        var body = collider.Body;
        // When the collider sits on the body's own object, a second gathering would list every
        // listener twice and call it twice.
        if (body.IsAlive() && body.GameObject != collider.GameObject)
        {
            body.GameObject.GetComponents(results);
        }
    }

    /// <summary>
    /// A collider without a body does not move, so it counts as zero.
    /// </summary>
    private static Vector3 VelocityOf(Collider collider) => collider.Body switch
    {
        Rigidbody rb => rb.Velocity,
        CharacterController cc => cc.Velocity,
        _ => Vector3.Zero,
    };

    /// <summary>
    /// Searches from the end, since a newly created collider usually belongs there; one enabled
    /// again walks back to its place. Inserting 5 into 1, 4, 6 gives index 2.
    /// </summary>
    private static void InsertBySequence(List<Collider> list, Collider collider)
    {
        var index = list.Count;
        while (index > 0 && list[index - 1].Sequence > collider.Sequence)
        {
            index--;
        }
        list.Insert(index, collider);
    }

    private static (long, long) Ordered(long a, long b) => a < b ? (a, b) : (b, a);

    /// <summary>
    /// Shifts use only the low five bits of the count, so layer 32 would quietly act as layer 0 in
    /// a mask; this stops it before any bit is touched.
    /// </summary>
    private static void CheckLayer(int layer)
    {
        if (layer is < 0 or >= Layers.Count)
        {
            throw new ArgumentOutOfRangeException(nameof(layer), "layers are 0..31");
        }
    }

    /// <summary>
    /// The member names also complete the callback names in the log, as in OnTriggerEnter.
    /// </summary>
    private enum Phase
    {
        Enter,
        Stay,
        Exit,
    }

    /// <summary>
    /// Ordered by older collider, then younger, then contact before trigger, as false sorts before
    /// true. Trigger is part of the key, so a pair that turns from solid to trigger ends as a
    /// contact and begins as a trigger.
    /// </summary>
    private readonly record struct PairKey(long A, long B, bool Trigger) : IComparable<PairKey>
    {
        public int CompareTo(PairKey other)
        {
            var c = A.CompareTo(other.A);
            if (c != 0)
            {
                return c;
            }
            c = B.CompareTo(other.B);
            return c != 0 ? c : Trigger.CompareTo(other.Trigger);
        }
    }

    private readonly record struct PairEvent(PairKey Key, Phase Phase, Collider A, Collider B, Vector3 Point, Vector3 Normal, Vector3 Relative);

    /// <summary>
    /// The lasting record of one touching pair, changed in place each step. It is reused through
    /// _spareStates, so Touch must set every field when it takes one.
    /// </summary>
    private sealed class PairState
    {
        public PairKey Key;
        public Collider A = null!;
        public Collider B = null!;
        /// <summary>
        /// Set by Touch and cleared by the walk in CollectPairs, so it is false for every pair when
        /// a step's collecting begins.
        /// </summary>
        public bool Seen;
        /// <summary>
        /// True from the pair's creation until its enter event is queued.
        /// </summary>
        public bool IsNew;
        public Vector3 Point;
        public Vector3 Normal;
        public Vector3 Relative;
    }
}
