using Hunt.Engine;

namespace Hunt.Game.Data.Hooks;

/// <summary>A progress display without a window: keeps the text and fraction and logs each new text.</summary>
public sealed class LoggedLoadingProgress : ILoadingProgress
{
    public string Text { get; private set; } = "";

    public float Progress { get; private set; }

    public void ResetProgress(string text)
    {
        Text = text;
        Progress = 0f;
        Log.Info(text);
    }

    public void SetProgress(float fraction) => Progress = fraction;
}
