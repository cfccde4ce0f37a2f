using System.Diagnostics;

namespace Hunt.Desktop.Tests.Support;

/// <summary>How a test starts the built game (Hunt.Desktop beside the tests) as a child process.</summary>
public static class GameStart
{
    /// <param name="readOnlyFolder">A folder the game must find read-only; bound read-only in a mount namespace of its own when the test runs as root.</param>
    /// <param name="environment">Variables set for the game after the inherited HUNT_ ones are removed.</param>
    public static ProcessStartInfo Create(IEnumerable<string> args, string? readOnlyFolder = null, IReadOnlyDictionary<string, string>? environment = null)
    {
        string game = Path.Combine(AppContext.BaseDirectory, "Hunt.Desktop.dll");
        string dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet";
        ProcessStartInfo start;
        if (readOnlyFolder is not null && Environment.UserName == "root")
        {
            start = new ProcessStartInfo("unshare");
            foreach (var arg in new[] { "--mount", "sh", "-c", "mount --bind -o ro \"$0\" \"$0\" && shift && exec \"$@\"", readOnlyFolder, "-", dotnet, game })
                start.ArgumentList.Add(arg);
        }
        else
        {
            start = new ProcessStartInfo(dotnet);
            start.ArgumentList.Add(game);
        }
        foreach (var arg in args)
            start.ArgumentList.Add(arg);
        start.RedirectStandardOutput = true;
        start.RedirectStandardError = true;
        start.UseShellExecute = false;
        foreach (var variable in start.Environment.Keys.Where(k => k.StartsWith("HUNT_", StringComparison.Ordinal)).ToList())
            start.Environment.Remove(variable);
        foreach (var (name, value) in environment ?? new Dictionary<string, string>())
            start.Environment[name] = value;
        return start;
    }
}
