namespace Hunt.Engine.UI;

/// <summary>A font-free measurer: half an em per narrow character, a full em per wide (CJK) one.</summary>
public sealed class FixedAdvanceTextMeasurer : ITextMeasurer
{
    public float MeasureWidth(ReadOnlySpan<char> text, float fontSize)
    {
        var width = 0f;
        foreach (var c in text)
        {
            width += TextLayout.IsWide(c) ? fontSize : fontSize * 0.5f;
        }

        return width;
    }

    public float LineHeight(float fontSize) => fontSize;
}
