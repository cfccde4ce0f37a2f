namespace Hunt.Engine.Inputs;

/// <summary>A named axis set by code (the on-screen joystick); combined with the bound keys of that axis.</summary>
public sealed class VirtualAxis
{
    private float m_value;

    public VirtualAxis(string name)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        Name = name;
    }

    public string Name { get; }

    /// <summary>The axis value, kept within [-1, 1].</summary>
    public float Value
    {
        get => m_value;
        set => m_value = float.IsFinite(value) ? Math.Clamp(value, -1f, 1f) : 0f;
    }
}
