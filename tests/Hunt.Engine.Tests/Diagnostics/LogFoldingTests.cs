/*
 * Checks that repeated log lines are folded, first on LogFolding alone with times passed in by
 * hand, then through Log into a real file. In the first test admit says whether a line passes, and
 * adds the counts of held-back lines to a list once a later interval begins.
 */
using Hunt.Engine;

namespace Hunt.Engine.Tests.Diagnostics;

/// <summary>A flood of log lines costs a few lines and one count a kind per interval; the log file and its rolled copies keep the flood's start.</summary>
public sealed class LogFoldingTests : EngineTestBase
{
    /// <summary>
    /// Five lines of each kind pass. With one kind, 9,995 of 10,000 lines end up in the count. In
    /// the last row 200 kinds exceed MaxKinds, and the surplus kinds share one extra group, hence
    /// MaxKinds + 1.
    /// </summary>
    [Theory]
    [InlineData(1, 10_000, 5, 1)]
    [InlineData(3, 1_000, 15, 3)]
    [InlineData(200, 20, (LogFolding.MaxKinds + 1) * 5, LogFolding.MaxKinds + 1)]
    public void Repeated_lines_fold_into_a_count_per_kind_and_interval(int kinds, int linesEach, int passedExpected, int countLinesExpected)
    {
        var folding = new LogFolding();
        var summaries = new List<(LogLevel level, string text)>();
        var passed = 0;
        for (var i = 0; i < linesEach; i++)
        {
            // Kinds differ in letters because differing digits do not make a new kind: k = 0 gives
            // "aa" and k = 27 gives "bb".
            for (var k = 0; k < kinds; k++)
            {
                // The numbers vary (addresses, ids), the kind does not.
                var line = $"kind {(char)('a' + k % 26)}{(char)('a' + k / 26)}: from 127.0.0.{i % 250}:{40000 + i} refused";
                if (folding.admit(LogLevel.Warning, line, 0.5, summaries))
                    passed++;
            }
        }
        Assert.Empty(summaries);
        // Time 1.6 lies past the interval of the lines at 0.5, so this call delivers their counts.
        folding.admit(LogLevel.Info, "next second", 1.6, summaries);

        Assert.Equal(passedExpected, passed);
        Assert.Equal(countLinesExpected, summaries.Count);
        // Each summary starts with its count, and together they must account for every line that
        // did not pass.
        Assert.Equal(kinds * linesEach - passedExpected, summaries.Sum(s => int.Parse(s.text.Split(' ')[0])));
        Assert.All(summaries, s => Assert.Equal(LogLevel.Warning, s.level));
    }

    [Fact]
    public void A_flood_through_the_log_keeps_its_first_lines_and_its_count_in_the_file()
    {
        Log.FileEnabled = true;
        Log.Write(LogLevel.Warning, "before the flood");
        for (var i = 0; i < 50_000; i++)
            Log.Write(LogLevel.Warning, $"room answer from 127.0.0.{i % 250} refused " + new string('x', 200));
        // Writes out counts still being held; without it the file could close before the last
        // count reached it.
        Log.FlushFolded();
        Log.CloseFile();

        var folder = Path.Combine(PersistentFolder, "Logs");
        var lines = File.ReadAllLines(Path.Combine(folder, Log.FileName));
        Assert.Contains(lines, l => l.Contains("before the flood"));
        // Folding runs on real time here, so the bound allows five lines in each of 60 intervals:
        // 300 out of 50,000.
        Assert.InRange(lines.Count(l => l.Contains("refused xxx")), 1, 5 * 60);
        Assert.Contains(lines, l => l.Contains("more lines like"));
        Assert.False(File.Exists(Path.Combine(folder, "hunt.1.log")), "a folded flood rolled the log");
    }
}
