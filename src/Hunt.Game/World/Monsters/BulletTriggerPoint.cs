/*
 * Passes a projectile's collisions on to its BulletBase. Init must run for each shot: it
 * re-enables the collider, undoes the ground pairs ignored by the previous shot and records the
 * local position that Update then holds. Triggers can lead to Ground or to Damage, while solid
 * contacts only matter for ground. Close switches the collider off when the shot ends.
 */
using System.Numerics;
using Hunt.Engine;

namespace Hunt.Game.World.Monsters;

/// <summary>A projectile's touch volume: the ground ends it, any other body (not a bare zone) goes to the projectile's damage.</summary>
public class BulletTriggerPoint : Component, ITriggerListener, IContactListener
{
    public BulletBase? m_BulletBase;
    public Collider? m_Collider;
    public List<Collider> m_IgnoreCollisions = [];
    public Vector3 m_InitPosition;
    public bool m_Init;

    protected override void Awake() => m_Collider = GetComponent<Collider>();

    public void Init(BulletBase bulletBase)
    {
        if (m_Collider is not null)
        {
            m_Collider.Enabled = true;
            foreach (var other in m_IgnoreCollisions)
            {
                if (!other.IsAlive())
                {
                    continue;
                }
                Physics.IgnoreCollision(m_Collider, other, false);
            }
        }
        m_IgnoreCollisions.Clear();
        m_InitPosition = Transform.LocalPosition;
        m_BulletBase = bulletBase;
        m_Init = true;
    }

    public void Close()
    {
        if (m_Collider is not null)
        {
            m_Collider.Enabled = false;
        }
    }

    protected override void Update()
    {
        if (m_Init)
        {
            // Pins the volume to its place on the projectile, so that physics cannot make it drift
            // away from the body it stands for.
            Transform.LocalPosition = m_InitPosition;
        }
    }

    public void OnTriggerEnter(Collider other)
    {
        if (!m_Init || m_BulletBase is null)
        {
            return;
        }
        // Tested before the zone filter, so a trigger volume with a ground tag ends the shot too.
        if (m_BulletBase.m_GroundTag.Contains(other.GameObject.Tag))
        {
            Ground(other);
            return;
        }
        if (other.IsTrigger && other.GameObject.Tag is not (MonsterLayers.PlayerTag or MonsterLayers.GuardTargetTag))
        {
            // Zones such as the map's catch groups are not bodies: the shot flies on.
            return;
        }
        m_BulletBase.Damage(other);
    }

    public void OnContactEnter(CollisionContact contact)
    {
        if (m_Init && m_BulletBase is not null && m_BulletBase.m_GroundTag.Contains(contact.Other.GameObject.Tag))
        {
            Ground(contact.Other);
        }
    }

    private void Ground(Collider ground)
    {
        if (m_Collider is not null)
        {
            Physics.IgnoreCollision(m_Collider, ground);
        }
        // Remembered so that the next Init can restore the pair; otherwise the reused projectile
        // would pass through this ground.
        m_IgnoreCollisions.Add(ground);
        m_BulletBase!.OnGround();
    }
}
