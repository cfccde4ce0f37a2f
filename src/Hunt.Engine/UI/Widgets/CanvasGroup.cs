namespace Hunt.Engine.UI.Widgets;

/// <summary>
/// Settings for a whole subtree: an alpha that multiplies every graphic below, whether the subtree
/// catches pointers, whether its controls are interactable. <see cref="FadeTo"/> cross-fades the
/// alpha on real or scaled time.
/// </summary>
public sealed class CanvasGroup : Component
{
    private float m_alpha = 1f;
    private float m_from;
    private float m_to;
    private float m_time;
    private float m_duration;
    private bool m_realTime;

    public float Alpha
    {
        get => m_alpha;
        set => m_alpha = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 0f;
    }

    public bool Interactable { get; set; } = true;

    public bool BlocksRaycasts { get; set; } = true;

    public bool IsFading => m_time < m_duration;

    public void FadeTo(float alpha, float duration, bool ignoreTimeScale)
    {
        m_from = m_alpha;
        m_to = Math.Clamp(alpha, 0f, 1f);
        m_time = 0f;
        m_duration = Math.Max(0f, duration);
        m_realTime = ignoreTimeScale;
        if (m_duration <= 0f)
        {
            Alpha = m_to;
            return;
        }

        UISystem.Active?.TrackFade(this);
    }

    /// <summary>False when this node or an ancestor has an enabled group that is not interactable.</summary>
    public static bool AllowsInteraction(Transform node)
    {
        for (var t = node; t is not null; t = t.Parent)
        {
            if (t.GameObject.GetComponent<CanvasGroup>() is { IsActiveAndEnabled: true, Interactable: false })
            {
                return false;
            }
        }

        return true;
    }

    internal bool StepFade(float scaledDelta, float realDelta)
    {
        m_time += m_realTime ? realDelta : scaledDelta;
        var k = m_duration > 0f ? Math.Clamp(m_time / m_duration, 0f, 1f) : 1f;
        Alpha = m_from + (m_to - m_from) * k;
        return k < 1f;
    }
}
