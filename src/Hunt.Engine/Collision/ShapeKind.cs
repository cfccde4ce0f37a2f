namespace Hunt.Engine.Collision;

/// <summary>The two families of world shapes: rounded (sphere or capsule: a segment with a radius) and oriented box.</summary>
public enum ShapeKind
{
    Round,
    Box,
}
