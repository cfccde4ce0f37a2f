using Hunt.Engine;
using Hunt.Game.World;

namespace Hunt.Content.Rooms;

/// <summary>
/// The look of one map's rooms: how they are built and dressed, the colours of floor, walls,
/// trim, doors and accents, the colour of its fires and the sky light its rooms are baked under
/// (the scene's ambient light too).
/// </summary>
public sealed record KitPalette(RoomStyle Style, Color Floor, Color Wall, Color Trim, Color Door, Color Accent, Color Flame, Color Sky);

/// <summary>The room templates of one mission scene, with the palette they are built in.</summary>
public sealed record MapKit(string SceneName, KitPalette Palette, IReadOnlyList<RoomSpec> Rooms)
{
    public IEnumerable<RoomSpec> OfKind(RoomKind kind) => Rooms.Where(r => r.Kind == kind);

    public RoomSpec? Find(string name) => Rooms.FirstOrDefault(r => r.Name == name);
}
