/*
 * Holds the four mission maps' room kits in a table built once, when the class is first used. Kit
 * expands a scene name, a prefix and a palette into the same eleven rooms, so a change to a shape
 * there reaches all four maps. MapPictures walks All to paint a picture per room, so a room added
 * in Kit gets its picture without further work. Find serves callers that start from a scene name.
 */
using Hunt.Engine;
using Hunt.Game.World;

namespace Hunt.Content.Rooms;

/// <summary>
/// The room kits of the four mission maps. Every kit holds each kind of room the missions use
/// (start, ordinary, dead end, boss, exit, guard, occupation); the shapes are shared and each map
/// names its rooms with its own prefix and dresses them in its own colours.
/// </summary>
public static class MapKits
{
    /// <summary>
    /// The palette's colours go by position: floor, wall, trim, door, accent, flame, sky. They
    /// share one type, so the compiler will not notice two swapped colours.
    /// </summary>
    public static IReadOnlyList<MapKit> All { get; } =
    [
        Kit("GameScene_Ruins", "Ruins", new KitPalette(RoomStyle.Masonry, new Color(0.5f, 0.45f, 0.37f), new Color(0.66f, 0.6f, 0.5f), new Color(0.52f, 0.46f, 0.38f),
            new Color(0.5f, 0.33f, 0.2f), new Color(0.33f, 0.47f, 0.25f), new Color(1f, 0.62f, 0.3f), new Color(0.36f, 0.37f, 0.45f))),
        Kit("GameScene_Cavern", "Cavern", new KitPalette(RoomStyle.Rock, new Color(0.42f, 0.38f, 0.34f), new Color(0.46f, 0.46f, 0.5f), new Color(0.36f, 0.35f, 0.38f),
            new Color(0.4f, 0.3f, 0.22f), new Color(0.4f, 0.78f, 0.95f), new Color(1f, 0.66f, 0.36f), new Color(0.36f, 0.38f, 0.47f))),
        Kit("GameScene_Volcano", "Volcano", new KitPalette(RoomStyle.Basalt, new Color(0.34f, 0.29f, 0.27f), new Color(0.36f, 0.32f, 0.31f), new Color(0.27f, 0.23f, 0.22f),
            new Color(0.32f, 0.23f, 0.17f), new Color(1f, 0.45f, 0.12f), new Color(1f, 0.52f, 0.22f), new Color(0.36f, 0.28f, 0.28f))),
        Kit("GameScene_Fort", "Fort", new KitPalette(RoomStyle.Palisade, new Color(0.52f, 0.48f, 0.42f), new Color(0.56f, 0.42f, 0.28f), new Color(0.48f, 0.35f, 0.23f),
            new Color(0.45f, 0.3f, 0.18f), new Color(0.68f, 0.18f, 0.16f), new Color(1f, 0.64f, 0.32f), new Color(0.36f, 0.37f, 0.46f))),
    ];

    /// <summary>
    /// Matches the full scene name with case counted, and gives null for a scene that has no kit.
    /// </summary>
    public static MapKit? Find(string sceneName) => All.FirstOrDefault(k => k.SceneName == sceneName);

    /// <summary>
    /// The prefix must differ between maps, since it alone keeps names such as "Ruins_Hall" and
    /// "Fort_Hall" apart and MapPictures names its pictures after them. The door lists leave out
    /// the entrance in the near wall, which MapPictures cuts for all kinds but Start; an empty list
    /// therefore means a room with no way on, as in the dead ends and the exit.
    /// </summary>
    private static MapKit Kit(string scene, string prefix, KitPalette palette) => new(scene, palette,
    [
        new RoomSpec(prefix + "_Start", RoomKind.Start, 24f, 24f, [new(WallSide.Ahead, 0f), new(WallSide.Right, 2f), new(WallSide.Left, -2f)])
        {
            // Points are measured from the room's centre, so they must stay within half its width
            // and depth. This room runs from -12 to 12 both ways, which puts (-9, 9) 3 metres from
            // two outer edges; the alcove, 8 by 12, only has room for -4 to 4 across and -6 to 6
            // along. Shrinking a room means checking its points again.
            PropPoints = [new(-9f, 9f), new(9f, 9f), new(-9f, -9f)],
        },
        new RoomSpec(prefix + "_Hall", RoomKind.Normal, 18f, 22f, [new(WallSide.Ahead, 3f), new(WallSide.Right, 4f)])
        {
            MonsterPoints = [new(-4f, 2f, 2), new(4f, 5f)],
            PropPoints = [new(-7f, -8f), new(7f, -8f), new(-7f, 8f)],
        },
        new RoomSpec(prefix + "_Corridor", RoomKind.Normal, 10f, 20f, [new(WallSide.Ahead, 0f)])
        {
            MonsterPoints = [new(0f, 3f)],
            PropPoints = [new(-3.5f, -6f), new(3.5f, 6f)],
        },
        new RoomSpec(prefix + "_Cross", RoomKind.Normal, 20f, 20f, [new(WallSide.Ahead, 0f), new(WallSide.Right, 0f), new(WallSide.Left, 0f)])
        {
            MonsterPoints = [new(-5f, 5f), new(5f, -3f, 3)],
            PropPoints = [new(-8f, -8f), new(8f, 8f), new(8f, -8f)],
        },
        new RoomSpec(prefix + "_Turn", RoomKind.Normal, 14f, 14f, [new(WallSide.Left, 2f)])
        {
            MonsterPoints = [new(2f, 2f, 2)],
            PropPoints = [new(5f, 5f), new(5f, -5f)],
        },
        new RoomSpec(prefix + "_DeadEnd", RoomKind.End, 10f, 10f, [])
        {
            MonsterPoints = [new(0f, 1f)],
            PropPoints = [new(-3f, 3f), new(3f, 3f)],
        },
        new RoomSpec(prefix + "_Alcove", RoomKind.End, 8f, 12f, [])
        {
            PropPoints = [new(-2.5f, 4f), new(2.5f, 4f), new(0f, 4.5f)],
        },
        new RoomSpec(prefix + "_Lair", RoomKind.Boss, 28f, 28f, [new(WallSide.Ahead, 0f)])
        {
            MonsterPoints = [new(-8f, -6f), new(8f, -6f)],
            BossPoints = [new(0f, 4f)],
        },
        new RoomSpec(prefix + "_Exit", RoomKind.Leave, 14f, 14f, [])
        {
            MonsterPoints = [new(0f, 3f, 2)],
        },
        new RoomSpec(prefix + "_Guard", RoomKind.Guard, 22f, 22f, [new(WallSide.Ahead, 0f)])
        {
            MonsterPoints = [new(-6f, 6f), new(6f, 6f)],
        },
        new RoomSpec(prefix + "_Occupy", RoomKind.Occupy, 22f, 22f, [new(WallSide.Ahead, 0f)])
        {
            MonsterPoints = [new(-6f, -5f), new(6f, 5f)],
        },
    ]);
}
