using Hunt.Engine;
using Hunt.Game.World;

namespace Hunt.Content.Rooms;

/// <summary>The look of one map's rooms: floor, wall, trim and door colours.</summary>
public sealed record KitPalette(Color Floor, Color Wall, Color Trim, Color Door, Color Accent);

/// <summary>The room templates of one mission scene, with the palette they are built in.</summary>
public sealed record MapKit(string SceneName, KitPalette Palette, IReadOnlyList<RoomSpec> Rooms)
{
    public IEnumerable<RoomSpec> OfKind(RoomKind kind) => Rooms.Where(r => r.Kind == kind);

    public RoomSpec? Find(string name) => Rooms.FirstOrDefault(r => r.Name == name);
}
