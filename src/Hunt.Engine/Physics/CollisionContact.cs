using System.Numerics;

namespace Hunt.Engine.Physics;

/// <summary>
/// A solid contact as one collider sees it: the collider of the listener's side, the other
/// collider, and the contact point and normal. The normal points from the other collider towards
/// this one; the point lies on the other collider's surface.
/// </summary>
public readonly record struct CollisionContact(Collider This, Collider Other, Vector3 Point, Vector3 Normal, Vector3 RelativeVelocity)
{
    public Rigidbody? OtherRigidbody => Other.AttachedRigidbody;

    public GameObject OtherObject => Other.GameObject;
}
