using System.Numerics;
using Hunt.Engine;

namespace Hunt.Game.World.Monsters;

/// <summary>
/// A body part's drag volume: it pushes the local player's root, and lighter monsters, out of the
/// monster's body. Two monsters of equal mass break the tie once, for good.
/// </summary>
public class ColliderDrag : Component, ITriggerListener
{
    public const int CheckCount = 1;

    /// <summary>How far short of a surface a push stops.</summary>
    private const float PushSkin = 0.02f;

    /// <summary>The radius of the core a push is swept with.</summary>
    private const float PushCore = 0.05f;

    public Rigidbody? m_Rigidbody;
    public Rigidbody? m_TargetRigidbody;
    public Collider? m_Collider;
    public bool m_Init;
    public Transform? m_Root;
    private readonly RaycastHit[] hits = new RaycastHit[1];

    public void Init(Collider collider, Rigidbody? body)
    {
        m_Collider = collider;
        m_Collider.IsTrigger = true;
        m_Rigidbody = body;
        m_Root = Transform;
        m_Init = true;
    }

    protected override void Start()
    {
        if (!m_Init && GetComponent<Collider>() is { } own)
        {
            Init(own, m_Rigidbody);
        }
    }

    public void OnTriggerEnter(Collider other) => Push(other);

    public void OnTriggerStay(Collider other) => Push(other);

    private void Push(Collider other)
    {
        var root = other.Transform;
        switch (other.GameObject.Tag)
        {
            case MonsterLayers.PlayerRootTag:
                break;
            case MonsterLayers.MonsterRootTag when other.AttachedRigidbody is { } target && m_Rigidbody is not null && target != m_Rigidbody:
                m_TargetRigidbody = target;
                if (m_Rigidbody.Mass < target.Mass)
                {
                    return;
                }
                if (m_Rigidbody.Mass == target.Mass)
                {
                    m_Rigidbody.Mass += 0.001f;
                }
                break;
            default:
                return;
        }
        if (other is not CapsuleCollider capsule)
        {
            return;
        }
        var at = root.Position;
        var pushed = CheckCollider(at, at - Transform.Position, capsule.Radius, capsule.Height, CheckCount);
        // Most steps find nothing to push; writing the same position would still stale the whole body's colliders.
        if (pushed != at)
        {
            root.Position = at + Swept(capsule, pushed - at);
        }
    }

    /// <summary>
    /// How much of a push the body can make before it meets what it collides with. The push moves
    /// its transform, past the solver: a crowd's volumes pushing her together could otherwise carry
    /// her centre past the middle of a thin wall, and the wall would put her out on its far side.
    /// </summary>
    private static Vector3 Swept(CapsuleCollider capsule, Vector3 push)
    {
        var length = push.Length();
        var direction = push / length;
        var centre = capsule.Transform.TransformPoint(capsule.Center);
        var half = Vectors.Up * MathF.Max(0f, capsule.Height * 0.5f - capsule.Radius);
        var mask = PhysicsSystem.Current.CollisionMask(capsule.GameObject.Layer);
        // A body resting on the floor or against a wall (within the solver's slop) meets it, not starts in it.
        var reach = Reach(centre, half, MathF.Max(0.001f, capsule.Radius - PushSkin), direction, length, mask);
        // A crowd keeps her pressed a few centimetres into a wall, where the sweep above starts inside
        // it and does not see it; her core still does, so her centre stays on this side.
        reach = MathF.Min(reach, Reach(centre, half, MathF.Min(PushCore, capsule.Radius), direction, length, mask));
        return direction * reach;
    }

    private static float Reach(Vector3 centre, Vector3 half, float radius, Vector3 direction, float length, int mask) =>
        Physics.CapsuleCast(centre - half, centre + half, radius, direction, out var hit, length + PushSkin, mask, QueryTriggers.Ignore)
            ? Math.Clamp(hit.Distance - PushSkin, 0f, length)
            : length;

    /// <summary>Where a body of this radius and height standing at the point goes to leave this volume.</summary>
    public Vector3 CheckCollider(Vector3 initPositin, Vector3 direction, float radius, float height, int count)
    {
        var d = new Vector3(direction.X, 0f, direction.Z);
        if (d.LengthSquared() < 1e-8f || m_Collider is null)
        {
            return initPositin;
        }
        d = Vector3.Normalize(d);
        var start = initPositin + d * radius;
        var p1 = start + Vectors.Up * radius;
        var p2 = start + Vectors.Up * height;
        int n = Physics.CapsuleCastNonAlloc(p1, p2, radius, -d, hits, radius, 1 << GameObject.Layer, QueryTriggers.Collide);
        float best = radius;
        bool found = false;
        for (int i = 0; i < n; i++)
        {
            var hit = hits[i];
            if (hit.Collider is not { } c)
            {
                continue;
            }
            // Every volume of one monster hangs three levels below its own "Colliders" holder.
            var theirs = Ancestor(c.Transform, 3);
            var ours = Ancestor(Transform, 3);
            if (theirs is null || ours is null)
            {
                LogBrokenChains(c.Transform);
                continue;
            }
            if (theirs != ours || hit.Distance > best)
            {
                continue;
            }
            if (count >= 1 && c != m_Collider && c.GetComponent<ColliderDrag>() is not null)
            {
                var away = initPositin - c.Transform.Position;
                away = new Vector3(away.X, 0f, away.Z);
                var turned = away.LengthSquared() > 1e-8f ? Vector3.Normalize(Vector3.Lerp(d, Vector3.Normalize(away), 0.5f)) : d;
                return CheckCollider(initPositin, turned, radius, height, count - 1);
            }
            best = hit.Distance;
            found = true;
        }
        return found ? initPositin + d * ((radius - best) * radius) : initPositin;
    }

    private static Transform? Ancestor(Transform node, int levels)
    {
        Transform? at = node;
        for (int i = 0; i < levels && at is not null; i++)
        {
            at = at.Parent;
        }
        return at;
    }

    private void LogBrokenChains(Transform hit)
    {
        static string Name(Transform? node) => node?.GameObject.Name ?? "";
        Log.Error("hits_4:" + Name(hit));
        Log.Error("hits_3:" + Name(Ancestor(hit, 1)));
        Log.Error("transform_3:" + Name(Ancestor(Transform, 1)));
        Log.Error("hits_2:" + Name(Ancestor(hit, 2)));
        Log.Error("transform_2:" + Name(Ancestor(Transform, 2)));
        Log.Error("hits_1:" + Name(Ancestor(hit, 3)));
        Log.Error("transform_1:" + Name(Ancestor(Transform, 3)));
    }
}
