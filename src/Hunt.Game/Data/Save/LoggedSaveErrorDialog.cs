using Hunt.Engine;

namespace Hunt.Game.Data.Save;

/// <summary>
/// The save-load error dialog without a window: logs the message and answers NO, so a run without
/// the dialog service quits and never deletes a save.
/// </summary>
public sealed class LoggedSaveErrorDialog : ICopyFailureDialog
{
    public int Shown { get; private set; }

    public void Show(CopyFailureTexts texts, Action onOk, Action onCancel)
    {
        Shown++;
        Log.Error(texts.Message);
        onCancel();
    }
}
