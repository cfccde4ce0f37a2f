using System.Globalization;
using System.Text.Json;
using Hunt.Desktop.Tests.Support;
using Hunt.Game.Data;

namespace Hunt.Desktop.Tests.Rooms;

/// <summary>
/// One room played once by four headless copies on loopback, each with its own data folder and
/// driven by the pilot: a host that leads a hunting mission for four, and three members that find
/// the room by the LAN search, join its lobby and ready. The last member quits mid-mission; the
/// other three play the mission to its settlement; then the host ends, closing the room, and the two
/// members learn of it through the shortened heartbeat. The reports and saves stay for the tests.
/// </summary>
public sealed class PlayedRoom : IAsyncLifetime
{
    public const int MissionId = 1003;
    public const string Leader = "Hana";
    public const string Stayer = "猎人乙";
    public const string Second = "Bo";
    public const string Quitter = "Quinn";
    public const string LostHostText = "与主机断开连接";
    public const string CityLoaded = "场景加载完成:City_1";
    public const string MissionLoaded = "场景加载完成:GameScene_";

    /// <summary>The error a member logs when the host it played with has gone, as this room's end makes it.</summary>
    public const string LostHostTimeout = "Receive appTick timeout";

    private readonly string m_folder = Directory.CreateTempSubdirectory("hunt-played-room").FullName;

    public Dictionary<string, JsonElement> Reports { get; } = [];

    public Dictionary<string, SaveFolder> Saves { get; } = [];

    /// <summary>Everything the host's copy logged, its rolled-over files included.</summary>
    public string HostLog { get; private set; } = "";

    public static string[] Stayers => [Leader, Stayer, Second];

    public async Task InitializeAsync()
    {
        string port = HeadlessGame.FreePort().ToString(CultureInfo.InvariantCulture);
        string[] room = ["--room-port", port, "--heartbeat", "8", "--mission", MissionId.ToString(CultureInfo.InvariantCulture), "--pilot", "--language", "zh-Hans"];
        string[] search = ["--join", "search", "--discovery-address", "127.255.255.255"];
        var leaderSave = new SaveFolder(Path.Combine(m_folder, Leader));
        // The leader has played the first mission: the hunts for more players are open to it.
        leaderSave.Write(new MissionSaveData { CanReceiveMission = [1001], CompleteMission = [1001] });
        using var host = HeadlessGame.Start(m_folder, Leader, [.. room, "--host", "--party", "4", "--player-name", Leader]);
        await host.WaitForLog(CityLoaded);
        using var stayer = HeadlessGame.Start(m_folder, Stayer, [.. room, .. search, "--player-name", Stayer]);
        using var second = HeadlessGame.Start(m_folder, Second, [.. room, .. search, "--player-name", Second]);
        using var quitter = HeadlessGame.Start(m_folder, Quitter, [.. room, .. search, "--player-name", Quitter]);
        HeadlessGame[] all = [host, stayer, second, quitter];
        await Task.WhenAll(all.Select(g => g.WaitForLog(MissionLoaded, TimeSpan.FromSeconds(90))));
        await Task.Delay(TimeSpan.FromSeconds(15));
        Reports[Quitter] = await quitter.End();
        HeadlessGame[] staying = [host, stayer, second];
        await Task.WhenAll(staying.Select(g => Settled(new SaveFolder(g.DataFolder))));
        Reports[Leader] = await host.End();
        HostLog = string.Join("\n", Directory.GetFiles(Path.Combine(host.DataFolder, "Logs"), "hunt*.log").Order().Select(File.ReadAllText));
        await Task.WhenAll(stayer.WaitForLog(LostHostTimeout), second.WaitForLog(LostHostTimeout));
        // The time-out is logged before the frame that drops the connection; give that frame time to run.
        await Task.Delay(TimeSpan.FromSeconds(3));
        Reports[Stayer] = await stayer.End(LostHostTimeout);
        Reports[Second] = await second.End(LostHostTimeout);
        foreach (var game in all)
        {
            Saves[Path.GetFileName(game.DataFolder)] = new SaveFolder(game.DataFolder);
        }
    }

    /// <summary>Waits until the player's save shows a settlement: a new player has neither experience nor money.</summary>
    private static async Task Settled(SaveFolder save)
    {
        var waited = System.Diagnostics.Stopwatch.StartNew();
        while (!(File.Exists(save.File<PlayerSaveData>()) && save.Read<PlayerSaveData>() is { } player && (player.Exp > 0 || player.Level > 1 || player.Money > 0)))
        {
            Assert.True(waited.Elapsed < TimeSpan.FromSeconds(240), "no settlement reached the save of " + save);
            await Task.Delay(500);
        }
    }

    public Task DisposeAsync()
    {
        if (Environment.GetEnvironmentVariable("HUNT_KEEP_ROOM") is not { Length: > 0 })
        {
            Directory.Delete(m_folder, recursive: true);
        }
        return Task.CompletedTask;
    }
}
