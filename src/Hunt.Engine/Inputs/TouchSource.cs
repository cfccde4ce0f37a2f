namespace Hunt.Engine.Inputs;

/// <summary>What made a touch: a real finger, the left mouse button (finger 0) or the wheel's pinch.</summary>
public enum TouchSource
{
    Device,
    Mouse,
    WheelPinch,
}
