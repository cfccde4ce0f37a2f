/*
 * Binds an AnimatorController to the transforms below this object and forwards the playback calls
 * to an AnimatorRuntime. Rebind builds that runtime together with the bone arrays, which share the
 * skeleton's indexes and must be replaced together. Step then advances the runtime, copies its
 * pose into the bones and passes on the root motion, while events come back through Deliver.
 * Without a runtime the forwarding members return neutral values and drop what is set.
 */
using System.Numerics;

namespace Hunt.Engine.Animation;

/// <summary>
/// The animation component: runs a controller on the bones below its object. Each frame the
/// <see cref="AnimationSystem"/> steps it after Update: the state machines advance, the pose is
/// written into the animated bone transforms, the root motion goes to the object's
/// <see cref="IRootMotionListener"/> components (or onto the transform when there are none and
/// <see cref="ApplyRootMotion"/> is on), and clip events call methods of the object's components
/// by name through their method tables. Bones are found by name when the controller is set
/// (<see cref="Rebind"/> after the skeleton changes).
/// </summary>
public sealed class Animator : Component
{
    private AnimatorController? _controller;
    /// <summary>
    /// Null while the animator is unbound. Rebind replaces the instance, whereas SetController
    /// keeps it.
    /// </summary>
    [NotCopied] private AnimatorRuntime? _runtime;
    /// <summary>
    /// Entry b is the transform of skeleton bone b, with parents placed before their children.
    /// </summary>
    [NotCopied] private Transform[] _bones = [];
    /// <summary>
    /// Parallel to the bones. False marks a bone that is in the skeleton only as an ancestor or as
    /// a body part, whose transform Step leaves alone.
    /// </summary>
    [NotCopied] private bool[] _written = [];
    [NotCopied] private IRootMotionListener[] _listeners = [];
    /// <summary>
    /// Component count at the last listener lookup; -1 matches no real count, so the first step
    /// does the lookup.
    /// </summary>
    [NotCopied] private int _listenerComponentCount = -1;
    /// <summary>
    /// Made once and reused by later rebinds, to subscribe to the new runtime and unsubscribe from
    /// the old one.
    /// </summary>
    [NotCopied] private Action<AnimationEvent>? _deliver;
    private float _speed = 1f;
    private bool _fireEvents = true;
    /// <summary>
    /// Starts as a copy of the defaults, so SetAvatarBone changes the names for this animator only.
    /// </summary>
    private readonly Dictionary<AvatarTarget, string> _avatar = new(AvatarBones.Defaults);

    /// <summary>The controller; setting another one keeps same-named parameter values and restarts the layers.</summary>
    public AnimatorController? Controller
    {
        get => _controller;
        set
        {
            // Assigning the controller already in use does nothing, so playback is not restarted.
            if (ReferenceEquals(_controller, value))
                return;
            _controller = value;
            // With the same set of animated bone names the skeleton still fits, and the runtime
            // only swaps its controller. Otherwise, and for null, Rebind does the work: it builds
            // a new runtime, or clears it when there is no controller.
            if (_runtime is not null && value is not null && SameBones(value))
                _runtime.SetController(value);
            else
                Rebind();
        }
    }

    public bool ApplyRootMotion { get; set; } = true;

    /// <summary>Keeps planted feet from sliding during base-layer cross-fades (done by a <see cref="FullBodyIK"/> on the object).</summary>
    public bool StabilizeFeet { get; set; }

    public float Speed
    {
        get => _speed;
        set
        {
            // The field holds the value while unbound, and Rebind hands it to each runtime it
            // makes. FireEvents works the same way.
            _speed = value;
            if (_runtime is not null)
                _runtime.Speed = value;
        }
    }

    /// <summary>Whether clip events call methods (mirrored copies switch them off).</summary>
    public bool FireEvents
    {
        get => _fireEvents;
        set
        {
            _fireEvents = value;
            if (_runtime is not null)
                _runtime.FireEvents = value;
        }
    }

