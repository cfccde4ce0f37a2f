namespace Hunt.Engine.Modeling;

/// <summary>Easing of the way into a key.</summary>
public enum Ease
{
    Linear,
    In,
    Out,
    InOut,
    Step,
}

/// <summary>The easing curves, fraction in, fraction out.</summary>
public static class Easing
{
    public static float Apply(Ease ease, float t) => ease switch
    {
        Ease.In => t * t,
        Ease.Out => 1f - (1f - t) * (1f - t),
        Ease.InOut => t * t * (3f - 2f * t),
        Ease.Step => t < 1f ? 0f : 1f,
        _ => t,
    };
}
