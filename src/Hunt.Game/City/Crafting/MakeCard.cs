/*
 * Fills one card with the name, level and value of a weapon, an armour piece or an item. Each Init
 * method looks the product up in its table, builds the texts and passes them to Show, which writes
 * whichever labels exist. A missing table service or an unknown id blanks the card instead of
 * throwing, so a reused card does not keep the previous product's text.
 */
using System.Globalization;
using Hunt.Engine;
using Hunt.Engine.UI;
using Hunt.Game.Data;

namespace Hunt.Game.City.Crafting;

/// <summary>
/// The small card the crafting windows show of a weapon, an armour piece or an item: its name in
/// its colour, its level and its attack, armour or description.
/// </summary>
public class MakeCard : Component
{
    public const string WeaponTemplate = "MakeWeaponCard";
    public const string ClothTemplate = "MakeClothCard";

    public Label? m_Name;
    public Label? m_Level;
    public Label? m_Value;

    /// <summary>
    /// For a product not yet made: only the id is set, so the level shown is the one a new
    /// EquipmentData starts with.
    /// </summary>
    public void InitWeapon(int id) => InitWeapon(new EquipmentData { Id = id });

    public void InitWeapon(EquipmentData ed)
    {
        if (Tables is not { } tables || !tables.m_WeaponBaseData.TryGetValue(ed.Id, out var weapon))
        {
            Show("", "", "");
            return;
        }
        Show(tables.GetLanguage(weapon.NameId), weapon.Color, Level(tables, ed.Level),
            tables.GetLanguage("攻击力") + ": " + Whole(weapon.GetAttackAtLevel(ed.Level)));
    }

    public void InitCloth(int id) => InitCloth(new EquipmentData { Id = id });

    public void InitCloth(EquipmentData ed)
    {
        if (Tables is not { } tables || !tables.m_ClothData.TryGetValue(ed.Id, out var cloth))
        {
            Show("", "", "");
            return;
        }
        Show(tables.GetLanguage(cloth.NameId), cloth.Color, Level(tables, ed.Level),
            tables.GetLanguage("防御力") + ": " + Whole(cloth.GetArmorAtLevel(ed.Level)));
    }

    public void InitProp(int id)
    {
        if (Tables is not { } tables || !tables.m_PropData.TryGetValue(id, out var prop))
        {
            Show("", "", "");
            return;
        }
        // Items have no level; the empty text clears one that an earlier product may have left.
        Show(tables.GetLanguage(prop.NameId), prop.Color, "", tables.GetLanguage(prop.DescribeId));
    }

    private static DataService? Tables => DataService.Instance;

    private static string Level(DataService tables, int level) => tables.GetLanguage("等级") + ": " + level;

    /// <summary>
    /// MathF.Round takes halves to the even neighbour, so 12.5 shows as 12 and 13.5 as 14.
    /// </summary>
    private static string Whole(float value) => MathF.Round(value).ToString(CultureInfo.InvariantCulture);

    private void Show(string name, string color, string level, string value = "")
    {
        if (m_Name is not null)
        {
            m_Name.Text = name;
            // Table colours come without the leading "#", which is added here; an empty colour
            // gives white.
            m_Name.Color = color.Length > 0 ? Core.UI.UICommon.StringToColor("#" + color) : Color.White;
        }
        if (m_Level is not null)
        {
            m_Level.Text = level;
        }
        if (m_Value is not null)
        {
            m_Value.Text = value;
        }
    }
}
