namespace Hunt.Game.Data.Tables;

/// <summary>One shop of the "WeaponShop" table; its goods are weapon ids.</summary>
public sealed class WeaponShopSubJson
{
    public int Id;
    public int[] MerchandiseId = [];
    public int MoneyType;

    public WeaponShopSubJson Clone()
    {
        var copy = (WeaponShopSubJson)MemberwiseClone();
        copy.MerchandiseId = (int[])MerchandiseId.Clone();
        return copy;
    }
}
