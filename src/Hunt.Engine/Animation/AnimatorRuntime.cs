/*
 * Plays an animator controller on one skeleton and produces a local bone pose, root motion and
 * clip events. Each Update first moves every unsynced layer's state machine forward, then writes
 * clip curves into parameters, derives root motion from the base layer, bends it toward a pending
 * match target, blends the layers into the pose and finally raises the events. Parameters, set by
 * callers or by curves, are the input that transitions test. Play and CrossFade change a layer's
 * playback between updates, and their effect on the pose shows after the next Update. Synced
 * layers hold no playback and read that of their source layer.
 */
using System.Numerics;

namespace Hunt.Engine.Animation;

/// <summary>
/// Evaluates a controller against a skeleton: parameters, per-layer state machines with
/// transitions, cross-fades and interruptions, clip sampling with layer weights and bone masks,
/// curves into parameters, clip events, root motion and target matching. Plain data in and out:
/// the <c>Animator</c> component feeds it the frame time and the object's world pose, writes the
/// pose into the bone transforms and hands the root motion and events on.
/// </summary>
public sealed class AnimatorRuntime
{
    private readonly Skeleton _skeleton;
    /// <summary>
    /// Caches where each clip's tracks and curves land. The curve entries are parameter slots, so
    /// the cache must be emptied whenever the parameter array is replaced.
    /// </summary>
    private readonly Dictionary<AnimationClip, ClipBinding> _bindings = [];
    private readonly Dictionary<string, int> _parameterIndex = new(StringComparer.Ordinal);
    private readonly Dictionary<int, int> _parameterByHash = [];
    /// <summary>
    /// A copy of the defaults, so SetAvatarBone changes the mapping of this runtime alone.
    /// </summary>
    private readonly Dictionary<AvatarTarget, string> _avatarBones = new(AvatarBones.Defaults);
    private readonly List<AnimationEvent> _pendingEvents = [];
    /// <summary>
    /// Kept as one delegate so that collecting events does not create a new one for every clip and
    /// step.
    /// </summary>
    private readonly Action<AnimationEvent> _collect;
    private readonly BonePose[] _pose;
    /// <summary>
    /// Working space for ApplyMatch, together with the model matrices below; the contents have no
    /// meaning between calls.
    /// </summary>
    private readonly BonePose[] _scratch;
    private readonly Matrix4x4[] _model;
    private readonly bool[] _animated;
    private AnimatorController _controller;
    private AnimatorParameter[] _parameters = [];
    /// <summary>
    /// Every parameter type is stored as a float, in the order of the parameter array: bools and
    /// triggers as 0 or 1, integers as whole numbers once set through Set.
    /// </summary>
    private float[] _values = [];
    /// <summary>
    /// The spring speed of each damped SetFloat, carried from call to call in the same slot order
    /// as the values.
    /// </summary>
    private float[] _velocities = [];
    private LayerRuntime[] _layers = [];
    private TargetMatch? _match;

    public AnimatorRuntime(AnimatorController controller, Skeleton skeleton)
    {
        _skeleton = skeleton;
        _pose = new BonePose[skeleton.Count];
        _scratch = new BonePose[skeleton.Count];
        _model = new Matrix4x4[skeleton.Count];
        _animated = new bool[skeleton.Count];
        _controller = controller;
        _collect = _pendingEvents.Add;
        // Must come last, since it fills the arrays allocated above.
        SetController(controller);
    }

    public AnimatorController Controller => _controller;
    public Skeleton Skeleton => _skeleton;

    /// <summary>Multiplies every layer's time; 0 holds the pose.</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>Whether clip events are raised (mirrored objects switch them off).</summary>
    public bool FireEvents { get; set; } = true;

    /// <summary>Raised for every clip event passed in an update, after the pose is evaluated.</summary>
    public event Action<AnimationEvent>? EventFired;

    /// <summary>Local bone poses of the last update, in skeleton order.</summary>
    public ReadOnlySpan<BonePose> Pose => _pose;

    /// <summary>Root travel of the last update in world space (base layer).</summary>
    public Vector3 DeltaPosition { get; private set; }

    /// <summary>Root turn of the last update, to be applied as <c>rotation * DeltaRotation</c>.</summary>
    public Quaternion DeltaRotation { get; private set; } = Quaternion.Identity;

    public int LayerCount => _layers.Length;

    /// <summary>Whether some clip of the controller moves this bone (only those are written back).</summary>
    public bool IsAnimated(int bone) => _animated[bone];

    /// <summary>Names every bone that a clip of the controller animates.</summary>
    public static HashSet<string> AnimatedBones(AnimatorController controller) =>
        controller.Clips.SelectMany(c => c.Tracks).Select(t => t.Bone).ToHashSet(StringComparer.Ordinal);

