using Hunt.Engine;

namespace Hunt.Game.Data.Hooks;

/// <summary>
/// A dialog without a window: logs the message and answers "try again" up to
/// <see cref="MaxRetries"/> times, then "quit", so a run without the boot scene's dialog never waits forever.
/// </summary>
public sealed class LoggedCopyFailureDialog(int maxRetries = LoggedCopyFailureDialog.DefaultMaxRetries) : ICopyFailureDialog
{
    public const int DefaultMaxRetries = 3;

    public int MaxRetries { get; } = maxRetries;

    public int Shown { get; private set; }

    public void Show(CopyFailureTexts texts, Action onOk, Action onCancel)
    {
        Shown++;
        Log.Error(texts.Message);
        if (Shown <= MaxRetries)
        {
            onOk();
        }
        else
        {
            onCancel();
        }
    }
}
