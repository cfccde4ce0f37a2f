using System.Diagnostics;
using BenchmarkDotNet.Attributes;
using Hunt.Engine;
using Hunt.Game.Core;

namespace Hunt.Bench.Core;

/// <summary>
/// Start-up: a new game process until its start menu has loaded, headless and in a window (the
/// window case needs DISPLAY), on a first run (empty persistent folder: the data copy runs) and a
/// later one.
/// </summary>
[ShortRunJob]
[MemoryDiagnoser]
public class BootBenchmark
{
    private const string StartMenuLine = "场景加载完成:" + SceneIds.StartMenu;

    private string m_folder = null!;

    [Params(true, false)]
    public bool FirstRun { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        m_folder = Directory.CreateTempSubdirectory("hunt-boot").FullName;
        Log.ConsoleEnabled = false;
        Log.FileEnabled = false;
    }

    [GlobalCleanup]
    public void Cleanup() => Directory.Delete(m_folder, recursive: true);

    [Benchmark]
    public TimeSpan HeadlessProcessToStartMenu() => ProcessToStartMenu(headless: true);

    [Benchmark]
    public TimeSpan WindowProcessToStartMenu() =>
        string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) ? TimeSpan.Zero : ProcessToStartMenu(headless: false);

    private TimeSpan ProcessToStartMenu(bool headless)
    {
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(GameAssembly());
        if (headless)
        {
            start.ArgumentList.Add("--headless");
        }
        start.ArgumentList.Add("--frames");
        start.ArgumentList.Add("1200");
        start.ArgumentList.Add("--data-dir");
        start.ArgumentList.Add(DataFolder());
        // The trusted clock asks a closed local port, so a start-up never waits on the network.
        start.ArgumentList.Add("--clock-url");
        start.ArgumentList.Add("https://127.0.0.1:9/");
        var clock = Stopwatch.StartNew();
        using var process = Process.Start(start) ?? throw new InvalidOperationException("the game did not start");
        process.ErrorDataReceived += (_, _) => { };
        process.BeginErrorReadLine();
        string? line;
        while ((line = process.StandardOutput.ReadLine()) is not null && !line.Contains(StartMenuLine, StringComparison.Ordinal))
        {
        }
        var elapsed = clock.Elapsed;
        process.Kill(entireProcessTree: true);
        process.WaitForExit();
        if (line is null)
        {
            throw new InvalidOperationException("the game ended before its start menu");
        }
        return elapsed;
    }

    /// <summary>
    /// The game as the run command builds it: the desktop project's own Release output (its code
    /// compiled ahead of time), else the copy beside this benchmark.
    /// </summary>
    private static string GameAssembly()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            string built = Path.Combine(folder.FullName, "src", "Hunt.Desktop", "bin", "Release", "net10.0", "Hunt.Desktop.dll");
            if (File.Exists(Path.Combine(folder.FullName, "Hunt.slnx")) && File.Exists(built))
            {
                return built;
            }
        }
        return Path.Combine(AppContext.BaseDirectory, "Hunt.Desktop.dll");
    }

    /// <summary>A fresh folder on a first run, else the one folder every later run shares.</summary>
    private string DataFolder()
    {
        string folder = Path.Combine(m_folder, FirstRun ? Guid.NewGuid().ToString("N") : "later");
        Directory.CreateDirectory(folder);
        return folder;
    }
}
