namespace Hunt.Engine.Physics;

/// <summary>
/// Surface properties a collider brings to its contacts: friction (dynamic, used while sliding; static
/// is kept for callers that set both), bounciness, and how each combines with the other surface's.
/// Shared by reference like any asset; changes take effect at the next step.
/// </summary>
public sealed class PhysicMaterial
{
    public PhysicMaterial(string name = "PhysicMaterial")
    {
        Name = name;
    }

    public string Name { get; set; }

    public float DynamicFriction { get; set; } = 0.6f;

    public float StaticFriction { get; set; } = 0.6f;

    public float Bounciness { get; set; }

    public MaterialCombine FrictionCombine { get; set; } = MaterialCombine.Average;

    public MaterialCombine BounceCombine { get; set; } = MaterialCombine.Average;
}
