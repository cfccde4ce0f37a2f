/*
 * Exercises the planner that chains rooms from a start room to a last room. CanInstanceRoomsInfo
 * lays the candidates of all kinds out in one index range, RangeOf picks the part a step may draw
 * from, and Build places rooms at doors, rejects overlapping boxes and backtracks up to a cap.
 * Where a result depends on the draw, a test passes its own (min, max) function to make it
 * predictable.
 */
using System.Numerics;
using Hunt.Game.Data;
using Hunt.Game.World;

namespace Hunt.Game.Tests.World;

public sealed class MainPathPlanTests
{
    /// <summary>
    /// The entrance lies in the middle of the low-z side, and a centre at height 2 with height 4
    /// puts the floor at y = 0.
    /// </summary>
    private static RoomPrefSubInfoJsonData Room(string name, float size, params Vector3[] doors) => new()
    {
        RoomName = name,
        Size = new Vector3(size, 4f, size),
        Center = new Vector3(0f, 2f, 0f),
        EnterLocalPosition = new Vector3(0f, 0f, -size / 2f),
        DoorPrefSubInfoJsonDatas = [.. doors.Select(d => new DoorPrefSubInfoJsonData { LocalPosition = d })],
    };

    [Fact]
    public void CandidateRangesFollowTheKindOrder()
    {
        var info = new CanInstanceRoomsInfo(new RoomPrefSubJsonData
        {
            NormalRooms = [Room("n1", 10), Room("n2", 10)],
            EndRooms = [Room("e", 10)],
            LeaveRooms = [Room("l", 10)],
        });

        // The ranges exclude their end, so a kind without rooms has equal bounds: Boss is (3, 3)
        // and takes no index from Leave at (3, 4).
        Assert.Equal([(0, 2), (2, 3), (3, 3), (3, 4), (4, 4), (4, 4)], new[] { info.Normal, info.End, info.Boss, info.Leave, info.Occupy, info.Guard });
    }

    [Theory]
    [InlineData(9.99f, true)]
    [InlineData(10f, false)]
    public void ABoxThatTouchesAPlannedRoomIsRejected(float size, bool fits)
    {
        // Door and entrance each lie 5 from their room's centre, so the centres end up 10 apart.
        // At size 10 the candidate begins exactly at the start room's edge and is refused; at 9.99
        // a gap of 0.005 remains.
        var start = Room("start", 10f, new Vector3(0f, 0f, 5f));
        start.Rotation = Quaternion.Identity;
        var candidate = Room("next", size);
        candidate.EnterLocalPosition = new Vector3(0f, 0f, -5f);
        var info = new CanInstanceRoomsInfo(new RoomPrefSubJsonData { EndRooms = [candidate] });
        var plan = new MainPathPlan(info, (min, _) => min);

        Assert.Equal(fits, plan.Build(start, 0, 0, MissionKind.CrusadeMission, false));
    }

    [Fact]
    public void APathThatCannotBeCompletedEndsInAFailureAfterTheCap()
    {
        var start = Room("start", 9.8f, new Vector3(0f, 0f, 5f));
        var huge = Room("huge", 11.8f, new Vector3(0f, 0f, 6f));
        huge.EnterLocalPosition = new Vector3(0f, 0f, -6f);
        // The huge rooms can be placed, but this 500 m room entered at its centre overlaps what is
        // already there, so the last step keeps failing until the cap ends the search.
        var wall = Room("wall", 500f);
        wall.EnterLocalPosition = Vector3.Zero;
        var info = new CanInstanceRoomsInfo(new RoomPrefSubJsonData { NormalRooms = [huge], EndRooms = [wall] });
        var plan = new MainPathPlan(info);

        Assert.False(plan.Build(start, 3, 1, MissionKind.CrusadeMission, false));
        Assert.True(plan.Backtracks > MainPathPlan.MaxBacktracks);
    }