    /// <summary>
    /// Replaces the controller: layers restart in their default states; parameters of the same
    /// name and type keep their values.
    /// </summary>
    public void SetController(AnimatorController controller)
    {
        if (!controller.IsBuilt)
            controller.Build();
        // The old arrays are held on to before the fields are replaced, because values are carried
        // over from them below. On the first call they are empty and the defaults stand.
        var oldParameters = _parameters;
        var oldValues = _values;
        _controller = controller;
        _bindings.Clear();
        _match = null;
        _parameters = controller.Parameters.ToArray();
        _values = new float[_parameters.Length];
        _velocities = new float[_parameters.Length];
        _parameterIndex.Clear();
        _parameterByHash.Clear();
        for (var i = 0; i < _parameters.Length; i++)
        {
            var p = _parameters[i];
            _parameterIndex[p.Name] = i;
            _parameterByHash[p.Hash] = i;
            // A trigger starts unset whatever its default value says. A trigger of the same name
            // that was set under the old controller stays set through the copy below.
            _values[i] = p.Type == AnimatorParameterType.Trigger ? 0f : p.DefaultValue;
            var old = Array.FindIndex(oldParameters, o => o.Name == p.Name && o.Type == p.Type);
            if (old >= 0)
                _values[i] = oldValues[old];
        }
        var animated = AnimatedBones(controller);
        for (var b = 0; b < _skeleton.Count; b++)
            _animated[b] = animated.Contains(_skeleton.Names[b]);
        _layers = new LayerRuntime[controller.Layers.Count];
        for (var i = 0; i < _layers.Length; i++)
        {
            var layer = controller.Layers[i];
            var mask = layer.Mask?.Resolve(_skeleton.Names, _skeleton.Parents);
            // Layers are made anew, so weights given through SetLayerWeight and running fades do
            // not survive a change of controller.
            var runtime = new LayerRuntime(layer, _skeleton.Count, mask);
            // A synced layer gets no playback. For the others the default state is present,
            // because Build refuses a layer without one.
            if (runtime.Source < 0)
                runtime.Current = new StatePlayback(layer.StateMachine.DefaultState!, 0f);
            _layers[i] = runtime;
        }
        // Gives readers of Pose a valid rest pose before the first Update.
        _skeleton.RestPose.CopyTo(_pose, 0);
    }

    /// <summary>Names the bone that stands for a body part in target matching and bone queries.</summary>
    public void SetAvatarBone(AvatarTarget target, string bone) => _avatarBones[target] = bone;

    public int AvatarBoneIndex(AvatarTarget target) =>
        _avatarBones.TryGetValue(target, out var name) ? _skeleton.IndexOf(name) : -1;

    // ---- parameters ----

    public bool HasParameter(string name) => _parameterIndex.ContainsKey(name);

    public float GetFloat(string name) => Value(name);
    public float GetFloat(int hash) => Value(hash);
    public int GetInteger(string name) => (int)Value(name);
    public int GetInteger(int hash) => (int)Value(hash);
    public bool GetBool(string name) => Value(name) != 0f;
    public bool GetBool(int hash) => Value(hash) != 0f;

    public void SetFloat(string name, float value) => Set(Index(name), value);
    public void SetFloat(int hash, float value) => Set(Index(hash), value);
    public void SetInteger(string name, int value) => Set(Index(name), value);
    public void SetInteger(int hash, int value) => Set(Index(hash), value);
    public void SetBool(string name, bool value) => Set(Index(name), value ? 1f : 0f);
    public void SetBool(int hash, bool value) => Set(Index(hash), value ? 1f : 0f);
    public void SetTrigger(string name) => Set(Index(name), 1f);
    public void SetTrigger(int hash) => Set(Index(hash), 1f);
    public void ResetTrigger(string name) => Set(Index(name), 0f);
    public void ResetTrigger(int hash) => Set(Index(hash), 0f);

    /// <summary>Moves a float toward <paramref name="value"/> as a critically damped spring taking about <paramref name="dampTime"/>.</summary>
    public void SetFloat(string name, float value, float dampTime, float deltaTime)
    {
        // An unknown name is ignored. A damp time or time step of zero or less makes the value
        // jump to its target and stops the spring.
        var i = Index(name);
        if (i < 0)
            return;
        if (dampTime <= 0f || deltaTime <= 0f)
        {
            _values[i] = value;
            _velocities[i] = 0f;
            return;
        }
        _values[i] = GameMath.SmoothDamp(_values[i], value, ref _velocities[i], dampTime, float.PositiveInfinity, deltaTime);
    }

    /// <summary>
    /// Gives -1 for an unknown parameter, which the setters ignore and the getters turn into 0 or
    /// false.
    /// </summary>
    private int Index(string name) => _parameterIndex.TryGetValue(name, out var i) ? i : -1;
    private int Index(int hash) => _parameterByHash.TryGetValue(hash, out var i) ? i : -1;
    private float Value(string name) => Index(name) is var i and >= 0 ? _values[i] : 0f;
    private float Value(int hash) => Index(hash) is var i and >= 0 ? _values[i] : 0f;

