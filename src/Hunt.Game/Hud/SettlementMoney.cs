namespace Hunt.Game.Hud;

/// <summary>
/// The money of a settlement in whole numbers: the deduction per death (the row's money over its
/// allowed deaths), the mission money after a success and each completing player's share. A
/// division by 0 gives 0 and the share is never below 0, however many deaths there were.
/// </summary>
public readonly record struct SettlementMoney(int PerDeath, int MissionMoney, int Share)
{
    public static SettlementMoney Of(int rowMoney, int maxDeathCount, int missionMoney, int deathCount, int playerCount, bool success)
    {
        int perDeath = Divide(rowMoney, maxDeathCount);
        if (!success)
        {
            return new SettlementMoney(perDeath, 0, 0);
        }
        long left = (long)missionMoney - (long)perDeath * deathCount;
        int share = left <= 0 || playerCount <= 0 ? 0 : (int)Math.Min(int.MaxValue, left / playerCount);
        return new SettlementMoney(perDeath, missionMoney, share);
    }

    /// <summary>The mission time as minutes, seconds and hundredths: 125.5 s is "2' 5'' 50".</summary>
    public static string TimeText(float seconds)
    {
        int m = (int)(seconds / 60f);
        float rest = seconds - 60f * m;
        int s = (int)rest;
        int h = (int)((rest - s) * 100f);
        return $"{m}' {s}'' {h}";
    }

    private static int Divide(int a, int b) => b == 0 ? 0 : a / b;
}
