namespace Hunt.Engine.Navigation;

/// <summary>
/// The agent a walkable surface is baked for (radius and height of its clearance, highest step it
/// climbs, steepest slope it walks) and the size of the sampling cells.
/// </summary>
public readonly record struct NavBakeSettings(float AgentRadius, float AgentHeight, float MaxClimb, float MaxSlope, float CellSize)
{
    public static NavBakeSettings Default => new(0.5f, 2f, 0.4f, 45f, 0.5f);
}
