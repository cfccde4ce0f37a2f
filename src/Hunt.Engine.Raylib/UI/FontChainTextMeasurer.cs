using Hunt.Engine.Raylib.Text;
using Hunt.Engine.UI;

namespace Hunt.Engine.Raylib.UI;

/// <summary>Measures UI text with the font chain that draws it, so wrapping and best fit match the pixels.</summary>
public sealed class FontChainTextMeasurer(FontChain fonts) : ITextMeasurer
{
    public float MeasureWidth(ReadOnlySpan<char> text, float fontSize) => fonts.Measure(text.ToString(), fontSize).X;

    public float LineHeight(float fontSize) => fonts.LineHeight(fontSize);
}
