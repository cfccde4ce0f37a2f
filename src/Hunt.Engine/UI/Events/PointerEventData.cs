using System.Numerics;

namespace Hunt.Engine.UI.Events;

/// <summary>
/// One pointer's state as the event system tracks it (the mouse is pointer -1, a finger its finger
/// id). The same object is handed to every event of that pointer, so a control may keep it while
/// pressed and read its position each frame. Positions are window pixels, y up.
/// </summary>
public sealed class PointerEventData
{
    internal PointerEventData(int pointerId) => PointerId = pointerId;

    public int PointerId { get; }

    public Vector2 Position { get; internal set; }

    public Vector2 Delta { get; internal set; }

    public Vector2 PressPosition { get; internal set; }

    public Vector2 ScrollDelta { get; internal set; }

    public bool IsPressed { get; internal set; }

    public bool Dragging { get; internal set; }

    /// <summary>The object that took the press (its down handler, else its click handler).</summary>
    public GameObject? PointerPress { get; internal set; }

    /// <summary>The raycast target hit when the press began.</summary>
    public GameObject? RawPointerPress { get; internal set; }

    public GameObject? PointerDrag { get; internal set; }

    /// <summary>The object the pointer is over (last enter sent).</summary>
    public GameObject? PointerEnter { get; internal set; }

    public bool EligibleForClick { get; internal set; }

    internal List<GameObject> Hovered { get; } = new();
}
