namespace Hunt.Engine.UI.Widgets;

/// <summary>An image drawn whole, or only the part its fill amount gives.</summary>
public enum ImageType
{
    Simple,
    Filled,
}