    private void Set(int i, float value)
    {
        if (i < 0)
            return;
        // Truncation goes toward zero, so an integer parameter set to 2.7 holds 2 and one set to
        // -2.7 holds -2.
        _values[i] = _parameters[i].Type == AnimatorParameterType.Int ? MathF.Truncate(value) : value;
        // A direct write stops the spring, so a later damped SetFloat starts without leftover
        // speed.
        _velocities[i] = 0f;
    }

    // ---- layers and queries ----

    public string GetLayerName(int layer) => _layers[layer].Layer.Name;
    public int GetLayerIndex(string name) => Array.FindIndex(_layers, l => l.Layer.Name == name);
    /// <summary>
    /// The base layer counts as full weight in Evaluate as well, which is why SetLayerWeight
    /// ignores layer 0.
    /// </summary>
    public float GetLayerWeight(int layer) => layer == 0 ? 1f : _layers[layer].Weight;

    public void SetLayerWeight(int layer, float weight)
    {
        if (layer > 0 && layer < _layers.Length)
            _layers[layer].Weight = Math.Clamp(weight, 0f, 1f);
    }

    public bool IsInTransition(int layer) => Machine(layer) is { } l && l.InTransition;

    public AnimatorStateInfo GetCurrentStateInfo(int layer) =>
        Machine(layer) is { } l ? Info(l.Current) : default;

    /// <summary>The state a running transition leads to; invalid outside a transition.</summary>
    public AnimatorStateInfo GetNextStateInfo(int layer) =>
        Machine(layer) is { InTransition: true } l ? Info(l.Next) : default;

    public AnimatorTransitionInfo GetTransitionInfo(int layer) =>
        Machine(layer) is { InTransition: true } l
            ? new AnimatorTransitionInfo(l.Duration, l.Unit, Math.Clamp(l.Progress, 0f, 1f), l.Next.State!.FullPathHash)
            : default;

    /// <summary>
    /// Leads queries on a synced layer to the layer that really plays. One hop suffices because
    /// Build rejects a synced layer as a source. An index out of range gives null, which the
    /// queries report as default values.
    /// </summary>
    private LayerRuntime? Machine(int layer)
    {
        if (layer < 0 || layer >= _layers.Length)
            return null;
        var l = _layers[layer];
        return l.Source >= 0 ? _layers[l.Source] : l;
    }

    private AnimatorStateInfo Info(in StatePlayback p) =>
        p.State is null ? default : new AnimatorStateInfo(p.State, p.NormalizedTime, StateSpeed(p.State));

    /// <summary>
    /// The speed parameter is read at each call, so a change takes effect in the next step. When
    /// the parameter does not exist, the state's own speed stands.
    /// </summary>
    private float StateSpeed(AnimatorState s)
    {
        var speed = s.Speed;
        if (s.SpeedParameter is { } name && Index(name) is var i and >= 0)
            speed *= _values[i];
        return speed;
    }

    private float StateLengthSeconds(in StatePlayback p) => Info(p).Length;

    // ---- playing ----

    /// <summary>Switches a layer at once. A negative infinite time keeps the time when the state already plays.</summary>
    public bool Play(string state, int layer = -1, float normalizedTime = float.NegativeInfinity) =>
        Resolve(state, layer, out var l, out var s) && Play(l, s, normalizedTime);

    public bool Play(int stateHash, int layer = -1, float normalizedTime = float.NegativeInfinity) =>
        Resolve(stateHash, layer, out var l, out var s) && Play(l, s, normalizedTime);

    /// <summary>Cross-fades over a duration in lengths of the state being left, starting the target at a normalised time.</summary>
    public bool CrossFade(string state, float normalizedDuration, int layer = -1, float normalizedTimeOffset = 0f) =>
        Resolve(state, layer, out var l, out var s) && Fade(l, s, normalizedDuration, DurationUnit.Normalized, normalizedTimeOffset, null);

    public bool CrossFade(int stateHash, float normalizedDuration, int layer = -1, float normalizedTimeOffset = 0f) =>
        Resolve(stateHash, layer, out var l, out var s) && Fade(l, s, normalizedDuration, DurationUnit.Normalized, normalizedTimeOffset, null);

    /// <summary>Cross-fades over <paramref name="seconds"/>, starting the target <paramref name="timeOffset"/> seconds in.</summary>
    public bool CrossFadeInFixedTime(string state, float seconds, int layer = -1, float timeOffset = 0f) =>
        Resolve(state, layer, out var l, out var s) && Fade(l, s, seconds, DurationUnit.Fixed, timeOffset / s.Length, null);

