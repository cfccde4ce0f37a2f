namespace Hunt.Game.Data;

/// <summary>
/// Ends the application with an exit code and a line saying why; the start-up dialogs' NO, the
/// reset warning's final YES and a start-up that gives up on damaged data quit through it.
/// </summary>
public interface IAppQuit
{
    void Quit(int exitCode, string message);
}
