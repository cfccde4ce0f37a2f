using Hunt.Game.Data;

namespace Hunt.Game.Tests.Data.Save.Support;

/// <summary>A dialog that keeps the texts it showed and presses the queued answers (true YES, false NO).</summary>
public sealed class ScriptedDialog : ICopyFailureDialog
{
    public Queue<bool> Answers { get; } = new();

    public List<CopyFailureTexts> Shown { get; } = [];

    public void Show(CopyFailureTexts texts, Action onOk, Action onCancel)
    {
        Shown.Add(texts);
        if (Answers.Count == 0)
        {
            return;
        }
        if (Answers.Dequeue())
        {
            onOk();
        }
        else
        {
            onCancel();
        }
    }
}
