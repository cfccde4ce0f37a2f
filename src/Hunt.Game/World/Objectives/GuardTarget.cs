using System.Numerics;
using Hunt.Engine;
using Hunt.Game.Characters;
using Hunt.Game.Core;
using Hunt.Game.Data;
using Hunt.Game.Net.Rooms;

namespace Hunt.Game.World.Objectives;

/// <summary>
/// The guard mission's objective: an object with health that the monsters attack. The local
/// player's first approach starts the defence waves and shows its health; every monster is aimed
/// at it; it regains a point a second; at 0 it fails the mission, once.
/// </summary>
public class GuardTarget : Component
{
    public const float StartDistance = 10f;
    public const float StarHealth = 500f;
    public const string StartText = "防守即将开始";
    public const string HitSound = "hit_greatsword_wood";
    public const string HitEffect = "Impact_Wood";

    public int m_MaskUILayer = 1;
    public bool m_StartGuard;
    public float m_MaxHealthy = 1000f;
    public float m_Healthy = 1000f;
    public bool m_IsDie;
    public float m_AddTime;

    protected override void Awake()
    {
        int star = MissionState.Current?.m_CurrentMissionData?.Star ?? 0;
        m_MaxHealthy += StarHealth * star;
        m_Healthy = m_MaxHealthy;
    }

    protected override void Update()
    {
        CheckApproach();
        ObjectiveWidget.Place(Registered<IObjectivePanel>.Live?.GuardHealthyWidget, Transform.Position, 1.5f, 1.5f, m_MaskUILayer);
        AimMonsters(Transform);
        Regenerate();
    }

    /// <summary>A monster skill landed: the sound and splinters, then the skill's damage; reaching 0 fails the mission the first time only.</summary>
    public void GetHit(MonsterSkillSubJson skill, Vector3 point, Vector3 normal)
    {
        SoundManager.Instance?.Play3D(HitSound, GameObject, false, 20f);
        EffectSpawner.SpawnFacing(HitEffect, point, normal, 1f);
        if (m_IsDie)
        {
            return;
        }
        m_Healthy -= skill.Damage;
        if (m_Healthy <= 0f)
        {
            m_Healthy = 0f;
            m_IsDie = true;
            MissionState.Current?.MissionFailure();
        }
    }

    /// <summary>Every monster of the registry takes <paramref name="target"/> as its special target.</summary>
    public static void AimMonsters(Transform target)
    {
        if (ActorController.Instance is not { } actors)
        {
            return;
        }
        foreach (var monster in actors.m_Monsters)
        {
            if (monster.IsAlive())
            {
                monster.m_NormalMonsterAI?.SetSPTarget(target.Position);
            }
        }
    }

    /// <summary>The local player within 10 m starts the defence once: waves may begin, the panel shows the health and the warning.</summary>
    public static bool PlayerArrives(Transform objective, ref bool started)
    {
        if (started || ActorController.Instance is not { } actors || !actors.m_Player.IsAlive()
            || Vector3.Distance(actors.m_Player.Transform.Position, objective.Position) >= StartDistance)
        {
            return false;
        }
        started = true;
        actors.m_GameSpawnMonsterWaveEnd = false;
        return true;
    }

    private void CheckApproach()
    {
        if (!PlayerArrives(Transform, ref m_StartGuard) || Registered<IObjectivePanel>.Live is not { } panel)
        {
            return;
        }
        panel.GuardHealthyParent?.SetActive(true);
        panel.SetGameInfoActive(true);
        panel.SetInfo(DataService.Instance?.GetLanguage(StartText) ?? StartText);
        panel.SetGuardHealthy(m_Healthy, m_MaxHealthy);
    }

    private void Regenerate()
    {
        if (m_IsDie)
        {
            return;
        }
        if (m_Healthy >= m_MaxHealthy)
        {
            m_AddTime = 0f;
            return;
        }
        if (m_AddTime <= 1f)
        {
            m_AddTime += Time.DeltaTime;
            return;
        }
        m_AddTime = 0f;
        m_Healthy = MathF.Min(m_Healthy + 1f, m_MaxHealthy);
        Registered<IObjectivePanel>.Live?.SetGuardHealthy(m_Healthy, m_MaxHealthy);
    }
}
