/*
 * Holds the bundle name and its model names as constants, with an array repeating the model names
 * for enumeration.
 */
namespace Hunt.Game.Core.ABControl;

/// <summary>Names in the bundle "monster": monster model templates.</summary>
public static class Monster
{
    public const string name = "monster";

    public const string DemonMinion_Green = "DemonMinion_Green";
    public const string DemonMinion_Normal = "DemonMinion_Normal";
    public const string FireDragon_Green = "FireDragon_Green";
    public const string FireDragon_Normal = "FireDragon_Normal";
    public const string Zombie_1 = "Zombie_1";

    /// <summary>
    /// Must be extended together with the constants above; the bundle name is not an entry.
    /// </summary>
    public static readonly string[] All = [DemonMinion_Green, DemonMinion_Normal, FireDragon_Green, FireDragon_Normal, Zombie_1];
}
