using Hunt.Engine;

namespace Hunt.Game.Core;

/// <summary>
/// The start-up hook of the crash-report SDK (<see cref="CrashReports.Sdk"/>): its own debug output
/// off, its exception handler on, automatic reports from the error severity, and the user id made
/// of the device name, a colon and the device's unique id. Called once by the loading service at
/// its creation.
/// </summary>
public static class CrashReportController
{
    private static readonly EngineSlot<bool> s_Init = new(() => false, inherited: true);
    public static bool m_Init { get => s_Init.Value; private set => s_Init.Value = value; }

    public static void Init()
    {
        var sdk = CrashReports.Sdk;
        sdk.EnableDebugOutput(false);
        sdk.EnableExceptionHandler(true);
        sdk.SetAutoReportLevel(LogLevel.Error);
        sdk.SetUserId(DeviceInfo.Name + ":" + DeviceInfo.UniqueId);
        m_Init = true;
    }
}
