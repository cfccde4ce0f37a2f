/*
 * Checks the room templates listed for each scene: names, sizes, doors and door rotations. A scene
 * that has a map kit gets a second pass, which compares each listed room with the kit's template.
 * The rotation test is a public static method without state, so it can be used without a
 * validator.
 */
using System.Numerics;
using Hunt.Content.Rooms;
using Hunt.Game.Data;

namespace Hunt.Content.Tables;

public sealed partial class TableValidator
{
    /// <summary>
    /// In degrees, the largest distance from a quarter turn that still counts as one.
    /// </summary>
    private const float YawTolerance = 0.5f;

    private void CheckRooms()
    {
        foreach (var (r, i) in m_Set.RoomPrefs.Attribute.Select((r, i) => (r, i)))
        {
            // RoomPrefs rows are keyed by scene name, so the label is built here and not with Row,
            // which prints an Id.
            string row = $"row #{i + 1} (SceneName {r.SceneName})";
            NotEmpty("RoomPrefs", row, "SceneName", r.SceneName);
            CheckRoomList(row, "StartRooms", r.StartRooms, leadsOn: true);
            CheckRoomList(row, "NormalRooms", r.NormalRooms, leadsOn: true);
            CheckRoomList(row, "EndRooms", r.EndRooms, leadsOn: false);
            CheckRoomList(row, "BossRooms", r.BossRooms, leadsOn: true);
            CheckRoomList(row, "LeaveRooms", r.LeaveRooms, leadsOn: false);
            CheckRoomList(row, "OccupyRooms", r.OccupyRooms, leadsOn: true);
            CheckRoomList(row, "GuardRooms", r.GuardRooms, leadsOn: true);
            // Find gives null for a scene without a kit, and such a scene gets only the general
            // checks above.
            if (MapKits.Find(r.SceneName) is { } kit)
            {
                CheckAgainstKit(row, r, kit);
            }
        }
    }

    /// <summary>Every room a kit scene's row lists must be that kit's template of that kind, with the template's geometry.</summary>
    private void CheckAgainstKit(string row, RoomPrefSubJsonData rooms, MapKit kit)
    {
        foreach (var (list, kind) in RoomRows.Lists)
        {
            var entries = RoomRows.ListOf(rooms, kind);
            for (int i = 0; i < entries.Count; i++)
            {
                // Check returns a message on a mismatch and null on a match, so the text goes into
                // the fault unchanged.
                if (RoomRows.Check(kit, kind, entries[i]) is { } fault)
                {
                    Fail("RoomPrefs", row, $"{list}[{i}]", fault);
                }
            }
        }
    }

    /// <summary>
    /// Checks the templates of one room kind. The entrance is not in the door list, so only rooms
    /// the main path goes on from (<paramref name="leadsOn"/>) need a door; end and exit rooms close it.
    /// </summary>
    private void CheckRoomList(string row, string list, List<RoomPrefSubInfoJsonData> rooms, bool leadsOn)
    {
        for (int i = 0; i < rooms.Count; i++)
        {
            var room = rooms[i];
            string field = $"{list}[{i}]";
            NotEmpty("RoomPrefs", row, field + ".RoomName", room.RoomName);
            // Written as a negated "all above 0" so that a NaN size fails too; a test for "<= 0"
            // would let NaN through.
            if (!(room.Size.X > 0 && room.Size.Y > 0 && room.Size.Z > 0))
            {
                Fail("RoomPrefs", row, field + ".Size", $"{room.Size} must be above 0 on every axis");
            }
            if (leadsOn)
            {
                AtLeast("RoomPrefs", row, field + ".DoorPrefSubInfoJsonDatas", room.DoorPrefSubInfoJsonDatas.Count, 1);
            }
            // Runs for end and leave rooms as well: they need no door, but the ones they list must
            // still be turned correctly.
            for (int d = 0; d < room.DoorPrefSubInfoJsonDatas.Count; d++)
            {
                Quaternion q = room.DoorPrefSubInfoJsonDatas[d].LocalRotation;
                if (!IsQuarterTurnYaw(q))
                {
                    Fail("RoomPrefs", row, $"{field}.DoorPrefSubInfoJsonDatas[{d}].LocalRotation",
                        $"{q} is no turn about the up axis by a multiple of 90 degrees");
                }
            }
        }
    }

    /// <summary>Whether a rotation turns only about +Y, by 0, 90, 180 or 270 degrees.</summary>
    public static bool IsQuarterTurnYaw(Quaternion q)
    {
        float length = q.Length();
        // A quaternion of nearly zero length holds no rotation, and normalising it would divide by
        // almost zero.
        if (length < 1e-4f)
        {
            return false;
        }
        q = Quaternion.Normalize(q);
        // For a unit quaternion X and Z hold the tilt away from the up axis, so both must be near
        // 0 before the yaw is worth reading.
        if (MathF.Abs(q.X) > 1e-3f || MathF.Abs(q.Z) > 1e-3f)
        {
            return false;
        }
        // Y is the sine and W the cosine of half the angle, hence the factor 2. Y = W = 0.7071
        // gives 90 degrees; the negated quaternion, which is the same rotation, gives -270, also a
        // multiple of 90.
        float degrees = 2f * MathF.Atan2(q.Y, q.W) * 180f / MathF.PI;
        // Distance to the nearest multiple of 90: 90.3 degrees is off by 0.3 and passes, 91 is off
        // by 1 and fails.
        float offset = MathF.Abs(degrees - 90f * MathF.Round(degrees / 90f));
        return offset <= YawTolerance;
    }
}