    public bool CrossFadeInFixedTime(int stateHash, float seconds, int layer = -1, float timeOffset = 0f) =>
        Resolve(stateHash, layer, out var l, out var s) && Fade(l, s, seconds, DurationUnit.Fixed, timeOffset / s.Length, null);

    /// <summary>
    /// Steers the root so that a body part reaches a world position (and the root a rotation) when
    /// the base layer's current state reaches <paramref name="targetNormalizedTime"/>; the error is
    /// removed evenly over the window from <paramref name="startNormalizedTime"/>.
    /// </summary>
    public void MatchTarget(Vector3 position, Quaternion rotation, AvatarTarget target, MatchTargetWeightMask weights,
        float startNormalizedTime, float targetNormalizedTime)
    {
        // The match is tied to the state playing now, and ApplyMatch drops it once another state
        // is current. During a fade that is the state being left. A new request replaces a pending
        // one.
        var state = _layers.Length > 0 ? _layers[0].Current.State : null;
        if (state is null || targetNormalizedTime <= startNormalizedTime)
            return;
        _match = new TargetMatch(state, position, rotation, target, weights, startNormalizedTime, targetNormalizedTime);
    }

    public bool IsMatchingTarget => _match is not null;

    private bool Resolve(string name, int layer, out LayerRuntime l, out AnimatorState s) =>
        Resolve(name, layer, static (c, i, n) => c.FindState(i, n), out l, out s);

    private bool Resolve(int hash, int layer, out LayerRuntime l, out AnimatorState s) =>
        Resolve(hash, layer, static (c, i, h) => c.FindState(i, h), out l, out s);

    // The finder is a static lambda, so resolving by name or hash allocates nothing per call.
    private bool Resolve<TKey>(TKey key, int layer, Func<AnimatorController, int, TKey, AnimatorState?> find,
        out LayerRuntime l, out AnimatorState s)
    {
        // A negative layer searches all layers in order and takes the first match; otherwise just
        // the given layer is tried, and one past the end finds nothing. Synced layers are skipped
        // because they have no playback to change.
        for (var i = layer < 0 ? 0 : layer; i < (layer < 0 ? _layers.Length : Math.Min(layer + 1, _layers.Length)); i++)
        {
            if (_layers[i].Source >= 0)
                continue;
            if (find(_controller, i, key) is { } found)
            {
                l = _layers[i];
                s = found;
                return true;
            }
        }
        l = null!;
        s = null!;
        return false;
    }

    private static bool Play(LayerRuntime l, AnimatorState s, float normalizedTime)
    {
        // Negative infinity keeps the running time if the state already plays outside a fade, and
        // otherwise starts at 0. A finite time is a fraction of the length, so 0.5 of a 2 second
        // state starts at 1 second. NaN and positive infinity start at 0.
        var time = float.IsNegativeInfinity(normalizedTime)
            ? (l.Current.State == s && !l.InTransition ? l.Current.Time : 0f)
            : float.IsFinite(normalizedTime) ? normalizedTime * s.Length : 0f;
        l.Current = new StatePlayback(s, time);
        l.Next = default;
        l.Frozen = false;
        l.Active = null;
        l.Progress = 0f;
        return true;
    }

    /// <summary>
    /// Begins a fade from whatever the layer shows to the given state. The active transition is
    /// null for fades requested through CrossFade, and Step then lets only layer-wide transitions
    /// interrupt them.
    /// </summary>
    private bool Fade(LayerRuntime l, AnimatorState s, float duration, DurationUnit unit, float normalizedOffset, AnimatorTransition? active)
    {
        // The length must be read before Current is replaced below. A normalised duration of 0.25
        // on a state of 2 seconds gives 0.5 seconds.
        var seconds = unit == DurationUnit.Fixed ? duration : duration * StateLengthSeconds(l.Current);
        if (l.InTransition)
        {
            // A fade already running cannot be kept as two playbacks beside a third, so the last
            // blended pose is frozen and becomes the source of the new fade. That avoids a visible
            // jump. The former target moves to Current and keeps advancing, though the pose now
            // comes from the frozen copy.
            Array.Copy(l.Pose, l.FrozenPose, l.Pose.Length);
            Array.Copy(l.Coverage, l.FrozenCoverage, l.Coverage.Length);
            l.Frozen = true;
            l.Current = l.Next;
        }
        l.Next = new StatePlayback(s, (float.IsFinite(normalizedOffset) ? normalizedOffset : 0f) * s.Length);
        l.Progress = 0f;
        l.DurationSeconds = seconds;
        l.Duration = duration;
        l.Unit = unit;
        l.Active = active;
        // Written as a negation so that NaN, like zero and negative durations, ends the fade at
        // once.
        if (!(seconds > 0f))
            Complete(l);
        return true;
    }

