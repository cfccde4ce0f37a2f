using System.Numerics;
using Hunt.Engine.Collision;

namespace Hunt.Engine.Physics;

/// <summary>
/// An upright capsule moved by <see cref="Move"/> rather than by forces: it slides along what it
/// meets, climbs steps up to <see cref="StepOffset"/>, walks slopes up to <see cref="SlopeLimit"/>
/// degrees and keeps <see cref="SkinWidth"/> from surfaces. It is a collider too (queries and
/// triggers see it) and counts as a kinematic body of its own.
/// </summary>
public sealed class CharacterController : Collider
{
    private float _radius = 0.5f;
    private float _height = 2f;

    [NotCopied]
    internal int BodyId = -1;

    public float Radius
    {
        get => _radius;
        set
        {
            _radius = MathF.Max(0.001f, value);
            MarkShapeChanged();
        }
    }

    public float Height
    {
        get => _height;
        set
        {
            _height = MathF.Max(0f, value);
            MarkShapeChanged();
        }
    }

    public float StepOffset { get; set; } = 0.3f;

    public float SlopeLimit { get; set; } = 45f;

    public float SkinWidth { get; set; } = 0.02f;

    public bool IsGrounded { get; private set; }

    public CollisionFlags CollisionFlags { get; private set; }

    /// <summary>Displacement of the last move divided by the frame time it was made in.</summary>
    public Vector3 Velocity { get; private set; }

    /// <summary>Normal of the ground under the capsule after the last move (zero in the air).</summary>
    public Vector3 GroundNormal { get; private set; }

    /// <summary>Moves by <paramref name="motion"/> (world units), sliding and stepping; returns what was touched.</summary>
    public CollisionFlags Move(Vector3 motion)
    {
        var system = System ?? PhysicsSystem.Current;
        var before = Transform.Position;
        var result = system.MoveCharacter(this, motion);
        IsGrounded = (result.Flags & CollisionFlags.Below) != 0;
        CollisionFlags = result.Flags;
        GroundNormal = result.GroundNormal;
        var dt = Time.DeltaTime;
        Velocity = dt > 0f ? (Transform.Position - before) / dt : Vector3.Zero;
        return result.Flags;
    }

    internal CharacterCapsule Capsule
    {
        get
        {
            var scale = Vector3.Abs(Transform.LossyScale);
            var across = MathF.Max(scale.X, scale.Z);
            return new CharacterCapsule(_radius * across, MathF.Max(_height * scale.Y, 2f * _radius * across), StepOffset, SlopeLimit, SkinWidth);
        }
    }

    internal override WorldShape ComputeShape() => CharacterMotor.ShapeAt(Transform.TransformPoint(Center), Capsule);
}
