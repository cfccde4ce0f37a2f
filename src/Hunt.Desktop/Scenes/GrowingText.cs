using Hunt.Engine;

namespace Hunt.Desktop.Scenes;

/// <summary>Adds one new glyph to its label each frame, so smoke runs exercise the font atlas growing while drawing.</summary>
public sealed class GrowingText : Component
{
    public const string Prefix = "新字:";
    public const string Glyphs = "一二三四五六七八九十百千万";

    private ScreenLabel? m_label;

    protected override void Awake() => m_label = GetComponent<ScreenLabel>();

    protected override void Update()
    {
        if (m_label is not null)
            m_label.Text = Prefix + Glyphs[..Math.Min(Glyphs.Length, Time.FrameCount % (Glyphs.Length + 1))];
    }
}
