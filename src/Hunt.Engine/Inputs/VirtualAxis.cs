namespace Hunt.Engine.Inputs;

/// <summary>A named axis set by code (the on-screen joystick); combined with the bound keys of that axis.</summary>
public sealed class VirtualAxis
{
    private float _value;

    public VirtualAxis(string name)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        Name = name;
    }

    public string Name { get; }

    /// <summary>The axis value, kept within [-1, 1].</summary>
    public float Value
    {
        get => _value;
        set => _value = float.IsFinite(value) ? Math.Clamp(value, -1f, 1f) : 0f;
    }
}
