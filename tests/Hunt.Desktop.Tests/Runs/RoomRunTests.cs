using System.Diagnostics;
using System.Globalization;
using System.Net;
using System.Net.Sockets;
using System.Text.Json;

namespace Hunt.Desktop.Tests.Runs;

/// <summary>
/// Two headless games on loopback, each with its own data folder: one started to host a room, one
/// to join it by address. Both reach the city and each one's report names both players.
/// </summary>
public sealed class RoomRunTests : IDisposable
{
    private const string CityLoaded = "场景加载完成:City_1";
    private const string OtherIntroduced = "创建其他角色网络信息";

    private static readonly TimeSpan s_Wait = TimeSpan.FromSeconds(60);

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
        int port = FreePort();
        using var host = Start("host", ["--host", "--room-port", port.ToString(CultureInfo.InvariantCulture), "--player-name", "猎人甲", "--room-transport", transport]);
        await host.WaitForLog(CityLoaded);
        using var member = Start("member", ["--join", "127.0.0.1:" + port.ToString(CultureInfo.InvariantCulture), "--player-name", "Bo", "--room-transport", transport]);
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

    private Game Start(string name, string[] room)
    {
        string data = Path.Combine(m_folder, name);
        string report = Path.Combine(m_folder, name + ".json");
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (string arg in (string[])[Path.Combine(AppContext.BaseDirectory, "Hunt.Desktop.dll"), "--headless", "--data-dir", data,
                     "--report", report, "--seconds", "120", "--clock-url", "https://127.0.0.1:9/", .. room])
        {
            start.ArgumentList.Add(arg);
        }
        foreach (string variable in start.Environment.Keys.Where(k => k.StartsWith("HUNT_", StringComparison.Ordinal)).ToList())
        {
            start.Environment.Remove(variable);
        }
        return new Game(Process.Start(start)!, Path.Combine(data, "Logs", "hunt.log"), report);
    }

    private static int FreePort()
    {
        using var udp = new UdpClient(new IPEndPoint(IPAddress.Loopback, 0));
        int port = ((IPEndPoint)udp.Client.LocalEndPoint!).Port;
        using var tcp = new TcpListener(IPAddress.Loopback, port);
        tcp.Start();
        return port;
    }

    private sealed class Game(Process process, string log, string report) : IDisposable
    {
        private readonly Task<string> m_output = process.StandardOutput.ReadToEndAsync();
        private readonly Task<string> m_errors = process.StandardError.ReadToEndAsync();

        public async Task WaitForLog(string text)
        {
            var waited = Stopwatch.StartNew();
            while (!(File.Exists(log) && Read().Contains(text, StringComparison.Ordinal)))
            {
                if (process.HasExited || waited.Elapsed > s_Wait)
                {
                    Assert.Fail($"'{text}' never logged.\n{(File.Exists(log) ? Read() : "")}\n{(process.HasExited ? await m_errors : "")}");
                }
                await Task.Delay(50);
            }
        }

        /// <summary>Ends the run as a signal does and reads its report.</summary>
        public async Task<JsonElement> End()
        {
            using (Process kill = Process.Start("kill", ["-TERM", process.Id.ToString(CultureInfo.InvariantCulture)])!)
            {
                await kill.WaitForExitAsync();
            }
            using var timeout = new CancellationTokenSource(s_Wait);
            await process.WaitForExitAsync(timeout.Token);
            Assert.True(process.ExitCode == 0, await m_output + await m_errors);
            return JsonDocument.Parse(File.ReadAllText(report)).RootElement.Clone();
        }

        public void Dispose()
        {
            if (!process.HasExited)
            {
                process.Kill(entireProcessTree: true);
                process.WaitForExit();
            }
            process.Dispose();
        }

        private string Read()
        {
            using var stream = new FileStream(log, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
            using var reader = new StreamReader(stream);
            return reader.ReadToEnd();
        }
    }
}
