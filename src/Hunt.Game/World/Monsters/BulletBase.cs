/*
 * Runs a pooled projectile from shot to return. Init starts the sound and effects, stores the
 * shooter's data and readies the trigger point, which then reports touches to Damage and ground to
 * OnGround. Both may spawn the burst through BoomDamage and finish in HideBullet, which sets
 * m_IsEnd so that later reports are ignored. Because the object is reused, Init must run for each
 * shot to clear m_IsEnd and the list of hunters already hit.
 */
using Hunt.Engine;
using Hunt.Game.Characters;
using Hunt.Game.Core;
using Hunt.Game.Data;

namespace Hunt.Game.World.Monsters;

/// <summary>
/// A projectile: its trail and body effects play from the shot on; it hurts each player it touches once with its skill's row, bursts (optionally
/// leaving a damage zone) on whatever it touches and on the ground, then hides and goes back to
/// the pool 5 s later.
/// </summary>
public class BulletBase : Component
{
    public enum ShooterType
    {
        Monster = 0,
        Character = 1,
    }

    public const float ReturnSeconds = 5f;

    public ShooterType m_ShooterType;
    public List<string> m_GroundTags = [MonsterLayers.GroundTag, MonsterLayers.WoodTag];
    public List<string> m_GroundTag = [];
    public string m_Audio = "";
    public int m_AudioDistance = 20;
    public List<ParticleSystem> m_Effects = [];
    public float m_BoomEffectHeightOffset;
    public GameObject? m_BoomDamageCatchPrefab;
    public float m_Speed = 10f;
    public bool m_IsCross;
    public bool m_IsPathDamage = true;
    public bool m_IsHit;
    public bool m_IsEnd;
    public BulletTriggerPoint? m_BulletTriggerPoint;
    public MonsterSkillSubJson? m_SkillData;
    public Monster? m_Monster;
    public List<GameObject> m_CurrentHits = [];

    protected override void Awake()
    {
        // Both fields now refer to one list, so a change to either shows in the other, and
        // whatever m_GroundTag held before is replaced.
        m_GroundTag = m_GroundTags;
        if (Transform.Find("DamagePoint") is { } point)
        {
            m_BulletTriggerPoint = point.GetComponent<BulletTriggerPoint>() ?? point.GameObject.AddComponent<BulletTriggerPoint>();
        }
    }

    protected override void Start() => PoolBase.Instance.InitEffectPrefab(m_BoomDamageCatchPrefab);

    public virtual void Init(Shooter shooter, Monster monster, MonsterSkillSubJson skillData)
    {
        Begin();
        m_ShooterType = ShooterType.Monster;
        if (m_BulletTriggerPoint is not null)
        {
            m_BulletTriggerPoint.GameObject.Layer = MonsterLayers.MonsterBullet;
        }
        m_SkillData = skillData;
        m_Monster = monster;
        m_CurrentHits.Clear();
        // Comes last, since it re-enables the touch collider and lets reports in: by now the
        // skill, the monster and the empty hit list are in place.
        m_BulletTriggerPoint?.Init(this);
    }

    protected void Begin()
    {
        if (m_Audio.Length > 0)
        {
            SoundManager.Instance?.Play3D(m_Audio, GameObject, true, m_AudioDistance);
        }
        foreach (var effect in m_Effects)
        {
            effect.Play();
        }
        m_IsEnd = false;
    }

    public virtual void Damage(Collider target)
    {
        // With m_IsPathDamage off, bodies neither take damage nor stop the shot; only the ground
        // ends it.
        if (!m_IsPathDamage || m_IsEnd)
        {
            return;
        }
        DamageFilter(target);
        BoomDamage();
        // A crossing shot flies on after the hit, so it can burst again at the next body; any
        // other shot ends at the first one, player or not.
        if (!m_IsCross)
        {
            HideBullet();
        }
    }

    public virtual void DamageFilter(Collider target)
    {
        if (target.GameObject.Tag == MonsterLayers.PlayerTag)
        {
            DamagePlayer(target);
        }
    }

    public virtual void DamagePlayer(Collider target)
    {
        try
        {
            // Hits are kept by the hunter's object, not by collider, so a hunter with several
            // volumes is hurt once per shot.
            if (HunterBody.Of(target) is not { } hunter || m_SkillData is null || m_CurrentHits.Contains(hunter.GameObject))
            {
                return;
            }
            hunter.GetHit(m_SkillData, target.Transform, target.ClosestPoint(Transform.Position), -Transform.Forward);
            // Recorded only after GetHit returns: if it throws, the error is logged, the hunter
            // stays unlisted and Damage carries on with the burst.
            m_CurrentHits.Add(hunter.GameObject);
        }
        catch (Exception e)
        {
            Log.Error("BulletBase出现严重问题:" + e.Message);
        }
    }

    public virtual void OnGround()
    {
        // Ground can be reported by both trigger and contact; this keeps the second report from
        // bursting again.
        if (m_IsEnd)
        {
            return;
        }
        BoomDamage();
        HideBullet();
    }

    public virtual void BoomDamage()
    {
        if (m_BoomDamageCatchPrefab is null)
        {
            return;
        }
        var boom = PoolBase.Instance.Instantiate(m_BoomDamageCatchPrefab.Name, m_BoomDamageCatchPrefab,
            Transform.Position + Vectors.Up * m_BoomEffectHeightOffset, Transform.Rotation, true);
        // Only a monster's shot with its skill data arms the zone; otherwise the burst object is
        // spawned without being given any damage data.
        if (m_ShooterType == ShooterType.Monster && m_Monster is not null && m_SkillData is not null)
        {
            boom.Layer = MonsterLayers.MonsterBullet;
            boom.GetComponent<DamageCatch>()?.Init(m_SkillData, m_Monster);
        }
    }

    public virtual void HideBullet()
    {
        if (m_Audio.Length > 0)
        {
            SoundManager.Instance?.Stop(m_Audio, GameObject);
        }
        m_BulletTriggerPoint?.Close();
        m_IsEnd = true;
        // The trail stops emitting but its puffs play out while the shot waits for the pool.
        foreach (var effect in m_Effects)
        {
            effect.Stop();
        }
        PoolBase.Instance.Destroy(GameObject, ReturnSeconds);
    }
}
