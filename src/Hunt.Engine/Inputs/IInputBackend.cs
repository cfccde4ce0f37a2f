namespace Hunt.Engine.Inputs;

/// <summary>The device side of input: the Raylib backend reads the window's keyboard, mouse and touches;
/// headless runs use <see cref="NullInputBackend"/> or <see cref="ScriptedInputBackend"/>.</summary>
public interface IInputBackend
{
    /// <summary>Fills <paramref name="state"/> with what is down now; called once at the start of each frame.</summary>
    void Poll(InputSnapshot state);

    /// <summary>Shows or hides the mouse cursor and locks it to the window.</summary>
    void SetCursor(bool visible, bool locked);

    /// <summary>Runs the gamepad's rumble motors for <paramref name="seconds"/>; nothing without a gamepad.</summary>
    void Vibrate(float seconds)
    {
    }
}
