/*
 * Turns a monster's body capsules into hit volumes that can be armed for an attack. Init comes
 * first: it binds the part to its driver, copies its meat quality row and builds the drag child;
 * until then m_Monster is null and touches are dropped. SetCheckEnable arms or disarms the part,
 * and the trigger callbacks go through Touch, which deals the damage. Parts share a hit by writing
 * it into one another's m_IgnoreCollisions, and each empties its own list when it is disarmed.
 */
using Hunt.Engine;
using Hunt.Game.Characters;
using Hunt.Game.Data;

namespace Hunt.Game.World.Monsters;

/// <summary>
/// A body part's hit volume: its meat quality for the hunter's blows, and while its attack check is
/// armed (its capsule half again as wide) a trigger that hurts the player or the guard target once
/// per armed attack, whichever parts touch. Each part carries a drag volume that pushes bodies out.
/// </summary>
public class BodyCollider : Component, ITriggerListener, IMonsterPart
{
    public const float CheckGrowth = 1.5f;

    public CapsuleCollider? m_Collider;
    public List<Collider> m_IgnoreCollisions = [];
    public MonsterAnimator? m_MonsterAnimator;
    public MeatQualitySubJson m_MeatQualityData = new();
    public int m_BodyIndex = -1;
    public bool m_IsCheck;
    public ColliderDrag? m_ColliderDrag;

    /// <summary>The monster this part belongs to, through its driver.</summary>
    public Monster? m_Monster => m_MonsterAnimator?.m_Monster;

    IHuntedMonster? IMonsterPart.Monster => m_Monster;

    public void Init(int bodyIndex, MonsterAnimator monsterAnimator)
    {
        var monster = monsterAnimator.m_Monster;
        var ids = monster.m_MonsterData.MeatQualityDataID;
        // An index past the row ids, or an id without a row, leaves the default row in place.
        if (bodyIndex < ids.Length && DataService.Instance?.m_MeatQualityData.GetValueOrDefault(ids[bodyIndex]) is { } row)
        {
            m_MeatQualityData = row.Clone();
        }
        m_Collider = GetComponent<CapsuleCollider>();
        // Built once, so a second Init keeps the existing drag volume. It copies the capsule's
        // current radius, so Init belongs before arming.
        if (m_ColliderDrag is null && m_Collider is not null)
        {
            var drag = new GameObject(GameObject.Name + "_Drag");
            var capsule = drag.AddComponent<CapsuleCollider>();
            capsule.Center = m_Collider.Center;
            capsule.Direction = m_Collider.Direction;
            capsule.Radius = m_Collider.Radius;
            capsule.Height = m_Collider.Height;
            drag.Transform.SetParent(Transform, false);
            drag.Layer = MonsterLayers.ColliderDrag;
            drag.Tag = MonsterLayers.MonsterTag;
            m_ColliderDrag = drag.AddComponent<ColliderDrag>();
            m_ColliderDrag.Init(capsule, monster.m_Rigidbody);
            if (monster.m_MonsterCollider is { } body)
            {
                Physics.IgnoreCollision(capsule, body);
            }
        }
        m_BodyIndex = bodyIndex;
        m_MonsterAnimator = monsterAnimator;
    }

    public void SetCheckEnable(bool flag)
    {
        // Scaling is relative, so a repeated flag must stop here: radius 0.4 arms to 0.6 and
        // disarms to 0.4, but arming twice would give 0.9.
        if (flag == m_IsCheck)
        {
            return;
        }
        if (m_Collider is not null)
        {
            m_Collider.Radius = flag ? m_Collider.Radius * CheckGrowth : m_Collider.Radius / CheckGrowth;
        }
        m_IsCheck = flag;
        if (!flag)
        {
            foreach (var other in m_IgnoreCollisions)
            {
                if (!other.IsAlive())
                {
                    continue;
                }
                if (m_Collider is not null)
                {
                    Physics.IgnoreCollision(m_Collider, other, false);
                }
            }
            m_IgnoreCollisions.Clear();
        }
    }

    public void OnTriggerEnter(Collider other) => Touch(other);

    /// <summary>
    /// Staying counts too, so a target already inside the capsule when it is armed is still hit;
    /// the ignore list stops repeats on later frames.
    /// </summary>
    public void OnTriggerStay(Collider other) => Touch(other);

    private void Touch(Collider other)
    {
        if (!m_IsCheck || m_Monster is not { } monster || m_IgnoreCollisions.Contains(other))
        {
            return;
        }
        switch (other.GameObject.Tag)
        {
            case MonsterLayers.PlayerTag when HunterBody.Of(other) is { } hunter:
                var point = other.ClosestPoint(Transform.Position);
                // Points from the hunter towards the monster, not normalised; the animator's
                // position is preferred over the hunter's own transform.
                var normal = monster.Transform.Position - (hunter.m_CharacterAnimator?.Transform.Position ?? hunter.Transform.Position);
                VibrateShort();
                monster.SetDamage(hunter, other.Transform, point, normal);
                // Takes the hunter's volumes together, so another collider of the same hunter does
                // not hurt again; the guard case records just the collider touched.
                IgnoreAll(monster, HunterBody.VolumesOf(hunter, other));
                break;
            case MonsterLayers.GuardTargetTag when other.GetComponentInParent<GuardTarget>() is { } guard:
                monster.SetDamage(guard, other.ClosestPoint(Transform.Position), monster.Transform.Position - guard.Transform.Position);
                IgnoreAll(monster, [other]);
                break;
        }
    }

    private static void VibrateShort() => Log.Debug("GetHitVibrate Short");

    /// <summary>Every part of every group of the monster ignores these volumes until it is switched off.</summary>
    private static void IgnoreAll(Monster monster, IReadOnlyList<Collider> volumes)
    {
        foreach (var group in monster.m_MonsterAnimator!.m_Bodys)
        {
            foreach (var part in group)
            {
                foreach (var volume in volumes)
                {
                    // Touch reads this list, so it is filled even for a part without a capsule;
                    // the physics pair is switched off only where there is one.
                    if (!part.m_IgnoreCollisions.Contains(volume))
                    {
                        part.m_IgnoreCollisions.Add(volume);
                        if (part.m_Collider is not null)
                        {
                            Physics.IgnoreCollision(part.m_Collider, volume);
                        }
                    }
                }
            }
        }
    }
}
