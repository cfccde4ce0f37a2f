namespace Hunt.Engine.UI.Widgets;

/// <summary>Clips everything below its node to the node's rectangle on screen (scroll viewports), for drawing and for pointers.</summary>
public sealed class RectMask : Component
{
}
