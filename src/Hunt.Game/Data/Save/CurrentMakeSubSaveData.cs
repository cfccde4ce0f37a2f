namespace Hunt.Game.Data.Save;

/// <summary>
/// One crafting job: copies of one recipe that finish one after another, each after the recipe's
/// minutes on the trusted clock, counted from <see cref="StartTime"/>. The crafting-jobs window
/// reads the finished copies, collects them and speeds the job up.
/// </summary>
public sealed class CurrentMakeSubSaveData
{
    public const int WeaponType = 0;
    public const int ClothType = 1;
    public const int PropType = 2;

    /// <summary>Minutes per copy of a job whose type has no recipe table.</summary>
    public const int UnknownNeedMin = 9999;

    /// <summary>How much earlier a speed-up moves the start.</summary>
    public const int SpeedUpMinutes = 15;

    public int UUID = -1;
    public int MakeId;
    public int MakeCount;
    public int MakeType;
    public string StartTime = "";

    /// <summary>Minutes per copy from the recipe table of the job's type.</summary>
    public int GetPerNeedMin()
    {
        var tables = SaveTables.Current;
        return MakeType switch
        {
            WeaponType => tables.m_MakeWeaponData[MakeId].NeedMin,
            ClothType => tables.m_MakeClothData[MakeId].NeedMin,
            PropType => tables.m_MakePropData[MakeId].NeedMin,
            _ => UnknownNeedMin,
        };
    }

    /// <summary>
    /// Copies finished and not yet collected, 0 to <see cref="MakeCount"/>. Nothing is finished
    /// while the clock has no trusted time or when the start lies after its now.
    /// </summary>
    public int GetCompleteCount(ITrustedClock clock) =>
        clock.TryGetNowTime(out var now) ? CompleteCountAt(now) : 0;

    /// <summary>Collects the finished copies: the start moves past them and the count drops; returns how many.</summary>
    public int CompleteCount(ITrustedClock clock)
    {
        int done = GetCompleteCount(clock);
        if (done <= 0)
        {
            return 0;
        }
        StartTime = SaveTime.ToText(SaveTime.Parse(StartTime).AddMinutes((double)done * GetPerNeedMin()));
        MakeCount -= done;
        return done;
    }

    /// <summary>Moves the start <see cref="SpeedUpMinutes"/> earlier (the crafting speed-up).</summary>
    public void SpeedUp() =>
        StartTime = SaveTime.ToText(SaveTime.Parse(StartTime).AddMinutes(-SpeedUpMinutes));

    /// <summary>Copies finished by <paramref name="now"/>.</summary>
    internal int CompleteCountAt(DateTime now)
    {
        if (MakeCount <= 0 || !SaveTime.TryParse(StartTime, out var start) || now < start)
        {
            return 0;
        }
        int need = GetPerNeedMin();
        if (need <= 0)
        {
            return MakeCount;
        }
        double copies = Math.Floor((now - start).TotalMinutes / need);
        return copies >= MakeCount ? MakeCount : (int)copies;
    }
}
