namespace Hunt.Desktop.Tests.Support;

/// <summary>
/// The error lines a game process logged: the game logs what its callbacks throw and goes on, so a
/// run that ends well can still hide a fault. A test names the errors it provokes.
/// </summary>
public static class LoggedErrorLines
{
    /// <summary>What the log puts after the time of an error line.</summary>
    private const string ErrorMark = "] ERROR ";

    /// <summary>
    /// Error lines the game writes in play by design: a monster's drag cast that meets a collider
    /// outside any monster (a dropped item, which hangs under the pool) names both node chains.
    /// </summary>
    private static readonly string[] s_ByDesign = ["ERROR hits_", "ERROR transform_"];

    /// <summary>Fails when <paramref name="log"/> holds an error line that contains none of <paramref name="allowed"/>.</summary>
    public static void AssertNoneBut(string log, IEnumerable<string> allowed, string source)
    {
        var unexpected = log.Split('\n').Where(l => l.Contains(ErrorMark, StringComparison.Ordinal)
            && !allowed.Concat(s_ByDesign).Any(a => l.Contains(a, StringComparison.Ordinal))).Take(5).ToList();
        Assert.True(unexpected.Count == 0, $"{source} logged errors:\n{string.Join("\n", unexpected)}");
    }
}
