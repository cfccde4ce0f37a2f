using System.Numerics;

namespace Hunt.Engine.Physics;

/// <summary>A steady push on the rigid body of its object while enabled: <see cref="Force"/> in world axes plus <see cref="RelativeForce"/> in the object's axes.</summary>
public sealed class ConstantForce : Component
{
    [NotCopied]
    private Rigidbody? _body;

    public Vector3 Force { get; set; }

    public Vector3 RelativeForce { get; set; }

    internal Vector3 WorldForce => Force + Transform.TransformDirection(RelativeForce);

    protected override void OnEnable()
    {
        _body = GetComponent<Rigidbody>();
        _body?.Forces.Add(this);
    }

    protected override void OnDisable()
    {
        _body?.Forces.Remove(this);
        _body = null;
    }
}
