namespace Hunt.Engine.Inputs;

/// <summary>
/// The smoothed value of an axis: it follows the raw value at <see cref="Sensitivity"/> units per
/// second and jumps to 0 when the raw value reverses sign, so a turn-around never drifts through zero.
/// </summary>
internal sealed class AxisSmoother
{
    public const float Sensitivity = 6f;

    public float Value { get; private set; }

    public float Step(float raw, float deltaSeconds)
    {
        if (raw != 0f && Value != 0f && Math.Sign(raw) != Math.Sign(Value))
        {
            Value = 0f;
        }

        var step = Sensitivity * Math.Max(0f, deltaSeconds);
        Value = Value < raw ? Math.Min(raw, Value + step) : Math.Max(raw, Value - step);
        return Value;
    }

    /// <summary>Sets the value with no smoothing (pointer deltas are already what the user did).</summary>
    public void Jump(float value) => Value = value;
}
