using System.Diagnostics;

namespace Hunt.Desktop.Tests.Support;

/// <summary>
/// The built game running in a window while a test looks at it and uses it through the X tools
/// (xdotool, ImageMagick's import): find its window, take a shot of it, click and press keys in it.
/// </summary>
public sealed class RunningGame : IDisposable
{
    private readonly Process m_process;
    private readonly string m_display;
    private readonly Task<string> m_output;
    private readonly Task<string> m_errors;

    /// <param name="readOnlyFolder">A folder the game must find read-only; bound read-only in a mount namespace of its own when the test runs as root.</param>
    public RunningGame(IEnumerable<string> args, string display, string? readOnlyFolder = null)
    {
        m_display = display;
        var start = GameStart.Create(args, readOnlyFolder);
        start.Environment["DISPLAY"] = display;
        m_process = Process.Start(start) ?? throw new InvalidOperationException("The game did not start.");
        m_output = m_process.StandardOutput.ReadToEndAsync();
        m_errors = m_process.StandardError.ReadToEndAsync();
    }

    public string Output => m_process.HasExited ? m_output.Result : "(running)";

    public string Errors => m_process.HasExited ? m_errors.Result : "(running)";

    /// <summary>The game's window: its id and where it lies on the screen.</summary>
    public (string Id, int X, int Y) Window { get; private set; }

    /// <summary>Waits until the game's window is mapped and remembers where it is.</summary>
    public void WaitForWindow(TimeSpan timeout)
    {
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed < timeout && !m_process.HasExited)
        {
            var id = Tool("xdotool", "search", "--onlyvisible", "--name", "^Hunt$").Split('\n', StringSplitOptions.RemoveEmptyEntries).FirstOrDefault();
            if (id is not null)
            {
                var geometry = Tool("xdotool", "getwindowgeometry", "--shell", id).Split('\n')
                    .Select(l => l.Split('=')).Where(p => p.Length == 2).ToDictionary(p => p[0], p => p[1]);
                Window = (id, int.Parse(geometry["X"]), int.Parse(geometry["Y"]));
                return;
            }
            Thread.Sleep(200);
        }
        throw new TimeoutException($"The game's window did not appear.\n{Describe()}");
    }

    /// <summary>Shoots the screen until <paramref name="shown"/> holds for the window's picture.</summary>
    public PngImage WaitForPicture(string file, int width, int height, Func<PngImage, bool> shown, TimeSpan timeout)
    {
        var clock = Stopwatch.StartNew();
        while (true)
        {
            var picture = Shoot(file, width, height);
            if (shown(picture))
                return picture;
            if (clock.Elapsed > timeout || m_process.HasExited)
                throw new TimeoutException($"The window never showed what was awaited (last shot {file}).\n{Describe()}");
            Thread.Sleep(250);
        }
    }

    /// <summary>The window's picture as it is on the screen now.</summary>
    public PngImage Shoot(string file, int width, int height)
    {
        Tool("import", "-window", "root", "-crop", $"{width}x{height}+{Window.X}+{Window.Y}", "+repage", "PNG24:" + file);
        return PngImage.Load(file);
    }

    /// <summary>Presses and releases the left button at a point of the window, a few frames apart.</summary>
    public void Click(int x, int y) =>
        Tool("xdotool", "mousemove", (Window.X + x).ToString(), (Window.Y + y).ToString(), "mousedown", "1", "sleep", "0.15", "mouseup", "1");

    /// <summary>Presses and releases a key in the window, a few frames apart.</summary>
    public void Key(string key) =>
        Tool("xdotool", "windowfocus", "--sync", Window.Id, "keydown", key, "sleep", "0.15", "keyup", key);

    /// <summary>Waits for the game to end and fails when it logged an error that contains none of <paramref name="allowedErrors"/>.</summary>
    public int WaitForExit(TimeSpan timeout, params string[] allowedErrors)
    {
        if (!m_process.WaitForExit(timeout))
            throw new TimeoutException($"The game did not end.\n{Describe()}");
        m_process.WaitForExit();
        LoggedErrorLines.AssertNoneBut(m_output.Result, allowedErrors, "The game");
        return m_process.ExitCode;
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

    private string Describe() => m_process.HasExited ? $"exit code {m_process.ExitCode}\n{m_output.Result}\n{m_errors.Result}" : "still running";

    private string Tool(string name, params string[] args)
    {
        var start = new ProcessStartInfo(name) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var arg in args)
            start.ArgumentList.Add(arg);
        start.Environment["DISPLAY"] = m_display;
        using var tool = Process.Start(start) ?? throw new InvalidOperationException(name + " did not start.");
        var output = tool.StandardOutput.ReadToEndAsync();
        tool.StandardError.ReadToEnd();
        tool.WaitForExit();
        return output.Result;
    }
}
