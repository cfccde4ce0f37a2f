namespace Hunt.Engine.Collision;

/// <summary>Friction and bounciness of one collider's surface, with how each combines with the other side's.</summary>
public readonly record struct SurfaceMaterial(float Friction, float Bounciness, MaterialCombine FrictionCombine, MaterialCombine BounceCombine)
{
    public static SurfaceMaterial Default => new(0.6f, 0f, MaterialCombine.Average, MaterialCombine.Average);

    public static float Combine(float a, MaterialCombine modeA, float b, MaterialCombine modeB) =>
        (MaterialCombine)Math.Max((int)modeA, (int)modeB) switch
        {
            MaterialCombine.Minimum => MathF.Min(a, b),
            MaterialCombine.Multiply => a * b,
            MaterialCombine.Maximum => MathF.Max(a, b),
            _ => (a + b) * 0.5f,
        };
}
