namespace Hunt.Engine.UI;

/// <summary>Screen overlay canvases are drawn over the 3D view in sort order; world-space canvases sit in the scene.</summary>
public enum CanvasRenderMode
{
    ScreenSpaceOverlay,
    WorldSpace,
}
