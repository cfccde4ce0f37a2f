namespace Hunt.Engine.UI;

/// <summary>One laid-out line: its text and its box's top-left corner from the rectangle's top-left (y down).</summary>
public readonly record struct TextLine(string Text, float X, float Y, float Width);
