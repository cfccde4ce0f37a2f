namespace Hunt.Engine.Inputs;

/// <summary>The three mouse buttons, numbered as <c>Input.GetMouseButton</c> takes them.</summary>
public enum MouseButton
{
    Left = 0,
    Right = 1,
    Middle = 2,
}
