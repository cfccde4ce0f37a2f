namespace Hunt.Game.Data.Tables;

/// <summary>One attack of a weapon type ("AttackData"): multipliers, sharpness offset, hit-stop, bounce.</summary>
public sealed class AttackDataSubJson
{
    public int Id;
    public string AttackName = "";
    public string DirectionName = "";
    public int SharpnessLevel;
    public float AttackMultiple;
    public float StateDamageMultiple;
    public float EnduranceDamageMultiple;
    public int AttackType;
    public float PauseTime;
    public float PauseTimeAtForce;
    public bool CanSpringKnife;

    /// <summary>Hit-stop of a hit at <paramref name="chargeLevel"/> (0 when not charged).</summary>
    public float GetPauseTime(int chargeLevel) => PauseTime + PauseTimeAtForce * chargeLevel;

    /// <summary>Sharpness level of this attack's hits for a blade with <paramref name="levelsLeft"/> levels left.</summary>
    public int GetSharpnessLevel(int levelsLeft) => SharpnessLevel + levelsLeft;

    public AttackDataSubJson Clone() => (AttackDataSubJson)MemberwiseClone();
}
