using System.Numerics;
using Hunt.Game.World;

namespace Hunt.Content.Rooms;

/// <summary>One solid piece of a room's walls: a run beside the doorways or the lintel over one.</summary>
public readonly record struct WallPiece(string Name, Vector3 Centre, Vector3 Size, bool Lintel);

/// <summary>A doorway seen from inside its room: the middle of its sill on the wall's inner plane, the way into the room, and the way along the wall.</summary>
public readonly record struct Doorway(Vector3 Sill, Vector3 Inward, Vector3 Along);

/// <summary>
/// The walls of a room template cut by its doorways (the entrance in the middle of the back wall,
/// except in the start room, and one per door), shared by the colliders and by the look.
/// </summary>
public static class RoomWalls
{
    public static IEnumerable<WallPiece> Pieces(RoomSpec spec)
    {
        float w = spec.Width, d = spec.Depth, t = RoomSpec.WallThickness;
        var entrance = spec.Kind == RoomKind.Start ? (float?)null : 0f;
        return
        [
            .. Wall("Wall_Back", new Vector3(0f, 0f, -d / 2f + t / 2f), w, axisX: true, entrance),
            .. Wall("Wall_Ahead", new Vector3(0f, 0f, d / 2f - t / 2f), w, axisX: true, Opening(spec, WallSide.Ahead)),
            .. Wall("Wall_Right", new Vector3(w / 2f - t / 2f, 0f, 0f), d - 2f * t, axisX: false, Opening(spec, WallSide.Right)),
            .. Wall("Wall_Left", new Vector3(-w / 2f + t / 2f, 0f, 0f), d - 2f * t, axisX: false, Opening(spec, WallSide.Left)),
        ];
    }

    /// <summary>Every doorway of the room: the entrance first (none in the start room), then the doors in order.</summary>
    public static IEnumerable<Doorway> Doorways(RoomSpec spec)
    {
        float x = spec.Width / 2f - RoomSpec.WallThickness, z = spec.Depth / 2f - RoomSpec.WallThickness;
        if (spec.Kind != RoomKind.Start)
        {
            yield return new Doorway(new Vector3(0f, 0f, -z), Vector3.UnitZ, Vector3.UnitX);
        }
        foreach (var door in spec.Doors)
        {
            yield return door.Side switch
            {
                WallSide.Ahead => new Doorway(new Vector3(door.Offset, 0f, z), -Vector3.UnitZ, Vector3.UnitX),
                WallSide.Right => new Doorway(new Vector3(x, 0f, door.Offset), -Vector3.UnitX, Vector3.UnitZ),
                _ => new Doorway(new Vector3(-x, 0f, door.Offset), Vector3.UnitX, Vector3.UnitZ),
            };
        }
    }

    /// <summary>The centres of the four corner pillars.</summary>
    public static IEnumerable<Vector3> Pillars(RoomSpec spec)
    {
        float x = spec.Width / 2f - 0.8f, z = spec.Depth / 2f - 0.8f;
        return [new(-x, 0f, -z), new(x, 0f, -z), new(-x, 0f, z), new(x, 0f, z)];
    }

    /// <summary>The size of a box lying along a wall: <paramref name="length"/> along it, <paramref name="depth"/> out of it.</summary>
    public static Vector3 AlongWall(Vector3 along, float length, float height, float depth) =>
        along.X != 0f ? new Vector3(length, height, depth) : new Vector3(depth, height, length);

    private static float? Opening(RoomSpec spec, WallSide side) =>
        spec.Doors.Where(d => d.Side == side).Select(d => (float?)d.Offset).FirstOrDefault();

    /// <summary>A wall of <paramref name="length"/> centred on <paramref name="centre"/>, cut by a doorway at <paramref name="opening"/> when given.</summary>
    private static IEnumerable<WallPiece> Wall(string name, Vector3 centre, float length, bool axisX, float? opening)
    {
        float h = RoomSpec.WallHeight, t = RoomSpec.WallThickness;
        Vector3 along = axisX ? Vector3.UnitX : Vector3.UnitZ;
        Vector3 Size(float l, float height) => axisX ? new Vector3(l, height, t) : new Vector3(t, height, l);
        Vector3 up = new(0f, h / 2f, 0f);
        if (opening is not { } at)
        {
            yield return new WallPiece(name, centre + up, Size(length, h), false);
            yield break;
        }
        float half = length / 2f, gap = RoomSpec.DoorWidth / 2f;
        float leftLength = at - gap + half, rightLength = half - (at + gap);
        if (leftLength > 0.01f)
        {
            yield return new WallPiece(name + "_A", centre + along * (-half + leftLength / 2f) + up, Size(leftLength, h), false);
        }
        if (rightLength > 0.01f)
        {
            yield return new WallPiece(name + "_B", centre + along * (half - rightLength / 2f) + up, Size(rightLength, h), false);
        }
        float lintel = h - RoomSpec.DoorHeight;
        yield return new WallPiece(name + "_Lintel", centre + along * at + new Vector3(0f, RoomSpec.DoorHeight + lintel / 2f, 0f), Size(RoomSpec.DoorWidth, lintel), true);
    }
}
