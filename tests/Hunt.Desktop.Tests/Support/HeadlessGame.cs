using System.Diagnostics;
using System.Globalization;
using System.Net;
using System.Net.Sockets;
using System.Text.Json;

namespace Hunt.Desktop.Tests.Support;

/// <summary>
/// One headless copy of the built game with its own data folder and report, started with the
/// inherited HUNT_ variables removed: a test waits for lines of its log and ends it as a signal does.
/// </summary>
public sealed class HeadlessGame : IDisposable
{
    public static readonly TimeSpan Wait = TimeSpan.FromSeconds(60);

    private readonly Process m_process;
    private readonly string m_log;
    private readonly string m_report;
    private readonly Task<string> m_output;
    private readonly Task<string> m_errors;

    private HeadlessGame(Process process, string data, string report)
    {
        m_process = process;
        DataFolder = data;
        m_log = Path.Combine(data, "Logs", "hunt.log");
        m_report = report;
        m_output = process.StandardOutput.ReadToEndAsync();
        m_errors = process.StandardError.ReadToEndAsync();
    }

    public string DataFolder { get; }

    /// <summary>Starts the game with the data folder <paramref name="name"/> and the report <paramref name="name"/>.json in <paramref name="folder"/>.</summary>
    public static HeadlessGame Start(string folder, string name, IEnumerable<string> args)
    {
        string data = Path.Combine(folder, name);
        string report = Path.Combine(folder, name + ".json");
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (string arg in (string[])[Path.Combine(AppContext.BaseDirectory, "Hunt.Desktop.dll"), "--headless", "--data-dir", data,
                     "--report", report, "--seconds", "600", "--clock-url", "https://127.0.0.1:9/", .. args])
        {
            start.ArgumentList.Add(arg);
        }
        foreach (string variable in start.Environment.Keys.Where(k => k.StartsWith("HUNT_", StringComparison.Ordinal)).ToList())
        {
            start.Environment.Remove(variable);
        }
        return new HeadlessGame(Process.Start(start)!, data, report);
    }

    /// <summary>A loopback port free for both UDP and TCP at the time of asking.</summary>
    public static int FreePort()
    {
        using var udp = new UdpClient(new IPEndPoint(IPAddress.Loopback, 0));
        int port = ((IPEndPoint)udp.Client.LocalEndPoint!).Port;
        using var tcp = new TcpListener(IPAddress.Loopback, port);
        tcp.Start();
        return port;
    }

    public async Task WaitForLog(string text) => await WaitForLog(text, Wait);

    public async Task WaitForLog(string text, TimeSpan wait)
    {
        var waited = Stopwatch.StartNew();
        while (!Logged(text))
        {
            if (m_process.HasExited || waited.Elapsed > wait)
            {
                Assert.Fail($"'{text}' never logged.\n{(File.Exists(m_log) ? Read() : "")}\n{(m_process.HasExited ? await m_errors : "")}");
            }
            await Task.Delay(50);
        }
    }

    public bool Logged(string text) => File.Exists(m_log) && Read().Contains(text, StringComparison.Ordinal);

    /// <summary>
    /// Ends the run as a signal does and reads its report; fails when its log holds an error that
    /// contains none of <paramref name="allowedErrors"/> (the game logs what its callbacks throw and goes on).
    /// </summary>
    public async Task<JsonElement> End(params string[] allowedErrors)
    {
        using (Process kill = Process.Start("kill", ["-TERM", m_process.Id.ToString(CultureInfo.InvariantCulture)])!)
        {
            await kill.WaitForExitAsync();
        }
        using var timeout = new CancellationTokenSource(Wait);
        await m_process.WaitForExitAsync(timeout.Token);
        Assert.True(m_process.ExitCode == 0, await m_output + await m_errors);
        LoggedErrorLines.AssertNoneBut(Read(), allowedErrors, DataFolder);
        return JsonDocument.Parse(File.ReadAllText(m_report)).RootElement.Clone();
    }

    public void Dispose()
    {
        if (!m_process.HasExited)
        {
            m_process.Kill(entireProcessTree: true);
            m_process.WaitForExit();
        }
        m_process.Dispose();
    }

    private string Read()
    {
        using var stream = new FileStream(m_log, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }
}
