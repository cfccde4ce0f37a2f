using Hunt.Engine.Hosting;
using Hunt.Game.World.Monsters;

namespace Hunt.Game.World;

/// <summary>
/// What the map and its monsters report to whoever runs the mission: the game controller owns the one
/// of its engine and answers each, so the world never reaches up into the flow.
/// </summary>
public sealed class WorldEvents
{
    /// <summary>The events of the live game controller, or null while none runs.</summary>
    public static WorldEvents? Current { get => PerEngine<WorldEvents>.Value; private set => PerEngine<WorldEvents>.Value = value; }

    public event Action<Monster>? MonsterDied;
    public event Action? MapFailed;

    /// <summary>A monster died; every peer reports every monster that dies in its scene.</summary>
    public void MonsterDeath(Monster monster) => MonsterDied?.Invoke(monster);

    /// <summary>The dungeon could not be built: the mission is to be left once the load is over.</summary>
    public void MapFailure() => MapFailed?.Invoke();

    /// <summary>Makes these the events the world reports to; their owner calls it when it comes alive.</summary>
    public void Attach() => Current = this;

    /// <summary>Leaves the world without a listener, unless a newer owner has attached its own.</summary>
    public void Detach() => PerEngine<WorldEvents>.Release(this);
}
