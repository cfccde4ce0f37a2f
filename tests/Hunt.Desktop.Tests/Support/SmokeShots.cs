namespace Hunt.Desktop.Tests.Support;

/// <summary>The screenshots of a window smoke test, copied to the folder HUNT_UI_SMOKE_SHOTS names for a look before the test's folder goes.</summary>
public static class SmokeShots
{
    public static void KeepAndDelete(string folder)
    {
        if (Environment.GetEnvironmentVariable("HUNT_UI_SMOKE_SHOTS") is { Length: > 0 } keep)
        {
            Directory.CreateDirectory(keep);
            foreach (var file in Directory.GetFiles(folder, "*.png"))
            {
                File.Copy(file, Path.Combine(keep, Path.GetFileName(file)), overwrite: true);
            }
        }
        Directory.Delete(folder, recursive: true);
    }
}
