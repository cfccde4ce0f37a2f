/*
 * Holds the bundle name and its picture names as constants, with an array repeating the picture
 * names for enumeration.
 */
namespace Hunt.Game.Core.ABControl;

/// <summary>Names in the bundle "maps": map pictures.</summary>
public static class Maps
{
    public const string name = "maps";

    public const string City_1 = "City_1";
    public const string MapBackGround = "MapBackGround";
    public const string endroom_1_1_1 = "endroom_1_1_1";
    public const string room_1_2_1 = "room_1_2_1";
    public const string room_1_4_1 = "room_1_4_1";
    public const string startroom_1_1 = "startroom_1_1";

    /// <summary>
    /// Must be extended together with the constants above; nothing derives it from them.
    /// </summary>
    public static readonly string[] All = [City_1, MapBackGround, endroom_1_1_1, room_1_2_1, room_1_4_1, startroom_1_1];
}
