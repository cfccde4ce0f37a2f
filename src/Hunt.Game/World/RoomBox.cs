using System.Numerics;

namespace Hunt.Game.World;

/// <summary>
/// A room's bounding box in the world, as centre and half extents of its turned box; two boxes
/// are apart only when their intervals lie strictly apart on some axis, so touching boxes overlap.
/// </summary>
public readonly record struct RoomBox(Vector3 Centre, Vector3 Half)
{
    /// <summary>The box of a room whose own frame is at <paramref name="position"/> and <paramref name="rotation"/>.</summary>
    public static RoomBox Of(Vector3 position, Quaternion rotation, Vector3 center, Vector3 size) =>
        new(position + Vector3.Transform(center, rotation), Vector3.Abs(Vector3.Transform(size * 0.5f, rotation)));

    /// <summary>The box of a room template entered at a door at <paramref name="door"/> facing <paramref name="rotation"/>.</summary>
    public static RoomBox AtDoor(Vector3 door, Quaternion rotation, Vector3 center, Vector3 size, Vector3 enterLocalPosition) =>
        new(door + Vector3.Transform(center - enterLocalPosition, rotation), Vector3.Abs(Vector3.Transform(size * 0.5f, rotation)));

    public bool Overlaps(RoomBox other) =>
        !Apart(Centre.X, Half.X, other.Centre.X, other.Half.X)
        && !Apart(Centre.Z, Half.Z, other.Centre.Z, other.Half.Z)
        && !Apart(Centre.Y, Half.Y, other.Centre.Y, other.Half.Y);

    private static bool Apart(float c, float h, float otherC, float otherH) => c - h > otherC + otherH || c + h < otherC - otherH;
}
