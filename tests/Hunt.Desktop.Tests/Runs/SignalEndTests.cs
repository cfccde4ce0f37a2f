/*
 * Runs the built game headless as a child process, waits until its log mentions the start menu,
 * sends it a signal through the kill command, and then checks the exit code, the log and the JSON
 * report. The data folder, log and report sit in one temporary folder, which xUnit's new instance
 * per case makes afresh and Dispose deletes. The log and report are asserted on only after the
 * game has exited.
 */
using System.Diagnostics;
using System.Text.Json;

namespace Hunt.Desktop.Tests.Runs;

/// <summary>A headless game told to stop by a signal ends between frames: exit code 0, its log closed and its report written.</summary>
public sealed class SignalEndTests : IDisposable
{
    private readonly string m_folder = Directory.CreateTempSubdirectory("hunt-signal").FullName;

    public void Dispose() => Directory.Delete(m_folder, recursive: true);

    [Theory]
    [InlineData("TERM", "SIGTERM")]
    [InlineData("INT", "SIGINT")]
    public async Task ASignalEndsTheRunCleanlyWithItsReport(string signal, string logged)
    {
        // Windows has no kill command to send these signals with, so the case passes there without
        // starting the game.
        if (OperatingSystem.IsWindows())
        {
            return;
        }
        string data = Path.Combine(m_folder, "data");
        string report = Path.Combine(m_folder, "report.json");
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (string arg in (string[])[Path.Combine(AppContext.BaseDirectory, "Hunt.Desktop.dll"), "--headless", "--data-dir", data, "--report", report, "--seed", "3"])
        {
            start.ArgumentList.Add(arg);
        }
        // Settings inherited from the shell that runs the tests would otherwise reach the game.
        // ToList copies the matching names first, because removing entries while enumerating the
        // keys would throw.
        foreach (string variable in start.Environment.Keys.Where(k => k.StartsWith("HUNT_", StringComparison.Ordinal)).ToList())
        {
            start.Environment.Remove(variable);
        }
        using Process game = Process.Start(start)!;
        // Both pipes are read from the start: a child that fills an unread pipe blocks on its next
        // write and could not exit.
        var output = game.StandardOutput.ReadToEndAsync();
        var errors = game.StandardError.ReadToEndAsync();
        string log = Path.Combine(data, "Logs", "hunt.log");
        var waited = Stopwatch.StartNew();
        while (!(File.Exists(log) && File.ReadAllText(log).Contains("StartMenu", StringComparison.Ordinal)) && waited.Elapsed < TimeSpan.FromSeconds(60) && !game.HasExited)
        {
            await Task.Delay(50);
        }

        // The id of a game that has ended and been reaped may already be another process's.
        if (game.HasExited)
        {
            Assert.Fail("the game ended before the signal: " + await output + await errors);
        }
        using (Process kill = Process.Start("kill", ["-" + signal, game.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)])!)
        {
            await kill.WaitForExitAsync();
        }
        using var timeout = new CancellationTokenSource(TimeSpan.FromSeconds(60));
        try
        {
            await game.WaitForExitAsync(timeout.Token);
        }
        catch (OperationCanceledException)
        {
            game.Kill(entireProcessTree: true);
            Assert.Fail("the game did not end on " + logged);
        }

        Assert.True(game.ExitCode == 0, await output + await errors);
        Assert.Contains(logged + " received", File.ReadAllText(log));
        JsonElement json = JsonDocument.Parse(File.ReadAllText(report)).RootElement;
        Assert.Equal("StartMenu", json.GetProperty("scene").GetString());
        Assert.True(json.GetProperty("frames").GetInt32() > 0);
    }
}
