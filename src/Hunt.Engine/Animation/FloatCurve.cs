namespace Hunt.Engine.Animation;

/// <summary>
/// A named float over clip time. When an animator's controller has a float parameter of the same
/// name, the weighted value of the playing clips drives that parameter (for example "Turn").
/// </summary>
public sealed class FloatCurve
{
    public FloatCurve(string name, float[] times, float[] values)
    {
        if (times.Length != values.Length || times.Length == 0)
            throw new ArgumentException("a curve needs as many values as times, at least one");
        Name = name;
        Times = times;
        Values = values;
    }

    public string Name { get; }
    public float[] Times { get; }
    public float[] Values { get; }

    public float Evaluate(float time)
    {
        var i = Keyframes.Find(Times, time, out var t);
        return i + 1 >= Values.Length ? Values[i] : Values[i] + (Values[i + 1] - Values[i]) * t;
    }
}
