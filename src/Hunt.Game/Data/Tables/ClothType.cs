namespace Hunt.Game.Data.Tables;

/// <summary>Armour slots; the names also name the slot pictures and the armour models.</summary>
public enum ClothType
{
    Hair = 0,
    Upper = 1,
    Arms = 2,
    Lower = 3,
    Legs = 4,
}
