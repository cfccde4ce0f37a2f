namespace Hunt.Engine.Animation;

/// <summary>A named group of states and nested machines; a layer's top machine also holds its layer-wide transitions.</summary>
public sealed class AnimatorStateMachine
{
    public AnimatorStateMachine(string name)
    {
        if (name.Length == 0 || name.Contains('.'))
            throw new ArgumentException($"machine name \"{name}\" must be non-empty and without '.'");
        Name = name;
    }

    public string Name { get; }
    public List<AnimatorState> States { get; } = [];
    public List<AnimatorStateMachine> SubMachines { get; } = [];

    /// <summary>The state a layer enters at start; defaults to the first state of the top machine.</summary>
    public AnimatorState? DefaultState { get; set; }

    /// <summary>Transitions tried from whatever state plays (top machine only).</summary>
    public List<AnimatorTransition> AnyStateTransitions { get; } = [];

    public AnimatorState AddState(string name, AnimationClip? clip = null, string tag = "")
    {
        var s = new AnimatorState(name, clip) { Tag = tag };
        States.Add(s);
        return s;
    }

    public AnimatorStateMachine AddSubMachine(string name)
    {
        var m = new AnimatorStateMachine(name);
        SubMachines.Add(m);
        return m;
    }

    public AnimatorTransition AddAnyStateTransition(AnimatorState destination, float duration = 0.25f, DurationUnit unit = DurationUnit.Fixed)
    {
        var t = new AnimatorTransition(destination) { Duration = duration, DurationUnit = unit };
        AnyStateTransitions.Add(t);
        return t;
    }

    internal IEnumerable<AnimatorState> AllStates()
    {
        foreach (var s in States)
            yield return s;
        foreach (var m in SubMachines)
            foreach (var s in m.AllStates())
                yield return s;
    }
}