    private static void Complete(LayerRuntime l)
    {
        // The target moves over with its elapsed time, so it plays on without a restart.
        l.Current = l.Next;
        l.Next = default;
        l.Frozen = false;
        l.Active = null;
        l.Progress = 0f;
    }

    // ---- the step ----

    /// <summary>Advances by <paramref name="deltaTime"/> seconds; the root pose places root motion and target matching in the world.</summary>
    public void Update(float deltaTime, Vector3 rootPosition, Quaternion rootRotation)
    {
        var dt = deltaTime * Speed;
        // A negative, NaN or infinite step becomes 0. The update still runs with it, so
        // transitions are tested and the pose is evaluated while time stands still.
        if (!(dt > 0f) || !float.IsFinite(dt))
            dt = 0f;
        _pendingEvents.Clear();
        // The order of these calls matters. Curves need the new times, and the parameters they
        // write are tested by transitions in the next update. ApplyMatch corrects the deltas that
        // RootMotion has just set, and it also reads the previous pose, which Evaluate then
        // overwrites.
        foreach (var l in _layers)
            if (l.Source < 0)
                Step(l, dt);
        ApplyCurves();
        RootMotion(rootRotation);
        ApplyMatch(rootPosition, rootRotation);
        Evaluate();
        if (!FireEvents || EventFired is null)
            return;
        // Handlers run after the pose is complete and may set parameters or start fades. They must
        // not call Update on this runtime, because that clears the list being enumerated.
        foreach (var e in _pendingEvents)
            EventFired(e);
    }

    /// <summary>
    /// Moves one layer forward and makes at most one change of transition per step: a fade that
    /// starts here first advances in the next update, and one that completes leaves the new state's
    /// transitions for the next update.
    /// </summary>
    private void Step(LayerRuntime l, float dt)
    {
        Advance(ref l.Current, dt);
        if (l.InTransition)
            Advance(ref l.Next, dt);

        if (!l.InTransition)
        {
            // Layer-wide transitions come before the state's own. They may not lead back into the
            // current state unless they allow it, whereas the state's own list has no such bar.
            var t = Pick(l.Layer.StateMachine.AnyStateTransitions, l.Current, l.Current.State)
                ?? Pick(l.Current.State!.Transitions, l.Current, null);
            if (t is not null)
                Start(l, t);
            return;
        }

        // Progress runs from 0 to 1: with a fade of 0.25 seconds, a step of 0.05 adds 0.2.
        if (l.DurationSeconds > 0f)
            l.Progress += dt / l.DurationSeconds;
        if (l.Progress >= 1f)
        {
            Complete(l);
            return;
        }
        // Layer-wide transitions can break into any fade, but not to enter the state already being
        // faded to unless they allow it.
        var interrupt = Pick(l.Layer.StateMachine.AnyStateTransitions, l.Current, l.Next.State);
        if (interrupt is null && l.Active is { } active)
        {
            // After a freeze the fade leaves a still pose and not a state, so there are no source
            // transitions to try; Pick answers null for a null list.
            var fromSource = l.Frozen ? null : l.Current.State!.Transitions;
            var fromDestination = l.Next.State!.Transitions;
            interrupt = active.InterruptionSource switch
            {
                TransitionInterruptionSource.Source => Pick(fromSource, l.Current, null, active),
                TransitionInterruptionSource.Destination => Pick(fromDestination, l.Next, null, active),
                TransitionInterruptionSource.SourceThenDestination =>
                    Pick(fromSource, l.Current, null, active) ?? Pick(fromDestination, l.Next, null, active),
                TransitionInterruptionSource.DestinationThenSource =>
                    Pick(fromDestination, l.Next, null, active) ?? Pick(fromSource, l.Current, null, active),
                _ => null,
            };
        }
        if (interrupt is not null)
            Start(l, interrupt);
    }

    /// <summary>
    /// Keeps the previous time because events, root motion and exit times all work on the span
    /// covered in this step. During a fade both states come through here, so both raise their
    /// events.
    /// </summary>
    private void Advance(ref StatePlayback p, float dt)
    {
        var s = p.State!;
        p.PreviousTime = p.Time;
        p.Time += dt * StateSpeed(s);
        if (s.Clip is { } clip && FireEvents)
            clip.CollectEvents(p.PreviousTime, p.Time, p.Fresh, _collect);
        p.Fresh = false;
    }

    private void Start(LayerRuntime l, AnimatorTransition t)
    {
        // Triggers are used up when a transition starts and not when it is tested. A trigger that
        // no transition takes therefore stays set until ResetTrigger or a later match.
        foreach (var c in t.Conditions)
            if (Index(c.Parameter) is var i and >= 0 && _parameters[i].Type == AnimatorParameterType.Trigger)
                _values[i] = 0f;
        Fade(l, t.Destination, t.Duration, t.DurationUnit, t.Offset, t);
    }

