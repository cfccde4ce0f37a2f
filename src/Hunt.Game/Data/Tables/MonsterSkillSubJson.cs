namespace Hunt.Game.Data.Tables;

/// <summary>
/// One monster skill ("MonsterSkill"). Each monster works on its own copies, whose
/// <see cref="currentCD"/> and distance bounds change at run time.
/// </summary>
public sealed class MonsterSkillSubJson
{
    public int Id;
    public int[] NextWeightChange = [];
    public int[] NextWeightChangeId = [];
    public int[] ResetCDAtID = [];
    public float MaxCD;
    public float currentCD;
    public bool NeedFastRotate;
    public float EndWaitTime;
    public int Weight;
    public int AttackIndex;
    public float CrossTime;
    public float Endurance;
    public float Duration;
    public float CheckDistanceMin;
    public float CheckDistanceMax;
    public int AngleDirection;
    public float CheckAngleMin;
    public float CheckAngleMax;
    public float CheckUpAngleMin;
    public float CheckUpAngleMax;
    public float CheckDownAngleMin;
    public float CheckDownAngleMax;
    public float FlyHeight;
    public float FlySpeed;
    public float MoveSpeed;
    public float Damage;
    public float HitForce;
    public float HitFall;

    public MonsterSkillSubJson Clone()
    {
        var copy = (MonsterSkillSubJson)MemberwiseClone();
        copy.NextWeightChange = (int[])NextWeightChange.Clone();
        copy.NextWeightChangeId = (int[])NextWeightChangeId.Clone();
        copy.ResetCDAtID = (int[])ResetCDAtID.Clone();
        return copy;
    }

    /// <summary>Puts back what a monster changes on its copy at run time, from the row it was cloned from.</summary>
    public void ResetFrom(MonsterSkillSubJson row)
    {
        currentCD = row.currentCD;
        CheckDistanceMin = row.CheckDistanceMin;
        CheckDistanceMax = row.CheckDistanceMax;
    }
}
