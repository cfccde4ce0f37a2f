using System.Numerics;
using Hunt.Content.Build;
using Hunt.Game.Data;
using Hunt.Game.World;

namespace Hunt.Content.Rooms;

/// <summary>
/// Derives the room table's geometry from the map kits: each room a row lists by name gets the
/// doors, box and entrance of its template. A row may leave the geometry out (the sources do);
/// geometry it does give must equal the template's, and a name the scene's kit lacks, or lists
/// under another kind, is a fault.
/// </summary>
public static class RoomRows
{
    private const float Tolerance = 1e-3f;

    public static readonly (string List, RoomKind Kind)[] Lists =
    [
        ("StartRooms", RoomKind.Start), ("NormalRooms", RoomKind.Normal), ("EndRooms", RoomKind.End), ("BossRooms", RoomKind.Boss),
        ("LeaveRooms", RoomKind.Leave), ("OccupyRooms", RoomKind.Occupy), ("GuardRooms", RoomKind.Guard),
    ];

    public static List<RoomPrefSubInfoJsonData> ListOf(RoomPrefSubJsonData row, RoomKind kind) => kind switch
    {
        RoomKind.Start => row.StartRooms,
        RoomKind.Normal => row.NormalRooms,
        RoomKind.End => row.EndRooms,
        RoomKind.Boss => row.BossRooms,
        RoomKind.Leave => row.LeaveRooms,
        RoomKind.Occupy => row.OccupyRooms,
        _ => row.GuardRooms,
    };

    /// <summary>Fills the geometry of every kit scene's rows; faults name the row and the room.</summary>
    public static void Derive(RoomPrefJsonData table, IReadOnlyList<MapKit> kits, ICollection<BuildError> errors)
    {
        foreach (var (row, i) in table.Attribute.Select((r, i) => (r, i)))
        {
            if (kits.FirstOrDefault(k => k.SceneName == row.SceneName) is not { } kit)
            {
                continue;
            }
            foreach (var (list, kind) in Lists)
            {
                var rooms = ListOf(row, kind);
                for (int n = 0; n < rooms.Count; n++)
                {
                    var room = rooms[n];
                    if (Mismatch(kit, kind, room) is { } fault)
                    {
                        errors.Add(Error(row, i, $"{list}[{n}]", fault));
                        continue;
                    }
                    bool given = room.Size != Vector3.Zero || room.DoorPrefSubInfoJsonDatas.Count > 0;
                    var derived = kit.Find(room.RoomName)!.Row();
                    if (given && !SameGeometry(room, derived))
                    {
                        errors.Add(Error(row, i, $"{list}[{n}]", $"geometry of \"{room.RoomName}\" does not match its room template"));
                        continue;
                    }
                    rooms[n] = derived;
                }
            }
        }
    }

    /// <summary>Why a listed room cannot stand for a template of <paramref name="kind"/> in the kit, geometry included; none when it matches.</summary>
    public static string? Check(MapKit kit, RoomKind kind, RoomPrefSubInfoJsonData room) =>
        Mismatch(kit, kind, room) ?? (SameGeometry(room, kit.Find(room.RoomName)!.Row()) ? null : $"geometry of \"{room.RoomName}\" does not match its room template");

    private static string? Mismatch(MapKit kit, RoomKind kind, RoomPrefSubInfoJsonData room)
    {
        if (kit.Find(room.RoomName) is not { } spec)
        {
            return $"\"{room.RoomName}\" is no room template of {kit.SceneName}";
        }
        return spec.Kind == kind ? null : $"\"{room.RoomName}\" is a {spec.Kind} room, listed as {kind}";
    }

    public static bool SameGeometry(RoomPrefSubInfoJsonData a, RoomPrefSubInfoJsonData b)
    {
        if (!Near(a.Size, b.Size) || !Near(a.Center, b.Center) || !Near(a.EnterLocalPosition, b.EnterLocalPosition)
            || a.DoorPrefSubInfoJsonDatas.Count != b.DoorPrefSubInfoJsonDatas.Count)
        {
            return false;
        }
        for (int d = 0; d < a.DoorPrefSubInfoJsonDatas.Count; d++)
        {
            var x = a.DoorPrefSubInfoJsonDatas[d];
            var y = b.DoorPrefSubInfoJsonDatas[d];
            if (!Near(x.LocalPosition, y.LocalPosition) || MathF.Abs(Quaternion.Dot(x.LocalRotation, y.LocalRotation)) < 1f - Tolerance)
            {
                return false;
            }
        }
        return true;
    }

    private static bool Near(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= Tolerance;

    private static BuildError Error(RoomPrefSubJsonData row, int index, string field, string message) =>
        new("RoomPrefs", $"row #{index + 1} (SceneName {row.SceneName})", field, message);
}
