using System.Numerics;
using Hunt.Game.Data;
using Hunt.Game.World;

namespace Hunt.Content.Rooms;

/// <summary>The wall of a room a door sits in, seen from the entrance: ahead (+Z), right (+X) or left (-X).</summary>
public enum WallSide
{
    Ahead,
    Right,
    Left,
}

/// <summary>One door of a room template: its wall and its offset along that wall from the wall's middle.</summary>
public readonly record struct DoorSpec(WallSide Side, float Offset);

/// <summary>A monster or boss point: where in the room's frame, and how many monsters it takes.</summary>
public readonly record struct PointSpec(float X, float Z, int Capacity = 1);

/// <summary>
/// One room template of a map kit as plain data: a rectangular floor of <see cref="Width"/> by
/// <see cref="Depth"/> entered through the middle of its back wall (-Z), doors in the other
/// walls, monster, boss and prop points. The template's scene objects
/// (<see cref="RoomTemplateBuilder"/>) and its room-table row (<see cref="Row"/>) are both made
/// from this record, so the two cannot drift apart.
/// </summary>
public sealed record RoomSpec(string Name, RoomKind Kind, float Width, float Depth, IReadOnlyList<DoorSpec> Doors)
{
    public const float WallHeight = 4f;
    public const float WallThickness = 0.5f;
    public const float DoorWidth = 3f;
    public const float DoorHeight = 3.5f;

    /// <summary>How far the room's box stops short of its walls' outer planes, so boxes of rooms joined at a door never touch.</summary>
    public const float BoxInset = 0.3f;

    public IReadOnlyList<PointSpec> MonsterPoints { get; init; } = [];

    public IReadOnlyList<PointSpec> BossPoints { get; init; } = [];

    public IReadOnlyList<Vector2> PropPoints { get; init; } = [];

    public Vector3 EnterLocalPosition => new(0f, 0f, -Depth / 2f);

    public Vector3 BoxCenter => new(0f, WallHeight / 2f, 0f);

    public Vector3 BoxSize => new(Width - 2f * BoxInset, WallHeight, Depth - 2f * BoxInset);

    public Vector3 DoorPosition(DoorSpec door) => door.Side switch
    {
        WallSide.Ahead => new Vector3(door.Offset, 0f, Depth / 2f),
        WallSide.Right => new Vector3(Width / 2f, 0f, door.Offset),
        _ => new Vector3(-Width / 2f, 0f, door.Offset),
    };

    /// <summary>The door's turn: its forward points out of the room, so the next room's entrance faces back through it.</summary>
    public static Quaternion DoorRotation(DoorSpec door) => door.Side switch
    {
        WallSide.Ahead => Quaternion.Identity,
        WallSide.Right => Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f),
        _ => Quaternion.CreateFromAxisAngle(Vector3.UnitY, -MathF.PI / 2f),
    };

    /// <summary>The room-table row of this template.</summary>
    public RoomPrefSubInfoJsonData Row()
    {
        var row = new RoomPrefSubInfoJsonData
        {
            RoomName = Name,
            Size = BoxSize,
            Center = BoxCenter,
            EnterLocalPosition = EnterLocalPosition,
        };
        foreach (var door in Doors)
        {
            row.DoorPrefSubInfoJsonDatas.Add(new DoorPrefSubInfoJsonData { LocalPosition = DoorPosition(door), LocalRotation = DoorRotation(door) });
        }
        return row;
    }
}
