namespace Hunt.Game.Core;

/// <summary>
/// What the stand-ins of the neighbouring subsystems were asked to do, in order, as "Class.Operation"
/// texts, the latest <see cref="Capacity"/> kept. The game flow's tests read it; the stand-ins
/// leave the game when their subsystems land.
/// </summary>
public static class SeamLog
{
    public const int Capacity = 4096;

    private static readonly List<string> s_Calls = [];

    public static IReadOnlyList<string> Calls => s_Calls;

    public static void Record(string call)
    {
        if (s_Calls.Count >= Capacity)
        {
            s_Calls.RemoveRange(0, Capacity / 2);
        }
        s_Calls.Add(call);
    }

    public static int Count(string call) => s_Calls.Count(c => c == call);

    public static void Clear() => s_Calls.Clear();
}
