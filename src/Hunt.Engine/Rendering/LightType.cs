namespace Hunt.Engine.Rendering;

/// <summary>How a <see cref="Light"/> shines: along its forward like the sun, or out from its position to a range (torches, effects).</summary>
public enum LightType
{
    Directional,
    Point,
}
