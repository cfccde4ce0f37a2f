namespace Hunt.Engine.UI;

/// <summary>A window rectangle in whole pixels, origin top-left.</summary>
public readonly record struct ScreenRect(int X, int Y, int Width, int Height);
