/*
 * Holds the parameters and layers of an animation controller and turns them into per-layer lookup
 * tables for a running animator. Callers add parameters and layers and fill each layer's machine;
 * Build then walks the machines, stamps the states with paths and hashes, picks default states and
 * validates transitions. The state lookups build on demand while IsBuilt is false. Adding a
 * parameter or layer clears that flag, but adding a state or transition straight to a machine does
 * not, so such an edit needs another call to Build.
 */
namespace Hunt.Engine.Animation;

/// <summary>
/// A controller asset: parameters and layers of state machines. <see cref="Build"/> names every
/// state by its full path ("Layer.Sub.State"), hashes paths, names and tags, and checks the
/// structure; animators share one built controller. Two controllers built with the same layer and
/// state paths can replace each other on a running animator.
/// </summary>
public sealed class AnimatorController
{
    private readonly List<AnimatorParameter> _parameters = [];
    private readonly List<AnimatorControllerLayer> _layers = [];
    private LayerIndex[] _index = [];

    public AnimatorController(string name) => Name = name;

    public string Name { get; }
    public IReadOnlyList<AnimatorParameter> Parameters => _parameters;
    public IReadOnlyList<AnimatorControllerLayer> Layers => _layers;
    public bool IsBuilt { get; private set; }

    public AnimatorController AddParameter(string name, AnimatorParameterType type, float defaultValue = 0f)
    {
        if (_parameters.Exists(p => p.Name == name))
            throw new ArgumentException($"parameter {name} exists already");
        _parameters.Add(new AnimatorParameter(name, type, defaultValue));
        IsBuilt = false;
        return this;
    }

    public AnimatorControllerLayer AddLayer(string name, float weight = 1f, BoneMask? mask = null)
    {
        // The dot separates layer, sub-machine and state in a path, so a layer name holding one
        // would blur where the layer part ends.
        if (name.Contains('.'))
            throw new ArgumentException($"layer name \"{name}\" must be without '.'");
        var layer = new AnimatorControllerLayer(name, new AnimatorStateMachine(name.Length == 0 ? "Layer" : name.Replace(' ', '_')))
        {
            DefaultWeight = weight,
            Mask = mask,
        };
        _layers.Add(layer);
        IsBuilt = false;
        return layer;
    }

    /// <summary>A layer that shows <paramref name="source"/>'s states through its own mask and weight.</summary>
    public AnimatorControllerLayer AddSyncedLayer(string name, int source, float weight, BoneMask mask)
    {
        // The new layer still receives an empty machine, which Build passes over: once the source
        // index is set, the layer borrows the source's table.
        var layer = AddLayer(name, weight, mask);
        layer.SyncedLayerIndex = source;
        return layer;
    }

    /// <summary>Every clip the controller's states play, once each.</summary>
    public IEnumerable<AnimationClip> Clips =>
        _layers.SelectMany(l => l.StateMachine.AllStates()).Select(s => s.Clip).OfType<AnimationClip>().Distinct();

    public AnimatorController Build()
    {
        if (_layers.Count == 0)
            throw new InvalidOperationException($"controller {Name} has no layer");
        _index = new LayerIndex[_layers.Count];
        for (var i = 0; i < _layers.Count; i++)
        {
            var layer = _layers[i];
            if (layer.SyncedLayerIndex >= 0)
            {
                // One forward pass is enough because the source lies earlier and already has its
                // table. Barring a synced source also lets readers follow the link in a single
                // hop.
                if (layer.SyncedLayerIndex >= i || _layers[layer.SyncedLayerIndex].SyncedLayerIndex >= 0)
                    throw new InvalidOperationException($"layer {layer.Name} must sync to an earlier layer with a machine");
                // The table object itself is shared, so a lookup in the synced layer yields the
                // source layer's state.
                _index[i] = _index[layer.SyncedLayerIndex];
                continue;
            }
            var index = new LayerIndex();
            // Indexing comes before the checks, since Check looks for each destination in the
            // finished state list.
            IndexStates(layer.Name, "", layer.StateMachine, index);
            var machine = layer.StateMachine;
            // An unset default falls to the first state directly in the top machine. States in
            // sub-machines are not considered, so a layer that holds only those needs an explicit
            // default.
            machine.DefaultState ??= machine.States.Count > 0 ? machine.States[0] : null;
            if (machine.DefaultState is null)
                throw new InvalidOperationException($"layer {layer.Name} has no state");
            foreach (var s in index.States)
                foreach (var t in s.Transitions)
                    Check(t, index, layer);
            foreach (var t in machine.AnyStateTransitions)
                Check(t, index, layer);
            _index[i] = index;
        }
        IsBuilt = true;
        return this;
    }