    [Theory]
    [InlineData(1054, new[] { 1 }, 2, true, RoomKind.Boss)]
    [InlineData(1054, new int[0], 2, false, RoomKind.Normal)]
    [InlineData(1056, new[] { 1 }, 2, true, RoomKind.Guard)]
    [InlineData(1057, new int[0], 2, true, RoomKind.Occupy)]
    [InlineData(1057, new int[0], 2, false, RoomKind.Normal)]
    [InlineData(1055, new[] { 1 }, 3, true, RoomKind.Leave)]
    [InlineData(1054, new[] { 1 }, 3, true, RoomKind.End)]
    public void EachStepDrawsFromTheKindItsLayerAndMissionAsk(int type, int[] bosses, int layer, bool isSpecialOrLast, RoomKind kind)
    {
        var rooms = new RoomPrefSubJsonData();
        foreach (var list in new[] { rooms.NormalRooms, rooms.EndRooms, rooms.BossRooms, rooms.LeaveRooms, rooms.OccupyRooms, rooms.GuardRooms })
        {
            // One room per kind keeps each range non-empty, so the first index of the returned
            // range is enough to identify the kind.
            list.Add(Room("r", 10f));
        }
        var info = new CanInstanceRoomsInfo(rooms);
        var range = new MainPathPlan(info).RangeOf(layer, 3, isSpecialOrLast ? layer : 1, type, bosses.Length > 0);

        Assert.Equal(kind, info.KindOf(range.Start));
    }

    [Theory]
    [InlineData(new[] { 3 }, 3, 1)]
    [InlineData(new[] { 0, 3 }, 0, 1)]
    [InlineData(new[] { 0, 2 }, 2, 0)]
    [InlineData(new[] { 1, 2 }, 1, 0)]
    public void DoorsAreTriedNearestFirstAroundTheDrawnDoor(int[] free, int chosen, int counter)
    {
        // Doors that are not free sit at the start room's centre, where a new room would overlap
        // it; free ones lie just outside its edge.
        var doors = Enumerable.Range(0, 4).Select(d => free.Contains(d) ? new Vector3(d * 30f - 45f, 0f, 50.5f) : Vector3.Zero).ToArray();
        var start = Room("start", 100f, doors);
        var next = Room("next", 10f);
        // The door draw is the one with max 4 and yields door 1. With 0 and 3 free, door 0 wins at
        // distance 1 against 2; with 0 and 2 free the distances tie and door 2 wins.
        var plan = new MainPathPlan(new CanInstanceRoomsInfo(new RoomPrefSubJsonData { EndRooms = [next] }), (min, max) => max == 4 ? 1 : min);

        Assert.True(plan.Build(start, 0, 0, MissionKind.CrusadeMission, false));
        Assert.Equal((chosen, counter), (plan.Steps[0].Door, plan.Steps[0].DoorCounter));
    }

    [Theory]
    [InlineData(MissionKind.LeaveMission, RoomKind.Leave)]
    [InlineData(MissionKind.GuardMission, RoomKind.End)]
    public void APathOfLayerZeroIsTheStartRoomAndItsLastRoom(int type, RoomKind last)
    {
        var rooms = new RoomPrefSubJsonData { NormalRooms = [Room("n", 10f)], EndRooms = [Room("e", 10f)], LeaveRooms = [Room("l", 10f)], GuardRooms = [Room("g", 10f)] };
        var info = new CanInstanceRoomsInfo(rooms);
        var plan = new MainPathPlan(info, (min, _) => min);

        Assert.True(plan.Build(Room("start", 9.8f, new Vector3(0f, 0f, 5f)), 0, RoomBase.RandomSpRoomLayer(0), type, true));
        Assert.Equal(2, plan.Rooms.Count);
        // Rooms includes the start room but Steps does not, so step 0 is already the last room.
        Assert.Equal(last, info.KindOf(plan.Steps[0].Candidate));
    }

    [Fact]
    public void TheSpecialLayerOfAFourRoomPathIsTwiceAsOftenTheSecond()
    {
        // The seed makes the draws repeatable; a 2:1 split means about 2,000 twos to 1,000 ones,
        // and the bounds leave room for scatter.
        Hunt.Engine.Mathematics.GameRandom.Seed(11);
        var draws = Enumerable.Range(0, 3000).Select(_ => RoomBase.RandomSpRoomLayer(3)).ToList();

        Assert.All(draws, d => Assert.InRange(d, 1, 2));
        Assert.InRange(draws.Count(d => d == 2) / (double)draws.Count(d => d == 1), 1.7, 2.3);
    }
}
