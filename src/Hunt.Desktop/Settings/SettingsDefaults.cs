using Hunt.Engine;

namespace Hunt.Desktop.Settings;

/// <summary>The folders used when neither the command line nor the environment names one.</summary>
public sealed record SettingsDefaults(string DataDir, string PackageDir)
{
    public static SettingsDefaults ForThisMachine() => new(AppFolders.DefaultPersistent(), AppContext.BaseDirectory);
}
