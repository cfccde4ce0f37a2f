/*
 * Supplies the smithy's values to MenuPoint, whose Submit takes the menu from the pool and binds
 * the buttons, and whose CloseMenu gives it back and clears Menu.
 */
using Hunt.Engine;

namespace Hunt.Game.City;

/// <summary>The smithy: its menu opens weapon, armour and item crafting and the make queue.</summary>
public class MakeEquipment : MenuPoint
{
    public const string Template = "MakeWindow";

    /// <summary>
    /// Submit addresses a button by CityWindows.ButtonGroup, a slash and the first name; the second
    /// name goes to Open as the window.
    /// </summary>
    private static readonly (string, string)[] s_Buttons =
    [
        ("OpenWeaponMake", "WeaponMakeWindow"),
        ("OpenClothMake", "ClothMakeWindow"),
        ("OpenPropMake", "PropMakeWindow"),
        ("OpenCurrentMake", "CurrentMakeWindow"),
    ];

    public GameObject? m_MakeWindow;

    public override string MenuTemplate => Template;

    public override string Sound => "datie";

    public override bool SmoothCut => false;

    public override IReadOnlyList<(string Button, string Window)> MenuButtons => s_Buttons;

    public override GameObject? Menu
    {
        get => m_MakeWindow;
        protected set => m_MakeWindow = value;
    }
}
