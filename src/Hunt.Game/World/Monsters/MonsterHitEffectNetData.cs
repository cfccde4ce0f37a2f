namespace Hunt.Game.World.Monsters;

/// <summary>A hit's effect as sent between peers, so every peer shows the hit.</summary>
public sealed class MonsterHitEffectNetData
{
    public int MeatQ { get; set; }
    public float PointX { get; set; }
    public float PointY { get; set; }
    public float PointZ { get; set; }
    public float ForwardX { get; set; }
    public float ForwardY { get; set; }
    public float ForwardZ { get; set; }
    public bool isCritical { get; set; }
    public int CharacterEID { get; set; }
    public float HitUIForwardX { get; set; }
    public float HitUIForwardY { get; set; }
    public float HitUIForwardZ { get; set; }

    /// <summary>Every coordinate finite and the hit quality one of 0 to 2.</summary>
    public bool IsSound() => MeatQ is >= 0 and <= 2
        && new[] { PointX, PointY, PointZ, ForwardX, ForwardY, ForwardZ, HitUIForwardX, HitUIForwardY, HitUIForwardZ }.All(float.IsFinite);
}
