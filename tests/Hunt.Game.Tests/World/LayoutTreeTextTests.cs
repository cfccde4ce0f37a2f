/*
 * Covers the text form of a room tree: reading it against rules, writing it back, and refusing
 * trees that break those rules. Most tests damage one valid sample and check that TryRead returns
 * false with an error naming the cause; the room limit is tested by passing a tree built in memory
 * straight to Check.
 */
using Hunt.Game.Data;
using Hunt.Game.World;

namespace Hunt.Game.Tests.World;

public sealed class LayoutTreeTextTests
{
    /// <summary>
    /// The start room opens door 1 to candidate 3, whose door 0 leads to candidate 4, a dead end.
    /// Each record has as many open doors as child rooms.
    /// </summary>
    private const string Sample =
        "{\"EnterRoomName\":\"startroom1\",\"MapRooms\":{\"RoomIndex\":0,\"IsMain\":true,\"OpenDoorIndex\":[1],\"OpenRooms\":[{\"RoomIndex\":3,\"IsMain\":true,\"OpenDoorIndex\":[0],\"OpenRooms\":[{\"RoomIndex\":4,\"IsMain\":false,\"OpenDoorIndex\":[],\"OpenRooms\":[]}]}]}}";

    /// <summary>Start room with two doors; candidates: Normal 0-3 (two doors each), End 4.</summary>
    private static MapTreeRules Rules => MapTreeRules.For(Rooms(), new MapDataSubJson { MainRoomLayer = 2, RoomCountMax = 4 });

    /// <summary>
    /// Candidates are numbered through the normal rooms first and then the end rooms, so a to d are
    /// 0 to 3 and "end" is 4; the start room is not counted.
    /// </summary>
    private static RoomPrefSubJsonData Rooms()
    {
        RoomPrefSubInfoJsonData Room(string name, int doors) => new()
        {
            RoomName = name,
            DoorPrefSubInfoJsonDatas = [.. Enumerable.Range(0, doors).Select(_ => new DoorPrefSubInfoJsonData())],
        };
        return new RoomPrefSubJsonData
        {
            StartRooms = [Room("startroom1", 2)],
            NormalRooms = [Room("a", 2), Room("b", 2), Room("c", 2), Room("d", 2)],
            EndRooms = [Room("end", 0)],
        };
    }

    [Fact]
    public void TheTreeRoundTripsAsTheCompactText()
    {
        Assert.True(MapNetDataText.TryRead(Sample, Rules, out var tree, out string error), error);

        Assert.Equal(Sample, MapNetDataText.Write(tree));
        Assert.Equal([0, 3, 4], tree.Records().Select(r => r.RoomIndex));
    }

    [Theory]
    [InlineData("\"OpenRooms\":[{\"RoomIndex\":3", "\"OpenRooms\":[{\"RoomIndex\":9", "outside the 5 candidates")]
    [InlineData("\"OpenDoorIndex\":[1]", "\"OpenDoorIndex\":[2]", "door 2 is outside")]
    [InlineData("\"OpenDoorIndex\":[1]", "\"OpenDoorIndex\":[1,0]", "2 open doors but 1 rooms")]
    [InlineData("\"OpenDoorIndex\":[0]", "\"OpenDoorIndex\":[0,0]", "2 open doors but 1 rooms")]
    [InlineData("startroom1", "elsewhere", "no start room")]
    [InlineData("\"IsMain\":true,", "\"IsMain\":1,", "no valid JSON")]
    [InlineData("\"RoomIndex\":0,", "\"RoomIndex\":0,\"Extra\":1,", "unknown field")]
    public void HostileTreesAreRefusedWithTheirReason(string find, string replace, string reason)
    {
        // Replace changes each occurrence: the IsMain row alters two records, the other rows one.
        Assert.False(MapNetDataText.TryRead(Sample.Replace(find, replace), Rules, out _, out string error));
        Assert.Contains(reason, error);
    }

    [Fact]
    public void ADoorListedTwiceIsRefused()
    {
        // A second child room is added along with the repeated door, so two doors face two rooms
        // and the count check cannot be what refuses the tree.
        string twice = Sample.Replace("\"OpenDoorIndex\":[1],\"OpenRooms\":[", "\"OpenDoorIndex\":[1,1],\"OpenRooms\":[{\"RoomIndex\":4,\"IsMain\":false,\"OpenDoorIndex\":[],\"OpenRooms\":[]},");

        Assert.False(MapNetDataText.TryRead(twice, Rules, out _, out string error));
        Assert.Contains("listed twice", error);
    }

    [Theory]
    [InlineData(50)]
    [InlineData(100_000)]
    public void DeepTreesAreRefusedWithoutOverflowingTheStack(int depth)
    {
        // A level takes 64 characters with its closing pair, so 100,000 levels make about 6.4
        // million; the length limit may therefore answer before the depth limit, and both reasons
        // are accepted.
        string open = string.Concat(Enumerable.Repeat("{\"RoomIndex\":0,\"IsMain\":true,\"OpenDoorIndex\":[0],\"OpenRooms\":[", depth));
        string text = "{\"EnterRoomName\":\"startroom1\",\"MapRooms\":" + open + string.Concat(Enumerable.Repeat("]}", depth)) + "}";

        Assert.False(MapNetDataText.TryRead(text, Rules, out _, out string error));
        Assert.True(error.Contains("deeper") || error.Contains("longer"), error);
    }

    [Theory]
    [InlineData(10)]
    [InlineData(60)]
    [InlineData(150)]
    public void TruncatedTextIsRefused(int length)
    {
        Assert.False(MapNetDataText.TryRead(Sample[..length], Rules, out _, out string error));
        Assert.Contains("JSON", error);
    }

    [Fact]
    public void TooManyRoomsAreRefused()
    {
        var tree = new MapNetData();
        var record = tree.MapRooms;
        record.OpenDoorIndex.Add(0);
        // Each pass adds three rooms and keeps door and room counts equal, so 15 rooms plus the
        // start and the final one stand against a RoomCountMax of 4.
        for (int i = 0; i < 5; i++)
        {
            var child = new MapRoomNetData { RoomIndex = 0 };
            record.OpenRooms.Add(child);
            child.OpenDoorIndex.AddRange([0, 1]);
            child.OpenRooms.Add(new MapRoomNetData { RoomIndex = 1 });
            child.OpenRooms.Add(new MapRoomNetData { RoomIndex = 2 });
            record = child.OpenRooms[0];
            record.OpenDoorIndex.Add(0);
        }
        record.OpenRooms.Add(new MapRoomNetData { RoomIndex = 4 });

        Assert.False(MapNetDataText.Check(tree, Rules, out string error));
        Assert.Contains("more than", error);
    }
}
