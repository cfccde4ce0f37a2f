namespace Hunt.Engine.UI.Widgets;

/// <summary>
/// Settings for a whole subtree: an alpha that multiplies every graphic below, whether the subtree
/// catches pointers, whether its controls are interactable. <see cref="FadeTo"/> cross-fades the
/// alpha on real or scaled time.
/// </summary>
public sealed class CanvasGroup : Component
{
    private float _alpha = 1f;
    private float _from;
    private float _to;
    private float _time;
    private float _duration;
    private bool _realTime;

    public float Alpha
    {
        get => _alpha;
        set => _alpha = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 0f;
    }

    public bool Interactable { get; set; } = true;

    public bool BlocksRaycasts { get; set; } = true;

    public bool IsFading => _time < _duration;

    public void FadeTo(float alpha, float duration, bool ignoreTimeScale)
    {
        _from = _alpha;
        _to = Math.Clamp(alpha, 0f, 1f);
        _time = 0f;
        _duration = Math.Max(0f, duration);
        _realTime = ignoreTimeScale;
        if (_duration <= 0f)
        {
            Alpha = _to;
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
        _time += _realTime ? realDelta : scaledDelta;
        var k = _duration > 0f ? Math.Clamp(_time / _duration, 0f, 1f) : 1f;
        Alpha = _from + (_to - _from) * k;
        return k < 1f;
    }
}
