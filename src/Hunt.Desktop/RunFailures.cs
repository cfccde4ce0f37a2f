using Hunt.Game.Data;

namespace Hunt.Desktop;

/// <summary>
/// How a run that went through the loop ends: every failure is printed on the error output, and
/// the exit code is the weightiest one's. A start-up failure (the game quit on it, or its dialog
/// was still open when the frame or time limit ended the run) comes first, then save records
/// whose changes never reached the disk, then a report or screenshot that was not written.
/// </summary>
public static class RunFailures
{
    public static int Report(TextWriter errors, string? reportFailure, string? screenshotFailure)
    {
        var failures = new List<(int Code, string Message)>();
        var quit = EngineAppQuit.Instance;
        if (quit.ExitCode != ExitCodes.Done && quit.Message is { } message)
            failures.Add((quit.ExitCode, quit.EndedOnOpenFailure ? "The run ended with a failure dialog open: " + message : message));
        if (SaveDataManager.Instance is { UnsavedRecords.Count: > 0 } save)
            failures.Add((ExitCodes.SaveNotWritten, $"The save records {string.Join(", ", save.UnsavedRecords)} could not be written to "
                + $"{TextFileStore.JoinFolders(save.m_FilePath)}; their changes since the last save that reached the disk are lost."));
        foreach (var output in new[] { reportFailure, screenshotFailure })
        {
            if (output is not null)
                failures.Add((ExitCodes.OutputNotWritten, output));
        }
        foreach (var failure in failures)
            errors.WriteLine(failure.Message);
        return failures.Count > 0 ? failures[0].Code : ExitCodes.Done;
    }
}
