namespace Hunt.Engine.Inputs;

/// <summary>
/// Input that tests and headless runs set by hand: <see cref="State"/> is handed to the input system at
/// every poll as it stands; typed text and wheel turns are consumed by the poll that reports them.
/// </summary>
public sealed class ScriptedInputBackend : IInputBackend
{
    public InputSnapshot State { get; } = new();

    public bool CursorVisible { get; private set; } = true;

    public bool CursorLocked { get; private set; }

    public void Poll(InputSnapshot state)
    {
        state.CopyFrom(State);
        State.TypedText = "";
        State.WheelDelta = 0;
    }

    public void SetCursor(bool visible, bool locked)
    {
        CursorVisible = visible;
        CursorLocked = locked;
    }
}
