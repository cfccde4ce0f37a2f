namespace Hunt.Engine.Cameras;

/// <summary>
/// One input-driven axis of a virtual camera: each update the value moves by the input value ×
/// <see cref="MaxSpeed"/> × frame time, then wraps or is clamped to its range. With an input name
/// the input value is read from that named axis; with an empty name only code writes it.
/// Code may also write <see cref="Value"/> directly (lock-on steering).
/// </summary>
[CopiedByValue]
public sealed class CameraAxis
{
    public CameraAxis(float min, float max, bool wrap, float maxSpeed, string inputName)
    {
        MinValue = min;
        MaxValue = max;
        Wrap = wrap;
        MaxSpeed = maxSpeed;
        InputAxisName = inputName;
    }

    public float Value { get; set; }

    public float MinValue { get; }

    public float MaxValue { get; }

    public bool Wrap { get; }

    /// <summary>Units per second at an input value of 1.</summary>
    public float MaxSpeed { get; set; }

    public string InputAxisName { get; set; }

    public float InputAxisValue { get; set; }

    public void Update(float deltaTime)
    {
        if (InputAxisName.Length > 0)
        {
            InputAxisValue = Input.GetAxis(InputAxisName);
        }
        float value = Value + (float.IsFinite(InputAxisValue) ? InputAxisValue : 0f) * MaxSpeed * deltaTime;
        Value = Wrap ? WrapInto(value) : GameMath.Clamp(value, MinValue, MaxValue);
    }

    private float WrapInto(float value)
    {
        float span = MaxValue - MinValue;
        if (span <= 0f || !float.IsFinite(value))
        {
            return MinValue;
        }
        if (value >= MinValue && value <= MaxValue)
        {
            return value;
        }
        return MinValue + GameMath.Repeat(value - MinValue, span);
    }
}
