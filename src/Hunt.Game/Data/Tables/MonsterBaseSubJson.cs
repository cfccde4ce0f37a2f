namespace Hunt.Game.Data.Tables;

/// <summary>One kind of monster ("MonsterBase"): model, skills of both phases, gauges, hit zones, drops.</summary>
public sealed class MonsterBaseSubJson
{
    /// <summary>Hit-zone groups every monster model has, in body-index order.</summary>
    public const int HitZoneCount = 9;

    public int Id;
    public string ModelName = "";
    public int NameId;
    public string Icon = "";
    public float BaseSize;
    public float ModelScale;
    public int BirthMapCatchIndex;
    public int[] AllMapCatchIndex = [];
    public float CatchTime;
    public float CatchHealthyRate;
    public float ScriptRotateSpeed;
    public int BodySharpnessLevel;
    public int[] NormalSkillDataID = [];
    public int[] NormalFlySkillDataID = [];
    public int[] NormalShootSkillDataID = [];
    public int[] CrazySkillDataID = [];
    public int[] CrazyFlySkillDataID = [];
    public int[] CrazyShootSkillDataID = [];
    public float MaxHealthy;
    public float MaxEndurance;
    public float MaxState;
    public float AutoAddEndurance;
    public float WarnHeightTime;
    public float FastTrunSpeed;
    public int StartCrazyAttackTime;
    public int CrazyAttackTime;
    public int AttackTimeMax;
    public int AttackTimeMin;
    public float AttackCD;
    public float FlySpeed;
    public float FlyHeight;
    public float LandHeight;
    public int[] MeatQualityDataID = [];
    public int[] PeelingMonsterProps = [];
    public int[] PeelingMonsterPropWeights = [];
    public int PeelingGetPropCount;
    public int[] DefeatMonsterProps = [];
    public int[] DefeatMonsterPropWeights = [];
    public int GetPropCount;
    public int Exp;

    /// <summary>How much the distance bounds of every skill grow for this monster's size.</summary>
    public float GetSkillDistanceGrowth() => (ModelScale - 1f) * BaseSize;

    /// <summary>
    /// The level a hit that does not bounce reports to the hunter on <paramref name="zone"/>;
    /// the hunter's hit-stop runs only from 1 up.
    /// </summary>
    public int GetHitStopLevel(MeatQualitySubJson zone) => Math.Max(0, BodySharpnessLevel - zone.NeedSharpnessLevel);

    /// <summary>Maximum of the status gauge after <paramref name="knockDowns"/> resets: × 1, × 1.5, × 2, ...</summary>
    public float GetMaxStateAfter(int knockDowns) => MaxState * (1f + 0.5f * knockDowns);

    public MonsterBaseSubJson Clone()
    {
        var copy = (MonsterBaseSubJson)MemberwiseClone();
        copy.AllMapCatchIndex = (int[])AllMapCatchIndex.Clone();
        copy.NormalSkillDataID = (int[])NormalSkillDataID.Clone();
        copy.NormalFlySkillDataID = (int[])NormalFlySkillDataID.Clone();
        copy.NormalShootSkillDataID = (int[])NormalShootSkillDataID.Clone();
        copy.CrazySkillDataID = (int[])CrazySkillDataID.Clone();
        copy.CrazyFlySkillDataID = (int[])CrazyFlySkillDataID.Clone();
        copy.CrazyShootSkillDataID = (int[])CrazyShootSkillDataID.Clone();
        copy.MeatQualityDataID = (int[])MeatQualityDataID.Clone();
        copy.PeelingMonsterProps = (int[])PeelingMonsterProps.Clone();
        copy.PeelingMonsterPropWeights = (int[])PeelingMonsterPropWeights.Clone();
        copy.DefeatMonsterProps = (int[])DefeatMonsterProps.Clone();
        copy.DefeatMonsterPropWeights = (int[])DefeatMonsterPropWeights.Clone();
        return copy;
    }
}
