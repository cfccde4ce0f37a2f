namespace Hunt.Game.Tests.Core.Support;

/// <summary>What the flow asked of the tests' stand-in services and session, in order, as "Class.Operation" texts.</summary>
public static class SeamCalls
{
    private static readonly List<string> s_Calls = [];

    public static IReadOnlyList<string> Calls => s_Calls;

    /// <summary>Starts a fresh record.</summary>
    public static void Clear() => s_Calls.Clear();

    public static void Record(string call) => s_Calls.Add(call);

    public static int Count(string call) => s_Calls.Count(c => c == call);
}
