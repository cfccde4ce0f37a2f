using Hunt.Engine;

namespace Hunt.Desktop.Runs;

/// <summary>
/// Plays an input script into the input system through virtual axes and buttons of the script's
/// names, and its fingers through the input system's fed fingers, before the devices are read each frame. Scene-relative events count from the first time
/// their scene finished loading, since loads take a varying number of frames.
/// </summary>
public sealed class InputScriptPlayer : EngineSystem
{
    private readonly List<InputScriptEvent> m_pending;
    private readonly Dictionary<string, int> m_loadedAt = new(StringComparer.Ordinal);
    private readonly Dictionary<string, VirtualAxis> m_axes = new(StringComparer.Ordinal);
    private readonly Dictionary<string, VirtualButton> m_buttons = new(StringComparer.Ordinal);
    private int m_frame = -1;

    public InputScriptPlayer(InputScript script) => m_pending = [.. script.Events];

    /// <summary>Runs before the input system reads the devices.</summary>
    public override int Order => -1100;

    public int PendingCount => m_pending.Count;

    public override void Attached() => SceneManager.SceneLoaded += OnSceneLoaded;

    public override void FrameStart()
    {
        m_frame++;
        for (int i = 0; i < m_pending.Count; i++)
        {
            InputScriptEvent e = m_pending[i];
            if (DueFrame(e) is { } due && due <= m_frame)
            {
                Apply(e);
                m_pending.RemoveAt(i--);
            }
        }
    }

    public override void Shutdown() => SceneManager.SceneLoaded -= OnSceneLoaded;

    private int? DueFrame(InputScriptEvent e) =>
        e.Scene is null ? e.Frame : m_loadedAt.TryGetValue(e.Scene, out int loaded) ? loaded + 1 + e.Frame : null;

    private void OnSceneLoaded(Scene scene) => m_loadedAt.TryAdd(scene.Name, m_frame);

    private void Apply(InputScriptEvent e)
    {
        if (e.Finger is { } finger)
        {
            if (e.At is { } at)
            {
                Input.System?.FeedFinger(finger, at * new System.Numerics.Vector2(Screen.Width, Screen.Height));
            }
            else
            {
                Input.System?.LiftFinger(finger);
            }
            return;
        }
        if (e.IsAxis)
        {
            if (!m_axes.TryGetValue(e.Name, out VirtualAxis? axis))
            {
                m_axes[e.Name] = axis = new VirtualAxis(e.Name);
                Input.RegisterVirtualAxis(axis);
            }
            axis.Value = e.Value;
            return;
        }
        if (!m_buttons.TryGetValue(e.Name, out VirtualButton? button))
        {
            m_buttons[e.Name] = button = new VirtualButton(e.Name);
            Input.RegisterVirtualButton(button);
        }
        if (e.Value > 0f)
        {
            button.Press();
        }
        else
        {
            button.Release();
        }
    }
}
