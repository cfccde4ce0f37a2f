using Hunt.Engine;
using Hunt.Game.Core.UI;

namespace Hunt.Game.City.Crafting;

/// <summary>One suit and recipe group in armour crafting: a piece button per slot, indexed by slot.</summary>
public class ClothSuitButtonGroup : Component
{
    public const string DisMake = "DisMake";

    public CustomButton[] m_ClothButton = [];

    public CustomButton? Piece(int slot) => slot >= 0 && slot < m_ClothButton.Length ? m_ClothButton[slot] : null;
}
