using Hunt.Engine.Animation;

namespace Hunt.Game.Characters;

/// <summary>
/// The animation state machines of the character models, by model name: the content registers a
/// builder per model at start-up, and a hunter's template takes the machine built once from its
/// model's clips. Each engine keeps its own (a game started from a test's engine keeps the test's).
/// </summary>
public static class CharacterControllers
{
    private static readonly EngineSlot<Machines> s_machines = new(() => new Machines(), inherited: true);

    private static Dictionary<string, Func<IReadOnlyList<AnimationClip>, AnimatorController>> s_builders => s_machines.Value.Builders;

    private static Dictionary<string, (IReadOnlyList<AnimationClip> Clips, AnimatorController Controller)> s_built => s_machines.Value.Built;

    /// <summary>Registers (or replaces) the builder of a model's state machine.</summary>
    public static void Register(string modelName, Func<IReadOnlyList<AnimationClip>, AnimatorController> build)
    {
        s_builders[modelName] = build;
        s_built.Remove(modelName);
    }

    /// <summary>The model's state machine on these clips, or none when no builder is registered.</summary>
    public static AnimatorController? For(string modelName, IReadOnlyList<AnimationClip> clips)
    {
        if (s_built.TryGetValue(modelName, out var built) && SameClips(built.Clips, clips))
        {
            return built.Controller;
        }
        if (!s_builders.TryGetValue(modelName, out var build))
        {
            return null;
        }
        var controller = build(clips);
        s_built[modelName] = (clips.ToArray(), controller);
        return controller;
    }

    private static bool SameClips(IReadOnlyList<AnimationClip> a, IReadOnlyList<AnimationClip> b) =>
        a.Count == b.Count && a.Zip(b).All(p => ReferenceEquals(p.First, p.Second));

    private sealed class Machines
    {
        public readonly Dictionary<string, Func<IReadOnlyList<AnimationClip>, AnimatorController>> Builders = new(StringComparer.Ordinal);
        public readonly Dictionary<string, (IReadOnlyList<AnimationClip> Clips, AnimatorController Controller)> Built = new(StringComparer.Ordinal);
    }
}