    /// <summary>The state a name addresses in a layer: full path, path below the layer, or short name.</summary>
    public AnimatorState? FindState(int layer, string name)
    {
        EnsureBuilt();
        var index = _index[layer];
        // Paths win over short names: with states "Run" and "Sub.Run", the name "Run" gives the
        // first; without a top-level "Run" it gives the nested one. An unknown name gives null.
        return index.ByPath.TryGetValue(name, out var s) ? s : index.ByShortName.GetValueOrDefault(name);
    }

    /// <summary>The state a hash addresses in a layer: hash of its full path, relative path or short name.</summary>
    public AnimatorState? FindState(int layer, int hash)
    {
        EnsureBuilt();
        var index = _index[layer];
        return index.ByHash.TryGetValue(hash, out var s) ? s : index.ByShortHash.GetValueOrDefault(hash);
    }

    public IReadOnlyList<AnimatorState> StatesOf(int layer)
    {
        EnsureBuilt();
        return _index[layer].States;
    }

    private void EnsureBuilt()
    {
        if (!IsBuilt)
            Build();
    }

    private void Check(AnimatorTransition t, LayerIndex index, AnimatorControllerLayer layer)
    {
        // With neither, the transition would start as soon as it was looked at, because an empty
        // condition list counts as fulfilled.
        if (!t.HasExitTime && t.Conditions.Count == 0)
            throw new InvalidOperationException($"a transition of layer {layer.Name} to {t.Destination.Name} has neither conditions nor an exit time");
        if (!index.States.Contains(t.Destination))
            throw new InvalidOperationException($"a transition of layer {layer.Name} leads to {t.Destination.Name}, which is not in the layer");
        // The runtime treats a condition on an unknown parameter as failed, so a misspelt name
        // would silently block the transition; the build reports it instead.
        foreach (var c in t.Conditions)
            if (!_parameters.Exists(p => p.Name == c.Parameter))
                throw new InvalidOperationException($"a transition to {t.Destination.Name} tests the unknown parameter {c.Parameter}");
    }

    /// <summary>
    /// Walks a machine depth first, growing the prefix on the way: state Run in sub-machine Move of
    /// layer Base gets the relative path "Move.Run" and the full path "Base.Move.Run".
    /// </summary>
    private static void IndexStates(string layerName, string prefix, AnimatorStateMachine machine, LayerIndex index)
    {
        foreach (var s in machine.States)
        {
            s.RelativePath = prefix + s.Name;
            s.FullPath = layerName + "." + s.RelativePath;
            s.FullPathHash = AnimatorHash.Of(s.FullPath);
            s.RelativePathHash = AnimatorHash.Of(s.RelativePath);
            s.ShortNameHash = AnimatorHash.Of(s.Name);
            s.TagHash = AnimatorHash.Of(s.Tag);
            if (!index.ByPath.TryAdd(s.RelativePath, s) || !index.ByPath.TryAdd(s.FullPath, s))
                throw new InvalidOperationException($"state path {s.FullPath} is used twice");
            index.ByHash[s.FullPathHash] = s;
            index.ByHash[s.RelativePathHash] = s;
            // States may share a short name, unlike a path. The first one indexed keeps it, so a
            // machine's own states win over those nested below it.
            index.ByShortName.TryAdd(s.Name, s);
            index.ByShortHash.TryAdd(s.ShortNameHash, s);
            index.States.Add(s);
        }
        foreach (var m in machine.SubMachines)
            IndexStates(layerName, prefix + m.Name + ".", m, index);
    }

    private sealed class LayerIndex
    {
        public readonly List<AnimatorState> States = [];
        public readonly Dictionary<string, AnimatorState> ByPath = new(StringComparer.Ordinal);
        public readonly Dictionary<string, AnimatorState> ByShortName = new(StringComparer.Ordinal);
        public readonly Dictionary<int, AnimatorState> ByHash = [];
        public readonly Dictionary<int, AnimatorState> ByShortHash = [];
    }
}
