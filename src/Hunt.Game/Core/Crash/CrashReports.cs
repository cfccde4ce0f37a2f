namespace Hunt.Game.Core.Crash;

/// <summary>Where the boot finds the crash-report SDK: the local reporter, made on first use.</summary>
public static class CrashReports
{
    private static ICrashReportSdk? s_Sdk;

    public static ICrashReportSdk Sdk
    {
        get => s_Sdk ??= new LocalCrashReporter();
        set => s_Sdk = value;
    }
}