    /// <summary>The first transition of the list that may start; <paramref name="notTo"/> bars layer-wide transitions into the state already entered.</summary>
    private AnimatorTransition? Pick(List<AnimatorTransition>? list, in StatePlayback from, AnimatorState? notTo, AnimatorTransition? except = null)
    {
        if (list is null)
            return null;
        // List order is priority: the first transition that passes every test wins.
        foreach (var t in list)
        {
            if (t == except)
                continue;
            if (notTo is not null && t.Destination == notTo && !t.CanTransitionToSelf)
                continue;
            if (ExitReached(t, from) && ConditionsHold(t))
                return t;
        }
        return null;
    }

    private static bool ExitReached(AnimatorTransition t, in StatePlayback p)
    {
        if (!t.HasExitTime)
            return true;
        var n0 = p.PreviousNormalizedTime;
        var n1 = p.NormalizedTime;
        var e = t.ExitTime;
        if (p.State!.IsLooping && e < 1f)
        {
            // Finds the latest time at or before now that has the exit time's fraction, and asks
            // whether this step passed it. With an exit time of 0.9, a step from 1.85 to 1.95
            // gives 1.9 and passes; one from 1.92 to 1.98 also gives 1.9, which lies behind the
            // step, so the state must wait for the next loop.
            var crossing = MathF.Floor(n1 - e) + e;
            return crossing > n0 || (p.Fresh && crossing == n0);
        }
        // Without looping, or with an exit time of one or more loops, the test stays true once the
        // time is reached, so conditions fulfilled later can still start the transition.
        return n1 >= e;
    }

    /// <summary>
    /// All conditions must hold, and an empty list holds, which leaves the decision to the exit
    /// time. Equals and NotEqual compare floats exactly.
    /// </summary>
    private bool ConditionsHold(AnimatorTransition t)
    {
        foreach (var c in t.Conditions)
        {
            var i = Index(c.Parameter);
            if (i < 0)
                return false;
            var v = _values[i];
            var holds = c.Mode switch
            {
                AnimatorConditionMode.If => v != 0f,
                AnimatorConditionMode.IfNot => v == 0f,
                AnimatorConditionMode.Greater => v > c.Threshold,
                AnimatorConditionMode.Less => v < c.Threshold,
                AnimatorConditionMode.Equals => v == c.Threshold,
                AnimatorConditionMode.NotEqual => v != c.Threshold,
                _ => false,
            };
            if (!holds)
                return false;
        }
        return true;
    }

    private void ApplyCurves()
    {
        // Later layers write over earlier ones, whatever their layer weight. Synced layers are
        // skipped because their source has already written the same curves.
        foreach (var l in _layers)
        {
            if (l.Source >= 0)
                continue;
            Curves(l.Current, 1f);
            if (l.InTransition)
                Curves(l.Next, Math.Clamp(l.Progress, 0f, 1f));
        }
    }

    /// <summary>Writes a clip's curves into their parameters, blended over what is there by <paramref name="weight"/>.</summary>
    private void Curves(in StatePlayback p, float weight)
    {
        if (p.State?.Clip is not { } clip || clip.Curves.Count == 0 || weight <= 0f)
            return;
        var binding = Binding(clip);
        var local = clip.LocalTime(p.Time);
        for (var c = 0; c < clip.Curves.Count; c++)
        {
            var i = binding.Curves[c];
            if (i < 0)
                continue;
            var v = clip.Curves[c].Evaluate(local);
            // The current state writes at full weight and the next one blends over it: with 2 from
            // the current clip, 4 from the next and a progress of 0.25, the parameter becomes 2.5.
            _values[i] += (v - _values[i]) * weight;
        }
    }

    private void RootMotion(Quaternion rootRotation)
    {
        var dp = Vector3.Zero;
        var dr = Quaternion.Identity;
        if (_layers.Length > 0)
        {
            var l = _layers[0];
            // The two weights add up to 1. With progress 0.25, a step of 0.4 from the current clip
            // and 0.8 from the next give 0.75 * 0.4 + 0.25 * 0.8 = 0.5.
            var fade = l.InTransition ? Math.Clamp(l.Progress, 0f, 1f) : 0f;
            Accumulate(l.Current, 1f - fade, ref dp, ref dr);
            if (l.InTransition)
                Accumulate(l.Next, fade, ref dp, ref dr);
        }
        // Travel is turned into world space with the rotation from before this update's turn. The
        // turn itself stays local, to be multiplied on the right.
        DeltaPosition = Vector3.Transform(dp, rootRotation);
        DeltaRotation = dr;
    }

