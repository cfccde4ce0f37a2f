using Hunt.Engine;

namespace Hunt.Game.Core;

/// <summary>
/// The run's last mission as the run report shows it: begun when the mission starts, fed by the
/// kills, pick-ups, waves and clock, ended by the success or failure; kept after the player is
/// back in the city.
/// </summary>
public sealed class MissionRecord(int id, int type)
{
    /// <summary>The last mission of this process, or null before the first.</summary>
    public static MissionRecord? Last { get => PerEngine<MissionRecord>.Value; private set => PerEngine<MissionRecord>.Value = value; }

    public int Id { get; } = id;

    public int Type { get; } = type;

    public MissionResult State { get; private set; }

    public int Kills { get; private set; }

    public int Waves { get; private set; }

    public float Seconds { get; private set; }

    /// <summary>Items that reached the bag during the mission, by item id.</summary>
    public SortedDictionary<int, int> Drops { get; } = [];

    public static void Begin(int id, int type) => Last = new MissionRecord(id, type);

    public void Kill() => Kills++;

    public void Drop(int itemId, int count) => Drops[itemId] = Drops.GetValueOrDefault(itemId) + count;

    public void SetWaves(int waves) => Waves = waves;

    public void SetSeconds(float seconds) => Seconds = seconds;

    /// <summary>The first end counts; a later call changes nothing.</summary>
    public void End(MissionResult result)
    {
        if (State == MissionResult.None)
        {
            State = result;
        }
    }
}
