using Hunt.Engine;

namespace Hunt.Game.Data.Save;

/// <summary>
/// Quits by asking the running engine to stop after its frame, and keeps the exit code and the
/// message for the executable, which prints the message and ends with the code once the loop is
/// done. A failure dialog still open when the loop ends gives its own code.
/// </summary>
public sealed class EngineAppQuit : IAppQuit
{
    private (int Code, string Message)? m_OpenFailure;
    private bool m_Quit;
    private int m_QuitCode;
    private string? m_QuitMessage;

    public static EngineAppQuit Instance { get; } = new();

    /// <summary>The code the run ends with: the first quit's, else an open failure dialog's, else 0.</summary>
    public int ExitCode => m_Quit ? m_QuitCode : m_OpenFailure?.Code ?? ExitCodes.Done;

    public string? Message => m_Quit ? m_QuitMessage : m_OpenFailure?.Message;

    /// <summary>Whether the code comes from a failure dialog nobody answered.</summary>
    public bool EndedOnOpenFailure => !m_Quit && m_OpenFailure is not null;

    public void Quit(int exitCode, string message)
    {
        if (!m_Quit)
        {
            m_Quit = true;
            m_QuitCode = exitCode;
            m_QuitMessage = message;
        }
        Log.Info(message);
        Hunt.Engine.Engine.Current?.Quit();
    }

    public void FailureShown(int exitCode, string message) => m_OpenFailure = (exitCode, message);

    public void FailureAnswered() => m_OpenFailure = null;
}