    private static void Accumulate(in StatePlayback p, float weight, ref Vector3 dp, ref Quaternion dr)
    {
        if (p.State?.Clip is not { } clip || weight <= 0f)
            return;
        clip.RootMotion(p.PreviousTime, p.Time, out var pos, out var rot);
        dp += pos * weight;
        // The clip's turn is scaled by blending from no turn at all, then appended. Normalising
        // keeps the product a unit quaternion.
        dr = Quaternion.Normalize(dr * BonePose.Nlerp(Quaternion.Identity, rot, weight));
    }

    /// <summary>
    /// Predicts where the body part will be at the end of the window if nothing is done, and adds a
    /// share of the remaining error to this update's root motion. It relies on the caller applying
    /// the deltas, because the next prediction starts from the root pose passed in.
    /// </summary>
    private void ApplyMatch(Vector3 rootPosition, Quaternion rootRotation)
    {
        if (_match is not { } m)
            return;
        var p = _layers[0].Current;
        var clip = p.State?.Clip;
        // The prediction follows a single clip, so the match ends when its state is no longer
        // current, has no clip, or is hidden behind a frozen pose.
        if (p.State != m.State || clip is null || _layers[0].InTransition && _layers[0].Frozen)
        {
            _match = null;
            return;
        }
        var n0 = p.PreviousNormalizedTime;
        var n1 = p.NormalizedTime;
        // The window has not opened yet, so the match stays pending.
        if (n1 < m.Start)
            return;
        if (n0 >= m.End)
        {
            _match = null;
            return;
        }
        var from = MathF.Max(n0, m.Start);
        // The share is taken of the time left, which spreads the correction evenly. For a window
        // ending at 0.6 and steps from 0.3 to 0.4, 0.5 and 0.6, the shares are 1/3, 1/2 and 1,
        // each removing a third of the first error. The divisor is above zero because both the
        // start and the previous time lie before the end.
        var f = n1 >= m.End ? 1f : (n1 - from) / (m.End - from);
        var endTime = m.End * clip.Length;
        clip.RootMotion(p.Time, endTime, out var remainingPosition, out var remainingRotation);
        var rotationAfter = rootRotation * DeltaRotation;
        var bonePosition = Vector3.Zero;
        var bone = AvatarBoneIndex(m.Target);
        // For the root, or a body part without a bone in the skeleton, the offset stays zero and
        // the root itself is steered to the position.
        if (m.Target != AvatarTarget.Root && bone >= 0)
        {
            SampleInto(clip, clip.LocalTime(endTime), _scratch);
            _skeleton.ToModelSpace(_scratch, _model);
            bonePosition = _model[bone].Translation;
        }
        // Adds up this update's travel, the clip's travel still to come, and the body part's
        // offset at the window's end, the last two turned by the root's new rotation.
        var predicted = rootPosition + DeltaPosition
            + Vector3.Transform(remainingPosition + Vector3.Transform(bonePosition, remainingRotation), rotationAfter);
        var error = (m.Position - predicted) * m.Weights.PositionXYZWeight;
        DeltaPosition += error * f;
        if (m.Weights.RotationWeight > 0f)
        {
            var predictedRotation = rotationAfter * remainingRotation;
            // This is the local turn that takes the predicted rotation to the wanted one, so it is
            // appended on the right like DeltaRotation itself.
            var correction = Quaternion.Inverse(predictedRotation) * m.Rotation;
            DeltaRotation = Quaternion.Normalize(DeltaRotation * BonePose.Nlerp(Quaternion.Identity, correction, f * m.Weights.RotationWeight));
        }
        if (n1 >= m.End)
            _match = null;
    }

    // ---- pose ----

    private void Evaluate()
    {
        // Blending starts from the rest pose each time, so bones that no layer covers return to
        // rest and nothing builds up between updates.
        _skeleton.RestPose.CopyTo(_pose, 0);
        for (var i = 0; i < _layers.Length; i++)
        {
            var l = _layers[i];
            if (l.Source < 0 && NeedsPose(i))
                LayerPose(l);
            var weight = i == 0 ? 1f : l.Weight;
            if (weight <= 0f)
                continue;
            // A synced layer borrows the source's finished pose but applies its own weight and
            // mask. The source comes earlier in the loop, so its pose is already up to date.
            var source = l.Source >= 0 ? _layers[l.Source] : l;
            var mask = l.Mask;
            for (var b = 0; b < _pose.Length; b++)
            {
                // A bone is drawn toward the layer by the product of all three factors: weight
                // 0.5, coverage 1 and mask 0.5 move it a quarter of the way from the layers below.
                var w = weight * source.Coverage[b] * (mask?[b] ?? 1f);
                if (w > 0f)
                    _pose[b] = BonePose.Lerp(_pose[b], source.Pose[b], w);
            }
        }
    }

