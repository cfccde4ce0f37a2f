/*
 * Checks that the crash reporter writes logged errors to disk, keeps its files bounded in size and
 * number, and writes nothing before a level is set or after disposal. Make builds a reporter with
 * small limits inside the test's temporary folder. The tests then feed it through the shared Log
 * or straight through Report and read the folder back. Each reporter is disposed, because it
 * listens to a log that other tests also use.
 */
using Hunt.Engine;
using Hunt.Game.Core;

namespace Hunt.Game.Tests.Core.Crash;

public sealed class LocalCrashReporterTests : Data.Support.DataTestBase
{
    private LocalCrashReporter Make(long maxBytes = 2048, int maxFiles = 3)
    {
        var reporter = new LocalCrashReporter(() => Temp.Path, maxBytes, maxFiles);
        reporter.EnableDebugOutput(false);
        reporter.EnableExceptionHandler(true);
        reporter.SetAutoReportLevel(LogLevel.Error);
        reporter.SetUserId("DESKTOP:1234");
        return reporter;
    }

    [AllowLoggedError("崩溃了")]
    [Fact]
    public void ErrorsAndAboveAreWrittenWithTheUserId()
    {
        using var reporter = Make();
        Log.Warning("only a warning");
        Log.Error("崩溃了");
        var text = File.ReadAllText(Path.Combine(reporter.Folder, LocalCrashReporter.FileName));
        Assert.Contains("Error user=DESKTOP:1234 崩溃了", text);
        Assert.DoesNotContain("only a warning", text);
    }

    [Fact]
    public void FilesStayWithinTheirCapAndTheOldestIsDropped()
    {
        using var reporter = Make(maxBytes: 1024, maxFiles: 3);
        for (int i = 0; i < 60; i++)
        {
            reporter.Report("Error", $"line {i} " + new string('x', 100));
        }
        // One entry far above the file cap shows that an entry is itself cut. The bound below
        // allows three bytes per character, the most a UTF-16 unit needs in UTF-8, plus one file's
        // cap.
        reporter.Report("Error", new string('y', 100_000));
        var files = Directory.GetFiles(reporter.Folder);
        Assert.Equal(3, files.Length);
        Assert.All(files, f => Assert.InRange(new FileInfo(f).Length, 1, LocalCrashReporter.MaxEntryChars * 3 + 1024));
        Assert.DoesNotContain(files, f => File.ReadAllText(f).Contains("line 0 ", StringComparison.Ordinal));
    }

    [AllowLoggedError("too early")]
    [AllowLoggedError("too late")]
    [Fact]
    public void NothingIsReportedBeforeALevelIsSetOrAfterDisposal()
    {
        // A folder of its own: the game's crash-report hook, once set up by an earlier boot, writes under the persistent one.
        var reporter = new LocalCrashReporter(() => Path.Combine(Temp.Path, "reporter"));
        Log.Error("too early");
        reporter.SetAutoReportLevel(LogLevel.Error);
        reporter.Dispose();
        Log.Error("too late");
        Assert.False(Directory.Exists(reporter.Folder));
    }
}
