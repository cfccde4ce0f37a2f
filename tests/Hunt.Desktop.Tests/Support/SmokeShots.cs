namespace Hunt.Desktop.Tests.Support;

/// <summary>
/// The window tests' screenshots, copied for a look to the folder HUNT_KEEP_SHOTS names (when it is
/// set) before the test's own folder goes.
/// </summary>
public static class SmokeShots
{
    /// <summary>Keeps one screenshot, under its own file name unless another is given.</summary>
    public static void Keep(string path, string? name = null)
    {
        if (Environment.GetEnvironmentVariable("HUNT_KEEP_SHOTS") is not { Length: > 0 } keep)
            return;
        Directory.CreateDirectory(keep);
        File.Copy(path, Path.Combine(keep, name ?? Path.GetFileName(path)), overwrite: true);
    }

    /// <summary>Keeps every screenshot of the folder, then deletes the folder.</summary>
    public static void KeepAndDelete(string folder)
    {
        foreach (var file in Directory.GetFiles(folder, "*.png"))
            Keep(file);
        Directory.Delete(folder, recursive: true);
    }
}
