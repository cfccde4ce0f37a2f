/*
 * Holds the bundle name and its model names as constants, plus an array of the model names.
 */
namespace Hunt.Game.Core.ABControl;

/// <summary>Names in the bundle "weapon": weapon model templates.</summary>
public static class Weapon
{
    public const string name = "weapon";

    public const string GreatSword_01 = "GreatSword_01";
    public const string GreatSword_02 = "GreatSword_02";
    public const string GreatSword_03 = "GreatSword_03";

    /// <summary>
    /// Extend it by hand with each new constant.
    /// </summary>
    public static readonly string[] All = [GreatSword_01, GreatSword_02, GreatSword_03];
}
