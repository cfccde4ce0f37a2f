/*
 * Turns a local radius, height and axis into a world-space capsule. Each setter stores its value
 * and then calls MarkShapeChanged, while ComputeShape caches nothing and derives the shape from
 * the fields and the current transform on every call.
 */
using System.Numerics;
using Hunt.Engine.Collision;

namespace Hunt.Engine.Physics;

/// <summary>
/// A capsule along a local axis (<see cref="Direction"/>: 0 X, 1 Y, 2 Z) of total
/// <see cref="Height"/> (end caps included) and <see cref="Radius"/>, around <see cref="Collider.Center"/>.
/// A height below twice the radius makes a sphere.
/// </summary>
public sealed class CapsuleCollider : Collider
{
    private float _radius = 0.5f;
    private float _height = 2f;
    private int _direction = 1;

    public float Radius
    {
        get => _radius;
        set
        {
            _radius = value;
            MarkShapeChanged();
        }
    }

    public float Height
    {
        get => _height;
        set
        {
            _height = value;
            MarkShapeChanged();
        }
    }

    public int Direction
    {
        get => _direction;
        set
        {
            // Rejected before the field changes, because ComputeShape indexes the scale with this
            // value and treats anything but 0 or 1 as Z.
            if (value is < 0 or > 2)
            {
                throw new ArgumentOutOfRangeException(nameof(value), "the capsule axis is 0 (X), 1 (Y) or 2 (Z)");
            }
            _direction = value;
            MarkShapeChanged();
        }
    }

    internal override WorldShape ComputeShape()
    {
        var t = Transform;
        // Absolute, so a mirrored object doesn't get a negative radius or length.
        var scale = Vector3.Abs(t.LossyScale);
        var axis = _direction switch
        {
            0 => Vector3.UnitX,
            1 => Vector3.UnitY,
            _ => Vector3.UnitZ,
        };
        var along = scale[_direction];
        // The cross-section stays round under uneven scale by taking the larger of the two other
        // axes.
        var across = _direction switch
        {
            0 => MathF.Max(scale.Y, scale.Z),
            1 => MathF.Max(scale.X, scale.Z),
            _ => MathF.Max(scale.X, scale.Y),
        };
        var radius = _radius * across;
        // Centre to cap centre: the defaults at scale 1 give 2 * 0.5 - 0.5 = 0.5; at scale (3, 1,
        // 1) the radius is 1.5 and this clamps to 0.
        var half = MathF.Max(0f, _height * along * 0.5f - radius);
        var centre = t.TransformPoint(Center);
        // Unit length, since half already includes the scale.
        var worldAxis = Vector3.Normalize(t.TransformDirection(axis));
        return WorldShape.Capsule(centre - worldAxis * half, centre + worldAxis * half, radius);
    }
}
