using System.Numerics;

namespace Hunt.Engine.UI.Widgets;

/// <summary>
/// The base of everything the UI draws: a colour, whether it catches pointers (raycast target), and
/// a cross-fade of its alpha on scaled or real time. The UI pass asks an enabled graphic on an
/// active node for its geometry every frame, after its node has been laid out.
/// </summary>
public abstract class Graphic : Component
{
    private float _fadeFrom = 1f;
    private float _fadeTo = 1f;
    private float _fadeTime;
    private float _fadeDuration;
    private bool _fadeRealTime;

    public Color Color { get; set; } = Color.White;

    public bool RaycastTarget { get; set; } = true;

    /// <summary>The cross-fade's current alpha factor (1 unless a fade has changed it).</summary>
    public float FadeAlpha { get; private set; } = 1f;

    public RectTransform RectTransform { get; private set; } = null!;

    /// <summary>Moves <see cref="FadeAlpha"/> to <paramref name="alpha"/> over <paramref name="duration"/> seconds, of real time when <paramref name="ignoreTimeScale"/>.</summary>
    public void CrossFadeAlpha(float alpha, float duration, bool ignoreTimeScale)
    {
        _fadeFrom = FadeAlpha;
        _fadeTo = Math.Clamp(alpha, 0f, 1f);
        _fadeTime = 0f;
        _fadeDuration = Math.Max(0f, duration);
        _fadeRealTime = ignoreTimeScale;
        if (_fadeDuration <= 0f)
        {
            FadeAlpha = _fadeTo;
            return;
        }

        UISystem.Active?.TrackFade(this);
    }

    /// <summary>Advances the fade; false once it has arrived.</summary>
    internal bool StepFade(float scaledDelta, float realDelta)
    {
        _fadeTime += _fadeRealTime ? realDelta : scaledDelta;
        var k = _fadeDuration > 0f ? Math.Clamp(_fadeTime / _fadeDuration, 0f, 1f) : 1f;
        FadeAlpha = _fadeFrom + (_fadeTo - _fadeFrom) * k;
        return k < 1f;
    }

    protected override void Awake() => RectTransform = GetComponent<RectTransform>() ?? GameObject.AddComponent<RectTransform>();

    /// <summary>Emits this graphic's triangles or text into the builder, in its node's local units.</summary>
    protected internal abstract void Populate(UIMeshBuilder builder, UIRect rect, Color32 color);

    /// <summary>Whether a local point counts as a hit; the rectangle by default.</summary>
    protected internal virtual bool HitTest(Vector2 local, UIRect rect) => rect.Contains(local);
}
