using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;
using Hunt.Engine;

namespace Hunt.Engine.Tests.Support;

/// <summary>Test classes run in parallel here, each with its own engines: no flow may borrow another's.</summary>
internal static class SideBySideEngines
{
    [ModuleInitializer]
    [SuppressMessage("Usage", "CA2255", Justification = "Before any test of the assembly runs.")]
    internal static void Install() => Engine.SideBySide = true;
}
