namespace Hunt.Desktop.Tests.Support;

/// <summary>
/// The error lines a game process logged: the game logs what its callbacks throw and goes on, so a
/// run that ends well can still hide a fault. A test names the errors it provokes.
/// </summary>
public static class LoggedErrorLines
{
    /// <summary>What the log puts after the time of an error line.</summary>
    private const string ErrorMark = "] ERROR ";

    /// <summary>Fails when <paramref name="log"/> holds an error line that contains none of <paramref name="allowed"/>.</summary>
    public static void AssertNoneBut(string log, IEnumerable<string> allowed, string source)
    {
        var unexpected = log.Split('\n').Where(l => l.Contains(ErrorMark, StringComparison.Ordinal)
            && !LoggedErrors.IsByDesign(l[(l.IndexOf(ErrorMark, StringComparison.Ordinal) + ErrorMark.Length)..])
            && !allowed.Any(a => l.Contains(a, StringComparison.Ordinal))).Take(5).ToList();
        Assert.True(unexpected.Count == 0, $"{source} logged errors:\n{string.Join("\n", unexpected)}");
    }
}
