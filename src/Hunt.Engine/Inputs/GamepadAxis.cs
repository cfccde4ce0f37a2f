namespace Hunt.Engine.Inputs;

/// <summary>The stick axes of a gamepad, each -1..1 with up and right positive.</summary>
public enum GamepadAxis
{
    LeftX,
    LeftY,
    RightX,
    RightY,
}
