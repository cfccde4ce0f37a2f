namespace Hunt.Engine.UI.Events;

/// <summary>One UI element under a point: the graphic hit and its object, topmost first in a raycast-all.</summary>
public readonly record struct RaycastResult(Graphic Graphic, GameObject GameObject, int Depth);