    /// <summary>
    /// Fetch it again after a rebind, because a reference kept from before points to a runtime that
    /// is no longer stepped.
    /// </summary>
    public AnimatorRuntime? Runtime => _runtime;
    public bool IsBound => _runtime is not null;
    public Vector3 DeltaPosition => _runtime?.DeltaPosition ?? Vector3.Zero;
    public Quaternion DeltaRotation => _runtime?.DeltaRotation ?? Quaternion.Identity;
    public int LayerCount => _runtime?.LayerCount ?? 0;

    protected override void Awake() => Rebind();

    /// <summary>
    /// Registration is what gets Step called each frame. It is paired with OnDisable; a second Add
    /// without a Remove would step the animator twice per frame.
    /// </summary>
    protected override void OnEnable() => AnimationSystem.Of(Engine.Current).Add(this);

    protected override void OnDisable() => AnimationSystem.Of(Engine.Current).Remove(this);

    /// <summary>Finds the animated bones below the object again (after armour pieces grafted bones on).</summary>
    public void Rebind()
    {
        // The bone arrays may keep old entries here, which does no harm because Step returns early
        // without a runtime.
        if (_controller is null || IsDestroyed)
        {
            _runtime = null;
            return;
        }
        var wanted = AnimatorRuntime.AnimatedBones(_controller);
        // Body part bones join the skeleton even when no clip moves them, since the runtime is
        // given their names below.
        foreach (var name in _avatar.Values)
            wanted.Add(name);
        var order = new List<Transform>();
        var index = new Dictionary<Transform, int>();
        foreach (var name in wanted)
        {
            var bone = Transform.FindDeep(name);
            // Names not found below the object are skipped. The object itself is left out as well,
            // because its motion is handled as root motion and not as a bone pose.
            if (bone is null || bone == Transform)
                continue;
            AddWithAncestors(bone, order, index);
        }
        var names = order.Select(t => t.GameObject.Name).ToArray();
        // The object is not in the index, so bones directly below it get -1 and become roots of
        // the skeleton.
        var parents = order.Select(t => t.Parent is { } p && index.TryGetValue(p, out var i) ? i : -1).ToArray();
        // The rest pose is whatever the transforms hold at this moment, so the time at which
        // Rebind is called matters.
        var rest = order.Select(t => new BonePose(t.LocalPosition, t.LocalRotation, t.LocalScale)).ToArray();
        var previous = _runtime;
        _runtime = new AnimatorRuntime(_controller, new Skeleton(names, parents, rest))
        {
            Speed = _speed,
            FireEvents = _fireEvents,
        };
        foreach (var (target, bone) in _avatar)
            _runtime.SetAvatarBone(target, bone);
        _deliver ??= Deliver;
        _runtime.EventFired += _deliver;
        // The old runtime may still be held by someone through Runtime; unsubscribed, it can no
        // longer call methods on this object.
        if (previous is not null)
            previous.EventFired -= _deliver;
        _bones = order.ToArray();
        _written = new bool[_bones.Length];
        for (var b = 0; b < _bones.Length; b++)
            _written[b] = _runtime.IsAnimated(b);
    }

    /// <summary>
    /// Compares bone names as sets, so order does not matter. Needs a runtime, which the Controller
    /// setter tests first.
    /// </summary>
    private bool SameBones(AnimatorController other) =>
        AnimatorRuntime.AnimatedBones(other).SetEquals(AnimatorRuntime.AnimatedBones(_runtime!.Controller));

    /// <summary>
    /// Climbs from the bone until it meets a transform already listed or the animator's own, then
    /// adds the chain from the top down. If the hips are listed as 0, a hand below spine and arm
    /// adds spine 1, arm 2 and hand 3, so a parent's index is lower than its child's. A bone
    /// already listed adds nothing.
    /// </summary>
    private void AddWithAncestors(Transform bone, List<Transform> order, Dictionary<Transform, int> index)
    {
        var chain = new Stack<Transform>();
        for (var t = bone; t is not null && t != Transform && !index.ContainsKey(t); t = t.Parent)
            chain.Push(t);
        while (chain.Count > 0)
        {
            var t = chain.Pop();
            index[t] = order.Count;
            order.Add(t);
        }
    }

    /// <summary>Names the bone of a body part for target matching and <see cref="GetBoneTransform"/>.</summary>
    public void SetAvatarBone(AvatarTarget target, string bone)
    {
        _avatar[target] = bone;
        // The newly named bone may not be in the skeleton yet, so the runtime is built again. Name
        // body parts before starting playback.
        Rebind();
    }

