namespace Hunt.Game.Data.Save;

/// <summary>
/// Ends the application with an exit code and a line saying why; the start-up dialogs' NO, the
/// reset warning's final YES and a start-up that gives up on damaged data quit through it. It also
/// hears of a start-up failure dialog while it is open, so a run that ends with it unanswered
/// (an unattended run's frame or time limit) ends with that failure's code.
/// </summary>
public interface IAppQuit
{
    void Quit(int exitCode, string message);

    /// <summary>A failure dialog opened; unless it is answered, the run ends with this code and message.</summary>
    void FailureShown(int exitCode, string message);

    /// <summary>The open failure dialog was answered with something other than quitting (a retry).</summary>
    void FailureAnswered();
}
