/*
 * Checks how room rows that only name their rooms are matched to the templates in MapKits.
 * RoomRows.Derive fills in the geometry or reports why a row does not fit, and TableValidator
 * later compares the stored geometry with the template again. The last test looks at the templates
 * themselves, without a table.
 */
using System.Numerics;
using Hunt.Content.Build;
using Hunt.Content.Rooms;
using Hunt.Content.Tables;
using Hunt.Game.Data;
using Hunt.Game.World;

namespace Hunt.Content.Tests.Tables;

public sealed class RoomRowsTests
{
    /// <summary>
    /// Builds a table of one Ruins row whose only room sits in the named list. The list is found
    /// through RoomRows.Lists, so an unknown name throws in Single before the test proper begins.
    /// </summary>
    private static RoomPrefJsonData Table(string list, RoomPrefSubInfoJsonData room)
    {
        var row = new RoomPrefSubJsonData { SceneName = "GameScene_Ruins" };
        RoomRows.ListOf(row, RoomRows.Lists.Single(l => l.List == list).Kind).Add(room);
        return new RoomPrefJsonData { Attribute = [row] };
    }

    [Fact]
    public void ARowNamingItsRoomsGetsEachTemplatesGeometry()
    {
        var table = Table("NormalRooms", new RoomPrefSubInfoJsonData { RoomName = "Ruins_Hall" });
        var errors = new List<BuildError>();

        RoomRows.Derive(table, MapKits.All, errors);

        Assert.Empty(errors);
        var hall = table.Attribute[0].NormalRooms[0];
        Assert.True(RoomRows.SameGeometry(MapKits.Find("GameScene_Ruins")!.Find("Ruins_Hall")!.Row(), hall));
        Assert.Equal(2, hall.DoorPrefSubInfoJsonDatas.Count);
    }

    [Theory]
    [InlineData("NormalRooms", "Ruins_Nowhere", 0f, "is no room template")]
    [InlineData("EndRooms", "Ruins_Hall", 0f, "is a Normal room, listed as End")]
    [InlineData("NormalRooms", "Ruins_Hall", 17f, "does not match its room template")]
    public void ARowThatDoesNotMatchItsKitIsRefused(string list, string name, float size, string reason)
    {
        // Size 0 is the same as giving no size, so the first two cases fail on the name or the
        // kind alone. A size of 17 is a stated geometry, which has to agree with the template.
        var room = new RoomPrefSubInfoJsonData { RoomName = name, Size = new Vector3(size) };
        var errors = new List<BuildError>();

        RoomRows.Derive(Table(list, room), MapKits.All, errors);

        var error = Assert.Single(errors);
        Assert.Equal("RoomPrefs", error.Table);
        Assert.Contains(list + "[0]", error.Field);
        Assert.Contains(reason, error.Message);
    }

    [Fact]
    public void TheLintRefusesAKitRowWhoseGeometryWasChangedAfterDerivation()
    {
        var table = Table("NormalRooms", new RoomPrefSubInfoJsonData { RoomName = "Ruins_Corridor" });
        RoomRows.Derive(table, MapKits.All, new List<BuildError>());
        var set = FixtureTables.Valid();
        set.RoomPrefs.Attribute.Add(table.Attribute[0]);
        // The set and the table share this row, so moving the door one unit along X here also
        // changes what the validator sees.
        table.Attribute[0].NormalRooms[0].DoorPrefSubInfoJsonDatas[0].LocalPosition += Vector3.UnitX;

        var errors = TableValidator.Validate(set);

        Assert.Contains(errors, e => e.Table == "RoomPrefs" && e.Field == "NormalRooms[0]" && e.Message.Contains("does not match"));
    }

    [Fact]
    public void EveryKitTemplatesBoxStopsShortOfItsDoorPlanes()
    {
        foreach (var spec in MapKits.All.SelectMany(k => k.Rooms))
        {
            var row = spec.Row();
            var half = row.Size / 2f;
            foreach (var door in row.DoorPrefSubInfoJsonDatas.Select(d => d.LocalPosition).Append(row.EnterLocalPosition))
            {
                // Height is ignored, and <= makes touching count as inside. With a half depth of 5
                // around centre 0, a door at X 0 and Z 5 fails, while one at Z 5.1 passes.
                bool inside = MathF.Abs(door.X - row.Center.X) <= half.X && MathF.Abs(door.Z - row.Center.Z) <= half.Z;
                Assert.False(inside, $"{spec.Name}: a door at {door} lies on or in its box");
            }
        }
    }
}
