using System.Numerics;
using System.Text.Json;
using Hunt.Game.Data;
using static Hunt.Desktop.Tests.Rooms.PlayedRoom;

namespace Hunt.Desktop.Tests.Rooms;

/// <summary>What the four copies of <see cref="PlayedRoom"/> reported and saved.</summary>
public sealed class RoomPlayTests(PlayedRoom room) : IClassFixture<PlayedRoom>
{
    /// <summary>How far a mirrored hunter may be from where its own copy put it at the same instant.</summary>
    public const float MirrorBound = 1.5f;

    /// <summary>Samples at the mission's start (hunters dropping to their points) and around a state change may differ.</summary>
    public const double MirroredShare = 0.9;

    /// <summary>Of the samples in which the player swings its sword, those the mirror shows in the same swing.</summary>
    public const double SameSwingShare = 0.85;

    /// <summary>The sword's states; walking, running and dying are not compared, as a mirror's own state machine still leaves them for Idle.</summary>
    public const string SwordStates = "GreatSword_";

    [Fact]
    public void EveryCopyFoundTheRoomAndTheLeadersLobbySetOffWithAllFour()
    {
        foreach (var (name, report) in room.Reports)
        {
            Assert.Equal(All, Players(report).Order(StringComparer.Ordinal));
            Assert.Equal(Leader, Players(report)[0]);
            Assert.NotEqual(JsonValueKind.Null, report.GetProperty("room_mission").ValueKind);
            Assert.Equal(MissionId, report.GetProperty("mission").GetProperty("id").GetInt32());
        }
        var quitter = room.Reports[Quitter];
        Assert.StartsWith("GameScene_", quitter.GetProperty("scene").GetString());
        Assert.Equal("running", quitter.GetProperty("mission").GetProperty("state").GetString());
        var members = quitter.GetProperty("room").GetProperty("lobby").GetProperty("members").EnumerateArray().Select(m => m.GetString()!).ToList();
        Assert.Equal(Leader, members[0]);
        Assert.Equal(All, members.Order(StringComparer.Ordinal));
    }

    [Theory]
    [InlineData(Stayer)]
    [InlineData(Second)]
    [InlineData(Quitter)]
    public void AMembersDungeonEqualsTheLeadersRoomForRoom(string member)
    {
        var leader = Rooms(room.Reports[Leader]);
        Assert.True(leader.Count > 2, "the leader built " + leader.Count + " rooms");
        Assert.Equal(leader, Rooms(room.Reports[member]));
    }

    [Theory]
    [InlineData(Stayer, Leader)]
    [InlineData(Second, Leader)]
    [InlineData(Leader, Stayer)]
    [InlineData(Second, Stayer)]
    [InlineData(Leader, Second)]
    [InlineData(Stayer, Second)]
    public void AHunterIsMirroredWhereItsPlayerPutItAndInItsState(string observer, string player)
    {
        var own = Track(room.Reports[player], player);
        var seen = Track(room.Reports[observer], player);
        var common = own.Keys.Intersect(seen.Keys).Order().ToList();
        Assert.True(common.Count > 100, $"{observer} and {player} share {common.Count} samples");
        double near = common.Count(t => Vector3.Distance(own[t].Position, seen[t].Position) <= MirrorBound) / (double)common.Count;
        var swings = common.Where(t => own[t].State?.StartsWith(SwordStates, StringComparison.Ordinal) == true).ToList();
        Assert.True(swings.Count > 20, $"{player} swung in {swings.Count} samples");
        double same = swings.Count(t => own[t].State == seen[t].State) / (double)swings.Count;
        var worst = common.MaxBy(t => Vector3.Distance(own[t].Position, seen[t].Position));
        Assert.True(near >= MirroredShare, $"{near:P0} of {observer}'s view of {player} within {MirrorBound} m; worst at {worst}: {seen[worst].Position} against {own[worst].Position}");
        var differing = swings.Where(t => own[t].State != seen[t].State).GroupBy(t => $"{own[t].State} seen as {seen[t].State}")
            .OrderByDescending(g => g.Count()).Take(6).Select(g => $"{g.Key} x{g.Count()}");
        Assert.True(same >= SameSwingShare, $"{same:P0} of {observer}'s view of {player}'s swings in the same state; {string.Join(", ", differing)}");
    }

    // Nobody sends what the host must turn away: a member only the monsters it leads (none), the leader
    // nothing before the host counts it in the scene and nothing once the lobby ended with the win (a member's
    // hits that cross the win are dropped without a warning).
    [Theory]
    [InlineData("not the leader")]
    [InlineData("不存在该任务")]
    [InlineData(" refused: ")]
    public void TheHostTurnedNothingAwayThroughTheMissionAndItsCountdown(string warning)
    {
        Assert.Contains("任务成功", room.HostLog);
        var lines = room.HostLog.Split('\n').Where(l => l.Contains(warning, StringComparison.Ordinal)).ToList();
        Assert.True(lines.Count == 0, lines.Count + " lines such as " + lines.FirstOrDefault());
    }

