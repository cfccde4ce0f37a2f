using Hunt.Engine;

namespace Hunt.Desktop;

/// <summary>Ends the run after a number of frames (--frames), with a hook at the start of the last one (the screenshot).</summary>
public sealed class FrameLimit(int frames, Action? lastFrameStarting = null) : EngineSystem
{
    private int m_frame;

    public override void FrameStart()
    {
        m_frame++;
        if (m_frame == frames)
            lastFrameStarting?.Invoke();
    }

    public override void AfterLateUpdate()
    {
        if (m_frame >= frames)
            Engine.Quit();
    }
}
