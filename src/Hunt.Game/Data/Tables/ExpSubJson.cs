namespace Hunt.Game.Data.Tables;

/// <summary>One experience curve ("Exp"): row 1 the player, 2 weapons, 3 armour.</summary>
public sealed class ExpSubJson
{
    public const int PlayerId = 1;
    public const int WeaponId = 2;
    public const int ArmorId = 3;

    public int Id;
    public string ExpName = "";
    public int Max;
    public int AddToCharacterExp;

    /// <summary>Experience needed at <paramref name="level"/> for the next level: Max × L × L, saturated.</summary>
    public int GetNeedExp(int level) => (int)Math.Min(int.MaxValue, (long)Max * level * level);

    public ExpSubJson Clone() => (ExpSubJson)MemberwiseClone();
}
