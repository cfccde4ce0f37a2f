using Hunt.Engine.Hosting;

namespace Hunt.Game.Characters;

/// <summary>
/// What a hunter reports to whoever runs the mission: the game controller owns the one of its engine
/// and answers each with its method of the same name, so a hunter never reaches up into the flow.
/// </summary>
public sealed class CharacterEvents
{
    /// <summary>The events of the live game controller, or null while none runs.</summary>
    public static CharacterEvents? Current { get => PerEngine<CharacterEvents>.Value; private set => PerEngine<CharacterEvents>.Value = value; }

    public event Action<Character>? Died;

    /// <summary>A hunter died, the local player or a mirrored one; every peer counts every death.</summary>
    public void CharacterDeath(Character character) => Died?.Invoke(character);

    /// <summary>Makes these the events the hunters report to; their owner calls it when it comes alive.</summary>
    public void Attach() => Current = this;

    /// <summary>Leaves the hunters without a listener, unless a newer owner has attached its own.</summary>
    public void Detach() => PerEngine<CharacterEvents>.Release(this);
}
