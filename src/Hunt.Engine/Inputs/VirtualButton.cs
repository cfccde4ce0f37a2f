namespace Hunt.Engine.Inputs;

/// <summary>
/// A named button pressed by code (on-screen controls, the shortcut wheel) instead of a device.
/// Registered with <see cref="Input.RegisterVirtualButton"/>, it counts toward the button of its name
/// just as a bound key does. A press and release between two frames still yields one pressed frame
/// followed by one released frame.
/// </summary>
public sealed class VirtualButton
{
    public VirtualButton(string name)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        Name = name;
    }

    public string Name { get; }

    public bool IsHeld { get; private set; }

    internal bool PressedSinceResolve { get; private set; }

    public void Press()
    {
        IsHeld = true;
        PressedSinceResolve = true;
    }

    public void Release() => IsHeld = false;

    /// <summary>Whether the button counts as down this frame; clears the latched press.</summary>
    internal bool ConsumeFrameLevel()
    {
        var level = IsHeld || PressedSinceResolve;
        PressedSinceResolve = false;
        return level;
    }
}
