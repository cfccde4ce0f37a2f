/*
 * Times a skill's damage zone and turns what its volumes touch into hits. Init arms it with a
 * skill row and an owner, and Update then runs one clock that opens windows through StartCheck and
 * ends the zone. StartCheck switches on the effect and the DamageTriggerPoint's colliders and
 * leaves the closing to timer callbacks. While those colliders are on, the trigger point calls
 * back into Damage, which picks the hit by tag. A value of -1 in a duration field means that step
 * has no time limit.
 */
using Hunt.Engine;
using Hunt.Game.Core;
using Hunt.Game.Data;

namespace Hunt.Game.World.Monsters;

/// <summary>
/// A damage zone a skill leaves in the world (flames, a burst): after its delay it opens a check
/// window (a looping zone again every delay), hurts each character once per window with its
/// skill's row, and goes back to the pool when its time is up or one frame after its owner reels.
/// </summary>
public class DamageCatch : Component
{
    public bool m_IsLoop;
    public string m_Audio = "";
    public int m_AudioDistance = 20;
    public float m_DelayTime;
    public float m_Durration = 5f;
    public float m_EffectDurration = 1f;
    public float m_DamageCheckTime = 1f;
    public GameObject? m_DamageCheckEffect;
    public DamageTriggerPoint? m_DamageTriggerPoint;
    public int m_Loop = 1;
    public float m_CurrentTime;
    public bool m_IsPlaying;
    public Monster? m_Monster;
    public MonsterSkillSubJson? m_MonsterSkillData;
    public bool m_Init;
    // Made once: every check window hands them to the timer.
    [NotCopied] private Action? m_CloseCheck;
    [NotCopied] private Action? m_StopEffect;

    protected override void Awake()
    {
        if (Transform.Find("DamagePoint") is { } point)
        {
            m_DamageTriggerPoint = point.GetComponent<DamageTriggerPoint>() ?? point.GameObject.AddComponent<DamageTriggerPoint>();
            m_DamageTriggerPoint.Init(this);
        }
    }

    public void Init(MonsterSkillSubJson msd, Monster monster)
    {
        m_Monster = monster;
        m_MonsterSkillData = msd;
        // The zone comes from a pool, so the clock, the window count and the playing flag start
        // over here; values left from an earlier use would open or end it at the wrong time.
        m_Loop = 1;
        m_CurrentTime = 0f;
        m_IsPlaying = false;
        if (m_DamageTriggerPoint is not null)
        {
            m_DamageTriggerPoint.GameObject.Layer = MonsterLayers.MonsterBullet;
            m_DamageTriggerPoint.Init(this);
        }
        m_Init = true;
    }

    protected override void Update()
    {
        if (!m_Init)
        {
            return;
        }
        m_CurrentTime += Time.DeltaTime;
        // The threshold grows with each opened window: with a delay of 2 and a duration of 5, a
        // looping zone opens at 2, 4 and 6 seconds and ends at 7. A zone that does not loop stops
        // at its first window, because m_IsPlaying makes StartCheck return.
        if (m_CurrentTime >= m_DelayTime * m_Loop)
        {
            StartCheck();
        }
        float end = m_Durration + m_DelayTime;
        if (m_Durration != -1f && m_CurrentTime >= end)
        {
            m_DamageTriggerPoint?.SetCheckEnable(false);
            // Clearing the flag keeps Update idle in the pool until Init runs again.
            m_Init = false;
            PoolBase.Instance.Destroy(GameObject);
            return;
        }
        if (m_Monster is { } owner && (owner.IsDie() || owner.IsGetHit()) && !m_IsLoop && m_IsPlaying && m_Durration != -1f)
        {
            // Moving the clock to the end lets the next Update do the closing and pooling in its
            // one place. Looping zones, zones without an end and zones not yet opened ignore the
            // owner's state.
            m_CurrentTime = end;
        }
    }

    public void StartCheck()
    {
        if (m_IsPlaying)
        {
            return;
        }
        if (m_Audio.Length > 0)
        {
            SoundManager.Instance?.Play3D(m_Audio, GameObject, true, m_AudioDistance);
        }
        if (!m_IsLoop)
        {
            m_IsPlaying = true;
        }
        m_Loop++;
        m_DamageCheckEffect?.SetActive(true);
        m_DamageTriggerPoint?.SetCheckEnable(true);
        if (m_DamageCheckTime != -1f)
        {
            Core.Services.Timer.Instance.AddEndCallback(m_CloseCheck ??= CloseCheck, m_DamageCheckTime);
        }
        if (m_EffectDurration != -1f)
        {
            Core.Services.Timer.Instance.AddEndCallback(m_StopEffect ??= StopEffect, m_EffectDurration);
        }
    }

    private void CloseCheck()
    {
        // The timer can fire after the zone is gone, so the callback checks before it touches
        // anything.
        if (this.IsAlive())
        {
            m_DamageTriggerPoint?.SetCheckEnable(false);
        }
    }

    private void StopEffect()
    {
        if (!this.IsAlive())
        {
            return;
        }
        m_DamageCheckEffect?.SetActive(false);
        if (m_Audio.Length > 0)
        {
            SoundManager.Instance?.Stop(m_Audio, GameObject);
        }
    }

    public void Damage(Collider collider)
    {
        if (m_MonsterSkillData is not { } skill)
        {
            return;
        }
        // The hit normal points against the zone's forward, whichever side the volume came in
        // from.
        var normal = -Transform.Forward;
        switch (collider.GameObject.Tag)
        {
            case MonsterLayers.PlayerTag when HunterBody.Of(collider) is { } hunter:
                var capsule = hunter.m_CharacterCollider;
                var point = capsule is not null ? capsule.ClosestPoint(collider.Transform.Position) : collider.Transform.Position;
                hunter.GetHit(skill, collider.Transform, point, normal);
                break;
            case MonsterLayers.GuardTargetTag when collider.GetComponentInParent<GuardTarget>() is { } guard:
                guard.GetHit(skill, collider.ClosestPoint(collider.Transform.Position), normal);
                break;
        }
    }
}
