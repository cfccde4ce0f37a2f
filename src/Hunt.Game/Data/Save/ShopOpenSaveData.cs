namespace Hunt.Game.Data.Save;

/// <summary>
/// The open shops of each kind ("ShopOpenSaveData.io"); the shop windows offer the merchandise of
/// every open shop. Only the new-player set-up opens shops.
/// </summary>
public sealed class ShopOpenSaveData
{
    public List<int> WeaponShops = [];
    public List<int> ClothShops = [];
    public List<int> PropShops = [];

    public void OpenWeaponShop(int shopId) => Open(WeaponShops, shopId);

    public void OpenClothShop(int shopId) => Open(ClothShops, shopId);

    public void OpenPropShop(int shopId) => Open(PropShops, shopId);

    private static void Open(List<int> shops, int shopId)
    {
        if (!shops.Contains(shopId))
        {
            shops.Add(shopId);
        }
    }
}
