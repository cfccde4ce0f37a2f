/*
 * Supplies the bundle name and its texture names as constants, so that a mistyped reference fails
 * to compile instead of failing at lookup. The array repeats the texture names for code that has
 * to go through the whole set. The strings are the lookup keys, so changing one changes what is
 * asked for, while renaming only the identifier does not.
 */
namespace Hunt.Game.Core.ABControl;

/// <summary>Names in the bundle "uiimage": icon textures.</summary>
public static class Uiimage
{
    public const string name = "uiimage";

    public const string Arms = "Arms";
    public const string BigIcon = "BigIcon";
    public const string Blood = "Blood";
    public const string Bone = "Bone";
    public const string Claw = "Claw";
    public const string ClothProp = "ClothProp";
    public const string GreatSword = "GreatSword";
    public const string Hair = "Hair";
    public const string Herb = "Herb";
    public const string IronBlock = "IronBlock";
    public const string Legs = "Legs";
    public const string Lower = "Lower";
    public const string MapDoor_Green = "MapDoor_Green";
    public const string MapDoor_Red = "MapDoor_Red";
    public const string MapDoor_Yellow = "MapDoor_Yellow";
    public const string Medicine = "Medicine";
    public const string MiddleIcon = "MiddleIcon";
    public const string Neidan = "Neidan";
    public const string Question = "Question";
    public const string Sharpen = "Sharpen";
    public const string Skin = "Skin";
    public const string Tooth = "Tooth";
    public const string Upper = "Upper";
    public const string Wood = "Wood";

    /// <summary>
    /// Lists the texture constants in their declared order without the bundle name; a new texture
    /// needs both a constant and an entry here.
    /// </summary>
    public static readonly string[] All = [Arms, BigIcon, Blood, Bone, Claw, ClothProp, GreatSword, Hair, Herb, IronBlock, Legs, Lower, MapDoor_Green, MapDoor_Red, MapDoor_Yellow, Medicine, MiddleIcon, Neidan, Question, Sharpen, Skin, Tooth, Upper, Wood];
}
