using System.Numerics;
using Hunt.Engine;

namespace Hunt.Game.World;

public partial class MapController
{
    public const string MapCatchName = "MapCatch";

    /// <summary>The child of "MapCatch" that holds catch group <paramref name="catchIndex"/>, named " (index)".</summary>
    public static string CatchGroupName(int catchIndex) => $" ({catchIndex})";

    public Transform? GetCatchBirth(int catchIndex) => Group(catchIndex) is { ChildCount: > 0 } group ? group.GetChild(0) : null;

    public Vector3 GetCatchBirthPoint(int catchIndex) => GetCatchBirth(catchIndex)?.Position ?? Vector3.Zero;

    /// <summary>A random point of the group, the birth point included when <paramref name="hasBirth"/>; a group of only its birth point gives the birth point.</summary>
    public Vector3 GetCatchRandomPoint(int catchIndex, bool hasBirth)
    {
        if (Group(catchIndex) is not { ChildCount: > 0 } group)
        {
            return Vector3.Zero;
        }
        m_MapCatchPointCache = group.GameObject;
        int from = hasBirth || group.ChildCount == 1 ? 0 : 1;
        return group.GetChild(GameRandom.Range(from, group.ChildCount)).Position;
    }

    public Vector3 GetCatchRandomPoint(int catchIndex, int pointIndex) =>
        Group(catchIndex) is { } group && pointIndex >= 0 && pointIndex < group.ChildCount ? group.GetChild(pointIndex).Position : Vector3.Zero;

    public SphereCollider? GetCatchCollider(int catchIndex) => Group(catchIndex)?.GetComponent<SphereCollider>();

    public static Vector3 GetRoomRandomPoint(Vector3 point) =>
        new(point.X + GameRandom.Range(-2f, 2f), point.Y, point.Z + GameRandom.Range(-2f, 2f));

    private Transform? Group(int catchIndex) => m_MapCatchGroup?.Transform.Find(CatchGroupName(catchIndex));
}
