namespace Hunt.Game.Data.Tables;

/// <summary>One shop of the "PropShop" table; its goods are item ids.</summary>
public sealed class PropShopSubJson
{
    public int Id;
    public int[] MerchandiseId = [];
    public int MoneyType;

    public PropShopSubJson Clone()
    {
        var copy = (PropShopSubJson)MemberwiseClone();
        copy.MerchandiseId = (int[])MerchandiseId.Clone();
        return copy;
    }
}
