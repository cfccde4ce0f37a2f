namespace Hunt.Game.Tests.Core.Support;

/// <summary>What the flow asked of the tests' stand-in services and session, in order, as "Class.Operation" texts.</summary>
public static class SeamCalls
{
    // Per test flow: tests side by side each keep their own record.
    private static readonly AsyncLocal<List<string>?> s_Calls = new();

    private static List<string> Own => s_Calls.Value ??= [];

    public static IReadOnlyList<string> Calls => Own;

    /// <summary>Starts a fresh record.</summary>
    public static void Clear() => s_Calls.Value = [];

    public static void Record(string call) => Own.Add(call);

    public static int Count(string call) => Own.Count(c => c == call);
}
