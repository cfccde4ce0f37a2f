using System.Numerics;

namespace Hunt.Content.Scenes.Town;

/// <summary>Where a town piece stands: its foot on the ground and its turn about the vertical; local -z is its front.</summary>
public readonly record struct Footing(Vector3 Foot, float Yaw = 0f)
{
    /// <summary>The world point of a local one.</summary>
    public Vector3 At(float x, float y, float z) =>
        Foot + Vector3.Transform(new Vector3(x, y, z), Quaternion.CreateFromAxisAngle(Vector3.UnitY, Yaw * MathF.PI / 180f));
}
