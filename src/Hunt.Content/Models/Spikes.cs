using System.Numerics;
using Hunt.Engine.Modeling;

namespace Hunt.Content.Models;

/// <summary>The pointed cone the armour, horns and claws are made of.</summary>
public static class Spikes
{
    /// <summary>A cone from a round base at <paramref name="from"/> to its point at <paramref name="to"/>.</summary>
    public static MeshBuilder Spike(this MeshBuilder m, Vector3 from, Vector3 to, float radius, int sides = 5) => m.Cylinder(from, to, radius, 0f, sides);
}