    /// <summary>
    /// Saves sampling layers that nobody sees. A layer at zero weight still counts during a fade,
    /// because Fade may freeze its pose, and also when a visible synced layer shows it.
    /// </summary>
    private bool NeedsPose(int layer)
    {
        if (layer == 0 || _layers[layer].Weight > 0f || _layers[layer].InTransition)
            return true;
        for (var i = layer + 1; i < _layers.Length; i++)
            if (_layers[i].Source == layer && _layers[i].Weight > 0f)
                return true;
        return false;
    }

    /// <summary>
    /// Fills the layer's pose along with a coverage per bone, which says how far the layer has a
    /// say over that bone. Fading between clips that move different bones thus lets lower layers
    /// show through gradually.
    /// </summary>
    private void LayerPose(LayerRuntime l)
    {
        if (!l.InTransition)
        {
            Sample(l.Current, l.Pose, l.Coverage);
            return;
        }
        var t = Math.Clamp(l.Progress, 0f, 1f);
        if (l.Frozen)
        {
            Array.Copy(l.FrozenPose, l.Pose, l.Pose.Length);
            Array.Copy(l.FrozenCoverage, l.Coverage, l.Coverage.Length);
        }
        else
        {
            Sample(l.Current, l.Pose, l.Coverage);
        }
        Sample(l.Next, l.PoseB, l.CoverageB);
        for (var b = 0; b < l.Pose.Length; b++)
        {
            var ca = l.Coverage[b];
            var cb = l.CoverageB[b];
            if (cb <= 0f)
            {
                // Only the source moves this bone: its pose is kept and its hold on the bone fades
                // out.
                l.Coverage[b] = ca * (1f - t);
            }
            else if (ca <= 0f)
            {
                // Only the target moves this bone: its pose is taken whole, as the source has
                // nothing valid to blend with, and its hold fades in.
                l.Pose[b] = l.PoseB[b];
                l.Coverage[b] = cb * t;
            }
            else
            {
                // Weighs each side by its coverage, which can be a fraction after a freeze. With
                // source coverage 0.5, target coverage 1 and t at 0.5, the target gets 0.5 / 0.75,
                // or two thirds, and the coverage becomes 0.75. The divisor stays above zero
                // because both coverages are positive here.
                var w = t * cb / (t * cb + (1f - t) * ca);
                l.Pose[b] = BonePose.Lerp(l.Pose[b], l.PoseB[b], w);
                l.Coverage[b] = ca + (cb - ca) * t;
            }
        }
    }

    private void Sample(in StatePlayback p, BonePose[] pose, float[] coverage)
    {
        // Bones the clip does not move keep old values in the pose array; zero coverage stops them
        // from being read. A state without a clip covers nothing, so the layers below show.
        Array.Clear(coverage);
        var clip = p.State?.Clip;
        if (clip is null)
            return;
        var binding = Binding(clip);
        var local = clip.LocalTime(p.Time);
        for (var k = 0; k < binding.Bones.Length; k++)
        {
            var b = binding.Bones[k];
            if (b < 0)
                continue;
            // The track samples into this entry, so whatever it leaves untouched has the rest
            // value and not that of an earlier frame.
            pose[b] = _skeleton.RestPose[b];
            clip.Tracks[k].Sample(local, ref pose[b]);
            coverage[b] = 1f;
        }
    }

    private void SampleInto(AnimationClip clip, float local, BonePose[] pose)
    {
        // Starts from the previous update's pose and not from rest, so parent bones that the clip
        // does not move still place the body part where the other layers hold it.
        _pose.CopyTo(pose, 0);
        var binding = Binding(clip);
        for (var k = 0; k < binding.Bones.Length; k++)
            if (binding.Bones[k] is var b and >= 0)
                clip.Tracks[k].Sample(local, ref pose[b]);
    }

    /// <summary>
    /// Resolves bone and parameter names once per clip. The arrays follow the order of the clip's
    /// tracks and curves, so those lists must not change while the clip is bound. A negative entry
    /// marks a bone missing from the skeleton, or a curve without a parameter of type Float, and is
    /// skipped by the readers.
    /// </summary>
    private ClipBinding Binding(AnimationClip clip)
    {
        if (_bindings.TryGetValue(clip, out var binding))
            return binding;
        var bones = new int[clip.Tracks.Count];
        for (var k = 0; k < bones.Length; k++)
            bones[k] = _skeleton.IndexOf(clip.Tracks[k].Bone);
        var curves = new int[clip.Curves.Count];
        for (var c = 0; c < curves.Length; c++)
            curves[c] = Index(clip.Curves[c].Name) is var i and >= 0 && _parameters[i].Type == AnimatorParameterType.Float ? i : -1;
        binding = new ClipBinding(bones, curves);
        _bindings[clip] = binding;
        return binding;
    }

    private sealed record ClipBinding(int[] Bones, int[] Curves);

    private sealed record TargetMatch(AnimatorState State, Vector3 Position, Quaternion Rotation, AvatarTarget Target,
        MatchTargetWeightMask Weights, float Start, float End);
}
