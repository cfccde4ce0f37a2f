namespace Hunt.Desktop.Settings;

/// <summary>The outcome of reading the settings: settings to run with, a request for help, or an error to show with the usage.</summary>
public sealed record SettingsResult(DesktopSettings? Settings, string? Error, bool HelpRequested)
{
    public static SettingsResult Ok(DesktopSettings settings) => new(settings, null, false);

    public static SettingsResult Fail(string error) => new(null, error, false);

    public static SettingsResult Help() => new(null, null, true);
}
