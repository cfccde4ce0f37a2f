using System.Numerics;

namespace Hunt.Game.Data.Tables;

/// <summary>
/// One room template: bounding box, entrance point and doors in its own frame. The map builder
/// places clones only and writes their world pose into <see cref="Position"/> and <see cref="Rotation"/>.
/// </summary>
public sealed class RoomPrefSubInfoJsonData
{
    public string RoomName = "";
    public List<DoorPrefSubInfoJsonData> DoorPrefSubInfoJsonDatas = [];
    public Vector3 Size;
    public Vector3 Center;
    public Vector3 EnterLocalPosition;
    public Vector3 Position;
    public Quaternion Rotation = Quaternion.Identity;

    public RoomPrefSubInfoJsonData Clone()
    {
        var copy = new RoomPrefSubInfoJsonData
        {
            RoomName = RoomName,
            Size = Size,
            Center = Center,
            EnterLocalPosition = EnterLocalPosition,
            Position = Position,
            Rotation = Rotation,
        };
        foreach (var door in DoorPrefSubInfoJsonDatas)
        {
            copy.DoorPrefSubInfoJsonDatas.Add(new DoorPrefSubInfoJsonData
            {
                LocalPosition = door.LocalPosition,
                LocalRotation = door.LocalRotation,
            });
        }
        return copy;
    }
}
