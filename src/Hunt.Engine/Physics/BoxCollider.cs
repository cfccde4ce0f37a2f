using System.Numerics;
using Hunt.Engine.Collision;

namespace Hunt.Engine.Physics;

/// <summary>An oriented box: <see cref="Size"/> in local units around <see cref="Collider.Center"/>, turned and scaled with the object.</summary>
public sealed class BoxCollider : Collider
{
    private Vector3 _size = Vector3.One;

    public Vector3 Size
    {
        get => _size;
        set
        {
            _size = value;
            MarkShapeChanged();
        }
    }

    internal override WorldShape ComputeShape()
    {
        var t = Transform;
        var scale = t.LossyScale;
        var half = new Vector3(MathF.Abs(_size.X * scale.X), MathF.Abs(_size.Y * scale.Y), MathF.Abs(_size.Z * scale.Z)) * 0.5f;
        return WorldShape.Box(t.TransformPoint(Center), half, t.Rotation);
    }
}
