namespace Hunt.Engine.UI.Widgets;

/// <summary>What an input field accepts: any text, or a whole number (digits with one leading minus).</summary>
public enum InputContentType
{
    Standard,
    IntegerNumber,
}
