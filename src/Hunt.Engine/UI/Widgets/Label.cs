using System.Numerics;

namespace Hunt.Engine.UI.Widgets;

/// <summary>
/// A text in its node's rectangle: colour, size (UI units), alignment, wrapping at the rectangle's
/// width, and best fit (the largest size between <see cref="MinSize"/> and <see cref="MaxSize"/> that
/// fits). Lines that fall below the rectangle are dropped unless <see cref="VerticalOverflow"/> is set.
/// The backend draws each line with its font chain, so CJK and Latin glyphs mix in one line.
/// </summary>
public sealed class Label : Graphic
{
    private static readonly FixedAdvanceTextMeasurer s_fallbackMeasurer = new();

    private readonly List<TextLine> _lines = new();
    private string _text = "";
    private string? _laidText;
    private Vector2 _laidSize;
    private float _laidFont;
    private TextAnchor _laidAlignment;
    private ITextMeasurer? _laidMeasurer;
    private int _laidFlags;

    public string Text
    {
        get => _text;
        set
        {
            // HUD code writes its texts every frame; an equal text keeps the laid-out lines.
            value ??= "";
            if (!string.Equals(_text, value, StringComparison.Ordinal))
            {
                _text = value;
            }
        }
    }

    public int FontSize { get; set; } = 28;

    public TextAnchor Alignment { get; set; } = TextAnchor.UpperLeft;

    public bool Wrap { get; set; } = true;

    public bool VerticalOverflow { get; set; }

    public bool BestFit { get; set; }

    public int MinSize { get; set; } = 10;

    public int MaxSize { get; set; } = 40;

    public float LineSpacing { get; set; } = 1f;

    /// <summary>The size the text is drawn at: <see cref="FontSize"/>, or the best-fit result.</summary>
    public float ShownFontSize { get; private set; }

    public IReadOnlyList<TextLine> Lines => _lines;

    /// <summary>Draws an edit caret after the text this frame (set by the UI pass for the focused input field).</summary>
    internal bool CaretOn { get; set; }

    /// <summary>Lays the text out for a rectangle size (done by the UI pass; exposed for measuring).</summary>
    public void Layout(Vector2 size)
    {
        var measurer = UISystem.Active?.TextMeasurer ?? s_fallbackMeasurer;
        var flags = (Wrap ? 1 : 0) | (BestFit ? 2 : 0) | (VerticalOverflow ? 4 : 0) | (MinSize << 3) | (MaxSize << 13);
        if (ReferenceEquals(_laidText, _text) && _laidSize == size && _laidFont == FontSize && _laidAlignment == Alignment
            && ReferenceEquals(_laidMeasurer, measurer) && _laidFlags == flags)
        {
            return;
        }

        _laidText = _text;
        _laidSize = size;
        _laidFont = FontSize;
        _laidAlignment = Alignment;
        _laidMeasurer = measurer;
        _laidFlags = flags;
        ShownFontSize = BestFit ? TextLayout.BestFitSize(_text, MinSize, MaxSize, size.X, size.Y, Wrap, LineSpacing, measurer) : FontSize;
        TextLayout.Layout(_text, ShownFontSize, size.X, size.Y, Alignment, Wrap, LineSpacing, measurer, _lines);
        if (!VerticalOverflow)
        {
            var lineHeight = measurer.LineHeight(ShownFontSize);
            for (var i = _lines.Count - 1; i >= 0; i--)
            {
                if (_lines[i].Y < -0.01f || _lines[i].Y + lineHeight > size.Y + 0.01f)
                {
                    _lines.RemoveAt(i);
                }
            }
        }
    }

    protected internal override void Populate(UIMeshBuilder builder, UIRect rect, Color32 color)
    {
        Layout(rect.Size);
        if (CaretOn)
        {
            DrawCaret(builder, rect, color);
        }

        if (_lines.Count == 0 || color.A == 0)
        {
            return;
        }

        var pixels = ShownFontSize * builder.PixelsPerUnit();
        foreach (var line in _lines)
        {
            if (line.Text.Length == 0)
            {
                continue;
            }

            var at = builder.ToWindow(new Vector2(rect.X + line.X, rect.YMax - line.Y));
            builder.List.AddText(line.Text, at, pixels, color);
        }
    }

    private void DrawCaret(UIMeshBuilder builder, UIRect rect, Color32 color)
    {
        var measurer = _laidMeasurer ?? s_fallbackMeasurer;
        var height = measurer.LineHeight(ShownFontSize);
        var (x, top) = _lines.Count > 0
            ? (_lines[^1].X + _lines[^1].Width, _lines[^1].Y)
            : (rect.Width * Alignment.Fractions().X, (rect.Height - height) * Alignment.Fractions().Y);
        var caret = new UIRect(rect.X + x + 1f, rect.YMax - top - height, Math.Max(2f, ShownFontSize * 0.08f), height);
        builder.Quad(caret, new UIRect(0, 0, 1, 1), color, null);
    }
}
