using System.Numerics;

namespace Hunt.Engine.UI.Widgets;

/// <summary>
/// The base of everything the UI draws: a colour, whether it catches pointers (raycast target), and
/// a cross-fade of its alpha on scaled or real time. The UI pass asks an enabled graphic on an
/// active node for its geometry every frame, after its node has been laid out.
/// </summary>
public abstract class Graphic : Component
{
    private float m_fadeFrom = 1f;
    private float m_fadeTo = 1f;
    private float m_fadeTime;
    private float m_fadeDuration;
    private bool m_fadeRealTime;

    public Color Color { get; set; } = Color.White;

    public bool RaycastTarget { get; set; } = true;

    /// <summary>The cross-fade's current alpha factor (1 unless a fade has changed it).</summary>
    public float FadeAlpha { get; private set; } = 1f;

    public RectTransform RectTransform { get; private set; } = null!;

    /// <summary>Moves <see cref="FadeAlpha"/> to <paramref name="alpha"/> over <paramref name="duration"/> seconds, of real time when <paramref name="ignoreTimeScale"/>.</summary>
    public void CrossFadeAlpha(float alpha, float duration, bool ignoreTimeScale)
    {
        m_fadeFrom = FadeAlpha;
        m_fadeTo = Math.Clamp(alpha, 0f, 1f);
        m_fadeTime = 0f;
        m_fadeDuration = Math.Max(0f, duration);
        m_fadeRealTime = ignoreTimeScale;
        if (m_fadeDuration <= 0f)
        {
            FadeAlpha = m_fadeTo;
            return;
        }

        UISystem.Active?.TrackFade(this);
    }

    /// <summary>Advances the fade; false once it has arrived.</summary>
    internal bool StepFade(float scaledDelta, float realDelta)
    {
        m_fadeTime += m_fadeRealTime ? realDelta : scaledDelta;
        var k = m_fadeDuration > 0f ? Math.Clamp(m_fadeTime / m_fadeDuration, 0f, 1f) : 1f;
        FadeAlpha = m_fadeFrom + (m_fadeTo - m_fadeFrom) * k;
        return k < 1f;
    }

    protected override void Awake() => RectTransform = GetComponent<RectTransform>() ?? GameObject.AddComponent<RectTransform>();

    /// <summary>Emits this graphic's triangles or text into the builder, in its node's local units.</summary>
    protected internal abstract void Populate(UIMeshBuilder builder, UIRect rect, Color32 color);

    /// <summary>Whether a local point counts as a hit; the rectangle by default.</summary>
    protected internal virtual bool HitTest(Vector2 local, UIRect rect) => rect.Contains(local);
}