    /// <summary>
    /// Searches the hierarchy by name on each call, so it also works while unbound; callers that
    /// need it every frame may want to keep the result. Gives null when the target has no name.
    /// </summary>
    public Transform? GetBoneTransform(AvatarTarget target) =>
        _avatar.TryGetValue(target, out var name) ? Transform.FindDeep(name) : null;

    internal void Step(float deltaTime)
    {
        if (_runtime is null)
            return;
        // The runtime gets the object's position and rotation from before this step's root motion,
        // which is applied only after the pose is written.
        _runtime.Update(deltaTime, Transform.Position, Transform.Rotation);
        var pose = _runtime.Pose;
        for (var b = 0; b < _bones.Length; b++)
        {
            if (!_written[b])
                continue;
            var bone = _bones[b];
            // The array keeps references between rebinds, so a bone destroyed in the meantime is
            // still listed and has to be skipped.
            if (bone.IsDestroyed)
                continue;
            ref readonly var p = ref pose[b];
            bone.SetLocalPose(p.Position, p.Rotation, p.Scale);
        }
        HandOverRootMotion();
    }

    private void HandOverRootMotion()
    {
        // Listeners are cached to avoid a lookup each frame, and are found again when the number
        // of components changes.
        if (_listenerComponentCount != GameObject.ComponentCount)
        {
            _listeners = GameObject.GetComponents<IRootMotionListener>();
            _listenerComponentCount = GameObject.ComponentCount;
        }
        // The presence of listeners decides, not whether they are enabled: a disabled one is not
        // called, yet the motion still stays off the transform. ApplyRootMotion is not consulted
        // on this path.
        if (_listeners.Length > 0)
        {
            foreach (var l in _listeners)
                if (l is Component { IsActiveAndEnabled: true })
                    l.OnAnimatorMove(this);
            return;
        }
        if (!ApplyRootMotion)
            return;
        var dp = _runtime!.DeltaPosition;
        var dr = _runtime.DeltaRotation;
        // The position change is added as it stands, so it must already be in world space.
        if (dp != Vector3.Zero)
            Transform.Position += dp;
        // Multiplying on the right turns the object about its own axes: at a yaw of 90 degrees, a
        // delta of 10 about the same axis gives 100.
        if (!dr.IsIdentity)
            Transform.Rotation = Transform.Rotation * dr;
    }

    private void Deliver(AnimationEvent e)
    {
        var handled = false;
        var arg = e.BoxedArgument;
        // Does not stop at the first match, so several components can receive one event. The count
        // is read again on each turn, which keeps the index in range when a called method removes
        // components.
        for (var i = 0; i < GameObject.ComponentCount; i++)
        {
            var c = GameObject.GetComponentAt(i);
            if (c.IsActiveAndEnabled && MethodTable.TryInvoke(c, e.FunctionName, arg))
                handled = true;
        }
        // Checked first: clips fire many events nobody takes, and the line would be built for nothing.
        if (!handled && Log.Level <= LogLevel.Debug)
            Log.Debug($"clip event {e.FunctionName} on {GameObject.Name} has no receiver");
    }

    // ---- forwarding to the runtime ----

