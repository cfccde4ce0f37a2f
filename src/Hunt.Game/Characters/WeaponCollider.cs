/*
 * Turns a weapon's trigger contacts into hits and surface impacts during an attack. Init stores
 * the character and leaves the collider off; SetCheckEnable then opens and closes each hitting
 * window, and OnTriggerEnter sorts the contacts made meanwhile by tag. Monster contacts go to
 * Character.SetDamage, sand and wood contacts to Impact. The ignore list and the ground flag carry
 * state between contacts: the first limits a monster to one hit per window, the second limits the
 * surfaces to one impact.
 */
using System.Numerics;
using Hunt.Engine;
using Hunt.Game.Core;

namespace Hunt.Game.Characters;

/// <summary>
/// The blade's trigger volume. Clip events arm it for an attack's hitting window; while armed it
/// hands the first contact with each monster to its character (which runs the hit) and answers the
/// first sand or wood contact with an impact. Disarming lifts the ignores of the monsters it hit.
/// </summary>
public class WeaponCollider : Component, ITriggerListener
{
    public const string ObjectName = "WeaponCollider";
    public const string TrailName = "SwordTrail";
    public static readonly Vector3 VolumeSize = new(0.22f, 1.2f, 0.12f);

    public Transform? m_Center;
    public GameObject? m_SwordTrail;
    public Collider? m_Collider;
    public WeaponSharpness? m_WeaponSharpness;
    public Character? m_Character;
    /// <summary>
    /// Set by the first sand or wood contact and cleared only by arming, so one swing dragged along
    /// the ground gives one impact.
    /// </summary>
    public bool m_IsOnGround;
    /// <summary>
    /// Part colliders of monsters already hit. Each one also has a physics ignore against
    /// m_Collider, so the list and those ignores must be changed together.
    /// </summary>
    public List<Collider> m_IgnoreCollisions = [];

    public void Init(Character character)
    {
        m_Character = character;
        m_WeaponSharpness = GetComponent<WeaponSharpness>() ?? GameObject.AddComponent<WeaponSharpness>();
        m_WeaponSharpness.Init(character);
        m_Collider = GetComponent<Collider>();
        if (m_Collider is not null)
        {
            m_Collider.Enabled = false;
        }
    }

    /// <summary>True arms (only in an attack state), false disarms and forgets the monsters hit.</summary>
    public void SetCheckEnable(bool flag)
    {
        if (flag)
        {
            // Outside an attack state the request changes nothing: a disarmed blade stays
            // disarmed, and the ignore list is kept.
            if (m_Character?.m_CharacterAnimator is not { } driver || !driver.IsAttackState())
            {
                return;
            }
            if (m_Collider is not null)
            {
                m_Collider.Enabled = true;
            }
            m_IsOnGround = false;
            ReleaseTrail();
            m_SwordTrail = EffectSpawner.SpawnUnder(TrailName, Transform, -1f);
            if (m_SwordTrail is not null)
            {
                foreach (var child in m_SwordTrail.Transform.Children)
                {
                    child.GameObject.SetActive(true);
                }
            }
            return;
        }
        if (m_Collider is not null)
        {
            m_Collider.Enabled = false;
        }
        ReleaseTrail();
        foreach (var other in m_IgnoreCollisions)
        {
            // A monster can be destroyed between the hit and the disarm, so its dead colliders are
            // skipped here; the Clear below still drops them from the list.
            if (m_Collider is not null && !other.IsDestroyed)
            {
                Physics.IgnoreCollision(m_Collider, other, false);
            }
        }
        m_IgnoreCollisions.Clear();
    }

    public void OnTriggerEnter(Collider other)
    {
        // The list is tested besides the physics ignore, so a contact still reported for another
        // part of the same monster does not deal damage twice.
        if (m_IgnoreCollisions.Contains(other) || m_Character is null)
        {
            return;
        }
        // Tested before the ground flag, so a blade that has already struck sand or wood can still
        // hit monsters.
        if (other.GameObject.Tag == CharacterLayers.MonsterTag)
        {
            HitMonster(other);
            return;
        }
        if (m_IsOnGround)
        {
            return;
        }
        if (other.GameObject.Tag == "Sand")
        {
            m_IsOnGround = true;
            OnGround(other);
        }
        else if (other.GameObject.Tag == "Wood")
        {
            m_IsOnGround = true;
            OnWood(other);
        }
    }

    private void HitMonster(Collider other)
    {
        VibrateBase.Instance.HitVibrate(VibrateType.Short);
        var center = m_Center ?? Transform;
        var point = other.ClosestPoint(center.Position);
        if (other.GetComponent<IMonsterPart>() is not { } body)
        {
            return;
        }
        // SetDamage runs the hit and returns a time; only a positive one starts the character's
        // time scale change below.
        float maxTime = m_Character!.SetDamage(body, point, Transform.Forward, center.Forward);
        if (body.Monster is { } monster && m_Collider is not null)
        {
            // Ignores all of the monster's parts, not just the one touched: a blade passing
            // through a leg and then the body counts as one hit.
            foreach (var collider in monster.PartColliders)
            {
                if (!m_IgnoreCollisions.Contains(collider))
                {
                    m_IgnoreCollisions.Add(collider);
                    Physics.IgnoreCollision(m_Collider, collider);
                }
            }
        }
        if (maxTime > 0f)
        {
            m_Character.TimeScaleLerp(maxTime);
        }
    }

    public void OnGround(Collider other) => Impact("hit_greatsword_sand", "Impact_Dirt");

    public void OnWood(Collider other) => Impact("hit_greatsword_wood", "Impact_Wood");

    /// <summary>The camera target's attack shake and a light rumble.</summary>
    public void CustomGround()
    {
        if (FreeCamera.Instance?.m_FreeLook?.Follow is { } target)
        {
            TransformShake.Instance?.AttackShake(target);
        }
        VibrateBase.Instance.HitVibrate(VibrateType.Half);
    }

    private void Impact(string sound, string effect)
    {
        CustomGround();
        SoundManager.Instance?.Play3D(sound, GameObject, false, 20f);
        var center = m_Center ?? Transform;
        EffectSpawner.SpawnFacing(effect, center.Position, Transform.Forward, 1f);
    }

    private void ReleaseTrail()
    {
        if (m_SwordTrail.IsAlive())
        {
            // Moves the trail under the pool, keeping its world placement, so it stays where the
            // swing left it instead of following the blade until the delayed return. The field is
            // then cleared, so a second call does nothing.
            m_SwordTrail!.Transform.SetParent(PoolBase.Instance.Transform, true);
            PoolBase.Instance.Destroy(m_SwordTrail, 5f, TrailName);
        }
        m_SwordTrail = null;
    }
}
