using System.Runtime.CompilerServices;
using Hunt.Net.Hooks;

namespace Hunt.Net.Tests;

/// <summary>
/// Gives each test its own networking context (event bus, message table, entity classes, log, pools,
/// hooks), so test classes run side by side. A test enters one as the first thing its class makes
/// (the first field, or the constructor where no field needs it), and the threads and tasks it starts
/// from there see it too; a flow that entered none shares one context.
/// </summary>
internal static class TestNetContexts
{
    private static readonly AsyncLocal<NetContext?> s_own = new();
    private static readonly NetContext s_shared = new();

    [ModuleInitializer]
    internal static void Install() => NetContext.Locate = () => s_own.Value ?? s_shared;

    public static NetContext enter() => s_own.Value = new NetContext();
}
