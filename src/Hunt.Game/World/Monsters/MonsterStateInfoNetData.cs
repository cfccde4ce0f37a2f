namespace Hunt.Game.World.Monsters;

/// <summary>A monster's three gauge values (or losses) as sent between peers.</summary>
public sealed class MonsterStateInfoNetData
{
    public float Healthy { get; set; }
    public float Endurance { get; set; }
    public float State { get; set; }

    /// <summary>Every value finite and not negative: nothing else is applied.</summary>
    public bool IsSound() => Sound(Healthy) && Sound(Endurance) && Sound(State);

    private static bool Sound(float v) => float.IsFinite(v) && v >= 0f;
}
