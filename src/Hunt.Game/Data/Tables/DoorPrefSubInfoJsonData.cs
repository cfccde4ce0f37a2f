using System.Numerics;

namespace Hunt.Game.Data.Tables;

/// <summary>One door of a room template, in the room's own frame.</summary>
public sealed class DoorPrefSubInfoJsonData
{
    public Vector3 LocalPosition;
    public Quaternion LocalRotation = Quaternion.Identity;
}
