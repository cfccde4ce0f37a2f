using Hunt.Engine;

namespace Hunt.Game.Core.Crash;

/// <summary>Where the boot finds the crash-report SDK: the local reporter, made on first use.</summary>
public static class CrashReports
{
    private static readonly EngineSlot<ICrashReportSdk> s_Sdk = new(() => new LocalCrashReporter(), inherited: true);

    public static ICrashReportSdk Sdk
    {
        get => s_Sdk.Value;
        set => s_Sdk.Value = value;
    }
}
