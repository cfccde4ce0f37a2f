namespace Hunt.Game.Data.Tables;

/// <summary>One armour piece of the armour table ("Cloth").</summary>
public sealed class ClothSubJson
{
    public int Id;
    public int NameId;
    public string Color = "";
    public int Rare;
    public int SuitId;
    public int SuitNameId;
    public int ClothType;
    public int BuyMoney;
    public int SellMoney;
    public float Armor;
    public float ArmorAddition;
    public int CharacterLevelLimit;

    /// <summary>Armour at <paramref name="level"/>.</summary>
    public float GetArmorAtLevel(int level) => Armor + ArmorAddition * (level - 1);

    /// <summary>Asset name of the piece's model: "A_", the suit id, "_" and the slot's name.</summary>
    public string GetModelName() => $"A_{SuitId}_{(Data.Tables.ClothType)ClothType}";

    public ClothSubJson Clone() => (ClothSubJson)MemberwiseClone();
}