    public bool HasParameter(string name) => _runtime?.HasParameter(name) ?? false;
    /// <summary>
    /// Reads while unbound give 0 or false, the same as a real value may; test IsBound where the
    /// difference matters.
    /// </summary>
    public float GetFloat(string name) => _runtime?.GetFloat(name) ?? 0f;
    public float GetFloat(int hash) => _runtime?.GetFloat(hash) ?? 0f;
    public int GetInteger(string name) => _runtime?.GetInteger(name) ?? 0;
    public int GetInteger(int hash) => _runtime?.GetInteger(hash) ?? 0;
    public bool GetBool(string name) => _runtime?.GetBool(name) ?? false;
    public bool GetBool(int hash) => _runtime?.GetBool(hash) ?? false;
    /// <summary>
    /// Values set while unbound are dropped and not queued, so assign the controller first. This
    /// holds for the integer, bool and trigger setters too.
    /// </summary>
    public void SetFloat(string name, float value) => _runtime?.SetFloat(name, value);
    public void SetFloat(int hash, float value) => _runtime?.SetFloat(hash, value);
    public void SetFloat(string name, float value, float dampTime, float deltaTime) => _runtime?.SetFloat(name, value, dampTime, deltaTime);
    public void SetInteger(string name, int value) => _runtime?.SetInteger(name, value);
    public void SetInteger(int hash, int value) => _runtime?.SetInteger(hash, value);
    public void SetBool(string name, bool value) => _runtime?.SetBool(name, value);
    public void SetBool(int hash, bool value) => _runtime?.SetBool(hash, value);
    public void SetTrigger(string name) => _runtime?.SetTrigger(name);
    public void SetTrigger(int hash) => _runtime?.SetTrigger(hash);
    public void ResetTrigger(string name) => _runtime?.ResetTrigger(name);
    public void ResetTrigger(int hash) => _runtime?.ResetTrigger(hash);

    public string GetLayerName(int layer) => _runtime?.GetLayerName(layer) ?? "";
    /// <summary>
    /// An unbound animator answers -1, because 0 would be a valid layer index.
    /// </summary>
    public int GetLayerIndex(string name) => _runtime?.GetLayerIndex(name) ?? -1;
    public float GetLayerWeight(int layer) => _runtime?.GetLayerWeight(layer) ?? 0f;
    public void SetLayerWeight(int layer, float weight) => _runtime?.SetLayerWeight(layer, weight);
    public bool IsInTransition(int layer) => _runtime?.IsInTransition(layer) ?? false;
    public AnimatorStateInfo GetCurrentStateInfo(int layer) => _runtime?.GetCurrentStateInfo(layer) ?? default;
    public AnimatorStateInfo GetNextStateInfo(int layer) => _runtime?.GetNextStateInfo(layer) ?? default;
    public AnimatorTransitionInfo GetTransitionInfo(int layer) => _runtime?.GetTransitionInfo(layer) ?? default;

    /// <summary>
    /// False when unbound, otherwise the runtime's own answer. The default layer and time are
    /// passed on unchanged, so their meaning is settled in the runtime.
    /// </summary>
    public bool Play(string state, int layer = -1, float normalizedTime = float.NegativeInfinity) =>
        _runtime?.Play(state, layer, normalizedTime) ?? false;

    public bool Play(int stateHash, int layer = -1, float normalizedTime = float.NegativeInfinity) =>
        _runtime?.Play(stateHash, layer, normalizedTime) ?? false;

    /// <summary>
    /// The duration is normalized here, while CrossFadeInFixedTime takes seconds; mixing up the two
    /// changes the length of the fade.
    /// </summary>
    public bool CrossFade(string state, float normalizedDuration, int layer = -1, float normalizedTimeOffset = 0f) =>
        _runtime?.CrossFade(state, normalizedDuration, layer, normalizedTimeOffset) ?? false;

    public bool CrossFade(int stateHash, float normalizedDuration, int layer = -1, float normalizedTimeOffset = 0f) =>
        _runtime?.CrossFade(stateHash, normalizedDuration, layer, normalizedTimeOffset) ?? false;

    public bool CrossFadeInFixedTime(string state, float seconds, int layer = -1, float timeOffset = 0f) =>
        _runtime?.CrossFadeInFixedTime(state, seconds, layer, timeOffset) ?? false;

    public bool CrossFadeInFixedTime(int stateHash, float seconds, int layer = -1, float timeOffset = 0f) =>
        _runtime?.CrossFadeInFixedTime(stateHash, seconds, layer, timeOffset) ?? false;

    public bool IsMatchingTarget => _runtime?.IsMatchingTarget ?? false;

    /// <summary>
    /// Does nothing while unbound and returns no result, so check IsMatchingTarget to see whether a
    /// match is running.
    /// </summary>
    public void MatchTarget(Vector3 position, Quaternion rotation, AvatarTarget target, MatchTargetWeightMask weights,
        float startNormalizedTime, float targetNormalizedTime) =>
        _runtime?.MatchTarget(position, rotation, target, weights, startNormalizedTime, targetNormalizedTime);
}
