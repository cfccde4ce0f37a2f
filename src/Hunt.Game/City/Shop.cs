/*
 * Describes the shop counter to its MenuPoint base through overrides alone: the menu template, the
 * sound, the cut style and the buttons with their windows.
 */
using Hunt.Engine;

namespace Hunt.Game.City;

/// <summary>The shop counter: its menu opens the three buy shops and the two sell shops.</summary>
public class Shop : MenuPoint
{
    public const string Template = "ShopWindow";

    /// <summary>
    /// Each pair is a button and its window. The window names are also keys in WindowSaves.OnBack,
    /// where an unmatched name writes nothing.
    /// </summary>
    private static readonly (string, string)[] s_Buttons =
    [
        ("OpenWeaponShop", "WeaponShopWindow"),
        ("OpenClothShop", "ClothShopWindow"),
        ("OpenEquipmentSellShop", "EquipmentSellShopWindow"),
        ("OpenPropShop", "PropShopWindow"),
        ("OpenPropSellShop", "PropSellShopWindow"),
    ];

    public GameObject? m_ShopWindow;

    public override string MenuTemplate => Template;

    public override string Sound => "lingdang";

    public override bool SmoothCut => false;

    public override IReadOnlyList<(string Button, string Window)> MenuButtons => s_Buttons;

    public override GameObject? Menu
    {
        get => m_ShopWindow;
        protected set => m_ShopWindow = value;
    }
}
