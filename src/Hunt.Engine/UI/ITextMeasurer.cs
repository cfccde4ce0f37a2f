namespace Hunt.Engine.UI;

/// <summary>
/// How wide a run of text is at a font size, for wrapping, alignment and best fit. The Raylib side
/// measures with the font chain that draws the text; headless runs use <see cref="FixedAdvanceTextMeasurer"/>.
/// </summary>
public interface ITextMeasurer
{
    float MeasureWidth(ReadOnlySpan<char> text, float fontSize);

    /// <summary>Distance between the tops of two lines at line spacing 1.</summary>
    float LineHeight(float fontSize);
}
