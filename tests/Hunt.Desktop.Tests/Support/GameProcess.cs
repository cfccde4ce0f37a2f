using System.Diagnostics;

namespace Hunt.Desktop.Tests.Support;

/// <summary>Runs the built game (Hunt.Desktop beside the tests) as a child process and collects its output.</summary>
public static class GameProcess
{
    public sealed record Result(int ExitCode, string Output, string Errors);

    /// <param name="display">The X display to use; null keeps the inherited one, empty runs without any.</param>
    /// <param name="environment">Variables set for the game after the inherited HUNT_ ones are removed.</param>
    /// <param name="readOnlyFolder">A folder the game must find read-only (<see cref="GameStart.Create"/>).</param>
    /// <param name="allowedErrors">The logged errors the run is meant to provoke; any other error line fails the test.</param>
    public static Result Run(IEnumerable<string> args, string? display, TimeSpan timeout, IReadOnlyDictionary<string, string>? environment = null,
        string? readOnlyFolder = null, IReadOnlyList<string>? allowedErrors = null)
    {
        var start = GameStart.Create(args, readOnlyFolder, environment);
        if (display == "")
            start.Environment.Remove("DISPLAY");
        else if (display is not null)
            start.Environment["DISPLAY"] = display;

        using var process = Process.Start(start) ?? throw new InvalidOperationException("The game did not start.");
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(timeout))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"The game ran longer than {timeout.TotalSeconds} s. Output:\n{output.Result}\n{errors.Result}");
        }
        process.WaitForExit();
        LoggedErrorLines.AssertNoneBut(output.Result, allowedErrors ?? [], "The game");
        return new Result(process.ExitCode, output.Result, errors.Result);
    }
}
