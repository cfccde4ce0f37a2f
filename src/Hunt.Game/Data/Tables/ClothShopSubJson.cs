namespace Hunt.Game.Data.Tables;

/// <summary>One shop of the "ClothShop" table; its goods are armour ids.</summary>
public sealed class ClothShopSubJson
{
    public int Id;
    public int[] MerchandiseId = [];
    public int MoneyType;

    public ClothShopSubJson Clone()
    {
        var copy = (ClothShopSubJson)MemberwiseClone();
        copy.MerchandiseId = (int[])MerchandiseId.Clone();
        return copy;
    }
}
