namespace Hunt.Engine.Physics;

/// <summary>
/// How two colliders' friction or bounciness combine. When the two sides ask for different modes,
/// the later member of this list wins (Maximum over Multiply over Minimum over Average).
/// </summary>
public enum MaterialCombine
{
    Average,
    Minimum,
    Multiply,
    Maximum,
}