    [Fact]
    public void AMonsterAMemberKilledDiesOnAllThree()
    {
        var deaths = Stayers.ToDictionary(n => n, n => Deaths(room.Reports[n]));
        var everywhere = deaths[Leader].Keys.Where(id => deaths[Stayer].ContainsKey(id) && deaths[Second].ContainsKey(id)).ToList();
        Assert.Contains(everywhere, id => deaths[Leader][id].Killer is Stayer or Second);
    }

    [Theory]
    [InlineData(Leader)]
    [InlineData(Stayer)]
    [InlineData(Second)]
    public void EveryoneWhoStayedSettledAndItsSaveShowsIt(string player)
    {
        var report = room.Reports[player];
        Assert.True(report.TryGetProperty("settlement", out var settlement), player + " never settled");
        Assert.True(settlement.GetProperty("exp").GetInt32() > 0);
        var saved = room.Saves[player].Read<PlayerSaveData>();
        Assert.Equal((settlement.GetProperty("player_level").GetInt32(), settlement.GetProperty("player_exp").GetInt32(), settlement.GetProperty("player_money").GetInt32()),
            (saved.Level, saved.Exp, saved.Money));
        // A failed mission settles too (monster experience), so only a win proves the room played it.
        Assert.Equal("success", report.GetProperty("mission").GetProperty("state").GetString());
        Assert.False(room.Reports[Quitter].TryGetProperty("settlement", out _), "the member that quit settled");
    }

    [Theory]
    [InlineData(Leader)]
    [InlineData(Stayer)]
    [InlineData(Second)]
    public void AMemberThatQuitsLeavesTheOthersPlaying(string player)
    {
        var samples = Samples(room.Reports[player]);
        long quit = Samples(room.Reports[Quitter]).Keys.Max();
        var after = samples.Where(s => s.Key > quit + 10_000).ToList();
        Assert.True(after.Count > 40, player + " stopped sampling its mission when the member quit");
        Assert.All(after, s => Assert.False(s.Value.ContainsKey(Quitter), player + " still shows the hunter of the member that quit"));
        Assert.All(Stayers, other => Assert.Contains(after, s => s.Value.ContainsKey(other)));
    }

    [Theory]
    [InlineData(Stayer)]
    [InlineData(Second)]
    public void TheHostClosingTheRoomSendsTheMembersHomeWithTheMessage(string member)
    {
        var report = room.Reports[member];
        Assert.Equal("solo", report.GetProperty("room").GetProperty("role").GetString());
        Assert.Contains(LostHostText, report.GetProperty("dialogs").EnumerateArray().Select(d => d.GetString()));
        Assert.Equal("host", room.Reports[Leader].GetProperty("room").GetProperty("role").GetString());
    }

    private static readonly string[] All = [.. new[] { Leader, Stayer, Second, Quitter }.Order(StringComparer.Ordinal)];

    private static List<string> Players(JsonElement report) =>
        report.GetProperty("room").GetProperty("players").EnumerateArray().Select(p => p.GetString()!).ToList();

    /// <summary>Each room's template and place; the layer is the generator's growth count, which a rebuild from the tree need not repeat.</summary>
    private static List<string> Rooms(JsonElement report) =>
        report.GetProperty("room_mission").GetProperty("rooms").EnumerateArray()
            .Select(r => $"{r.GetProperty("index").GetInt32()} at {Point(r.GetProperty("position"))}").Order(StringComparer.Ordinal).ToList();

    /// <summary>The monsters that died on a copy, with the player the copy saw strike last.</summary>
    private static Dictionary<int, (long At, string? Killer)> Deaths(JsonElement report) =>
        report.GetProperty("room_mission").GetProperty("monster_deaths").EnumerateArray()
            .ToDictionary(d => d.GetProperty("id").GetInt32(), d => (d.GetProperty("t").GetInt64(), d.GetProperty("killer").GetString()));

    private static SortedDictionary<long, Dictionary<string, (Vector3 Position, string? State)>> Samples(JsonElement report)
    {
        var samples = new SortedDictionary<long, Dictionary<string, (Vector3, string?)>>();
        foreach (var sample in report.GetProperty("room_mission").GetProperty("hunters").EnumerateArray())
        {
            samples[sample.GetProperty("t").GetInt64()] = sample.EnumerateObject().Where(p => p.Name != "t")
                .ToDictionary(p => p.Name, p => (Point(p.Value.GetProperty("position")), p.Value.GetProperty("state").GetString()));
        }
        return samples;
    }

    private static Dictionary<long, (Vector3 Position, string? State)> Track(JsonElement report, string player) =>
        Samples(report).Where(s => s.Value.ContainsKey(player)).ToDictionary(s => s.Key, s => s.Value[player]);

    private static Vector3 Point(JsonElement p) => new(p[0].GetSingle(), p[1].GetSingle(), p[2].GetSingle());
}
