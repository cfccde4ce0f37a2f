using System.Globalization;
using Hunt.Desktop.Tests.Support;

namespace Hunt.Desktop.Tests.Runs;

/// <summary>
/// Two headless games on loopback, each with its own data folder: one started to host a room, one
/// to join it by address. Both reach the city and each one's report names both players.
/// </summary>
public sealed class RoomRunTests : IDisposable
{
    private const string CityLoaded = "场景加载完成:City_1";
    // A debug line: the runs below log at debug level to see it.
    private const string OtherIntroduced = "创建其他角色网络信息";

    private readonly string m_folder = Directory.CreateTempSubdirectory("hunt-room-run").FullName;

    public void Dispose() => Directory.Delete(m_folder, recursive: true);

    [Theory]
    [InlineData("udp")]
    [InlineData("tcp")]
    public async Task AHostAndAMemberStartedInOneRoomMeetInTheCity(string transport)
    {
        if (OperatingSystem.IsWindows())
        {
            return;
        }
        int port = HeadlessGame.FreePort();
        using var host = HeadlessGame.Start(m_folder, "host", ["--host", "--room-port", port.ToString(CultureInfo.InvariantCulture), "--player-name", "猎人甲", "--room-transport", transport, "--log-level", "debug"]);
        await host.WaitForLog(CityLoaded);
        using var member = HeadlessGame.Start(m_folder, "member", ["--join", "127.0.0.1:" + port.ToString(CultureInfo.InvariantCulture), "--player-name", "Bo", "--room-transport", transport, "--log-level", "debug"]);
        await Task.WhenAll(host.WaitForLog(OtherIntroduced), member.WaitForLog(OtherIntroduced), member.WaitForLog(CityLoaded));

        var memberReport = await member.End();
        var hostReport = await host.End();

        foreach (var (report, role) in new[] { (hostReport, "host"), (memberReport, "member") })
        {
            Assert.Equal("City_1", report.GetProperty("scene").GetString());
            var room = report.GetProperty("room");
            Assert.Equal(role, room.GetProperty("role").GetString());
            Assert.Equal(["猎人甲", "Bo"], room.GetProperty("players").EnumerateArray().Select(p => p.GetString()));
        }
    }
}
