namespace Hunt.Engine.Animation;

/// <summary>The kind of the one argument a clip event passes to its method.</summary>
public enum AnimationEventArgument
{
    None,
    Int,
    Float,
    String,
}

/// <summary>
/// A call of a named method at a clip time, with at most one argument. The receiver looks the
/// name up in its method table; nothing is invoked by reflection.
/// </summary>
public sealed record AnimationEvent(float Time, string FunctionName)
{
    public AnimationEventArgument Argument { get; init; }
    public int IntParameter { get; init; }
    public float FloatParameter { get; init; }
    public string StringParameter { get; init; } = "";

    public static AnimationEvent WithInt(float time, string function, int value) =>
        new(time, function) { Argument = AnimationEventArgument.Int, IntParameter = value };

    public static AnimationEvent WithFloat(float time, string function, float value) =>
        new(time, function) { Argument = AnimationEventArgument.Float, FloatParameter = value };

    public static AnimationEvent WithString(float time, string function, string value) =>
        new(time, function) { Argument = AnimationEventArgument.String, StringParameter = value };

    // Clip events pass small indexes (attack checks, muzzles): their boxes are shared, so firing makes no garbage.
    private static readonly object[] s_smallInts = Enumerable.Range(0, 256).Select(i => (object)i).ToArray();

    /// <summary>The argument boxed for a method-table call, null for none.</summary>
    public object? BoxedArgument => Argument switch
    {
        AnimationEventArgument.Int => (uint)IntParameter < (uint)s_smallInts.Length ? s_smallInts[IntParameter] : IntParameter,
        AnimationEventArgument.Float => FloatParameter,
        AnimationEventArgument.String => StringParameter,
        _ => null,
    };
}
