using System.Numerics;
using System.Text.Json;
using Hunt.Engine;
using Hunt.Game.Characters;
using Hunt.Game.Core;
using Hunt.Game.Data;

namespace Hunt.Game.World.Monsters;

/// <summary>
/// Damage intake by the hit part's meat quality, the gauges' losses with exhaustion, toppling and
/// death, the drops, the corpse kept for carving and the removal; and the other way, the
/// operations through which the monster's volumes hurt the player or the guard target.
/// </summary>
public partial class Monster
{
    public const float RemoveAfterDeathSeconds = 45f;
    public const float ToppleSeconds = 10f;
    public const string NormalHitMark = "HitEffect_Normal";
    public const string CriticalHitMark = "HitEffect_Critical";

    public MonsterStateInfoNetData m_MonsterStateInfoNetData = new();
    public MonsterHitEffectNetData m_MonsterHitEffectNetData = new();

    /// <summary>Where the last weapon hit shows on the effect canvas (the damage number's place).</summary>
    public Vector3 m_LastHitUIPoint;

    /// <summary>The entity id of the player whose hit reached the monster last (0 for a hunter without one); the run report names the killer by it.</summary>
    public int m_LastStrikerEId;

    /// <summary>What a weapon hit does to a part: the three losses and how the blade met the part (0 above its need, 1 at it, 2 below: bounced).</summary>
    public readonly record struct HitResult(float Healthy, float Endurance, float State, int WeaponDeLevel);

    /// <summary>The hit arithmetic on one part's meat quality.</summary>
    public static HitResult ComputeHit(MeatQualitySubJson part, float attack, float enduranceDamage, float stateDamage,
        int weaponType, int attackType, int sharpnessLevel)
    {
        int deLevel = sharpnessLevel < part.NeedSharpnessLevel ? 2 : sharpnessLevel == part.NeedSharpnessLevel ? 1 : 0;
        float wt = weaponType >= 0 && weaponType < part.WeaponTypeReduction.Length ? part.WeaponTypeReduction[weaponType] : 1f;
        float ht = attackType >= 0 && attackType < part.GetHitTypeReduction.Length ? part.GetHitTypeReduction[attackType] : 0f;
        float a = attackType switch { 0 => 1.5f, 1 => 0.5f, _ => 0f };
        return new HitResult(
            attack / ((part.HealthyReduction * wt + ht) * 0.5f + 1f),
            enduranceDamage / ((part.EnduranceReduction * wt + a) * 0.5f + 1f),
            stateDamage / ((part.StateReduction * wt + ht) * 0.5f + 1f),
            deLevel);
    }

    /// <summary>A hunter's weapon hit on a part; the result is the hit-stop strength (0 when the blade bounced).</summary>
    public int GetHit(Character character, BodyCollider bodyCollider, Vector3 point, Vector3 forward, Vector3 hitUIForward)
    {
        m_NormalMonsterAI?.Alert();
        m_LastStrikerEId = character.m_Entity?.EntityId ?? 0;
        float rateBefore = m_MonsterHealthy?.GetValueRate() ?? 0f;
        float attack = character.GetAttackValue(out bool isCritical);
        var sharpness = character.m_WeaponCollider?.m_WeaponSharpness;
        int level = sharpness?.GetSharpnessLevel() ?? 0;
        sharpness?.Dcrease(1f);
        var part = bodyCollider.m_MeatQualityData;
        var hit = ComputeHit(part, attack, character.GetEnduranceDamageValue(), character.GetStateDamageValue(),
            character.m_WeaponData?.WeaponType ?? 0, character.m_CurrentAttackData?.AttackType ?? 0, level);
        if (hit.WeaponDeLevel == 2)
        {
            SoundManager.Instance?.Play3D("hit_body_3", GameObject, false, 20f);
            character.SpringKnife();
        }
        else
        {
            SoundManager.Instance?.Play3D("hit_body_1", GameObject, false, 20f);
        }
        if (isCritical)
        {
            Core.Services.Timer.Instance.AddEndCallback(PlayCriticalSound, 0.15f);
        }
        m_LastHitUIPoint = GetHitEffect(hit.WeaponDeLevel, point, forward, bodyCollider, isCritical, character, hitUIForward);
        if (FreeCamera.Instance?.m_FreeLook?.Follow is { } target)
        {
            TransformShake.Instance?.AttackShake(target);
        }
        if (!m_IsDie)
        {
            DamageCountGroup.Instance?.DamageCount(hit.Healthy, isCritical ? 1 : 0, hit.WeaponDeLevel, m_LastHitUIPoint);
        }
        GetHit(hit.Healthy, hit.Endurance, hit.State);
        if (m_NormalMonsterAI is { } ai)
        {
            ai.m_CurrentCatchHealthyLostCurrent += rateBefore - (m_MonsterHealthy?.GetValueRate() ?? 0f);
        }
        return hit.WeaponDeLevel == 2 ? 0 : m_MonsterData.GetHitStopLevel(part);
    }

    private void PlayCriticalSound()
    {
        if (this.IsAlive())
        {
            SoundManager.Instance?.Play3D("hit_body_2", GameObject, false, 20f);
        }
    }

    /// <summary>The gauges' losses; returns the health lost (0 when dead or mirrored here).</summary>
    public float GetHit(float healthy, float endurance, float state)
    {
        if (m_IsDie || !(float.IsFinite(healthy) && float.IsFinite(endurance) && float.IsFinite(state)))
        {
            return 0f;
        }
        healthy = Math.Max(0f, healthy);
        endurance = Math.Max(0f, endurance);
        state = Math.Max(0f, state);
        if (m_Entity is { IsControlled: false })
        {
            m_MonsterStateInfoNetData.Healthy = healthy;
            m_MonsterStateInfoNetData.Endurance = endurance;
            m_MonsterStateInfoNetData.State = state;
            m_Entity.SendEvent(NetGetHitEvent, JsonSerializer.Serialize(m_MonsterStateInfoNetData));
            return 0f;
        }
        m_MonsterHealthy?.Decrease(healthy);
        m_MonsterEndurance?.Decrease(endurance);
        m_MonsterState?.Decrease(state);
        if (m_MonsterHealthy?.m_TargetValue <= 0f)
        {
            Die();
            return healthy;
        }
        if (m_JustGetHit)
        {
            m_MonsterAnimator?.SetFall(0f);
            return healthy;
        }
        if (m_MonsterEndurance is { m_TargetValue: <= 0f } stamina && !m_IsTired)
        {
            DropItem();
            stamina.Tired();
        }
        if (m_MonsterState is { m_TargetValue: <= 0f } status)
        {
            DropItem();
            status.ResetState();
            m_MonsterAnimator?.SetFall(ToppleSeconds);
        }
        return healthy;
    }

    /// <summary>Sparks, blood on a cutting hit, the hit mark; returns the hit's place on the effect canvas.</summary>
    public Vector3 GetHitEffect(int meatQ, Vector3 point, Vector3 forward, BodyCollider? bodyCollider, bool isCritical, Character? character, Vector3 hitUIForward)
    {
        if (m_Entity is not null && character?.m_Entity is { IsControlled: true })
        {
            var r = m_MonsterHitEffectNetData;
            r.MeatQ = meatQ;
            (r.PointX, r.PointY, r.PointZ) = (point.X, point.Y, point.Z);
            (r.ForwardX, r.ForwardY, r.ForwardZ) = (forward.X, forward.Y, forward.Z);
            (r.HitUIForwardX, r.HitUIForwardY, r.HitUIForwardZ) = (hitUIForward.X, hitUIForward.Y, hitUIForward.Z);
            r.isCritical = isCritical;
            m_Entity.SendEvent(NetGetHitEffectEvent, JsonSerializer.Serialize(r));
        }
        EffectSpawner.SpawnFacing("HitEffect_Sparkles", point, forward, 5f);
        if (bodyCollider is not null && meatQ <= 1
            && EffectSpawner.SpawnFacing(meatQ == 1 ? "HitEffect_Blood_Small_World" : "HitEffect_Blood_Big_World", point, forward, 5f) is { } blood
            && blood.GetComponent<BloodEffect>() is { } effect)
        {
            effect.ShowBlood(bodyCollider.Transform, 0f);
        }
        if (Camera.Main is not { } camera || Core.UI.UIManager.Base?.m_EffectCanvas is not { } canvas)
        {
            return point;
        }
        var ui = Core.UI.UICommon.WorldToUIPosition(camera, canvas, point);
        if (m_Entity is not null && character?.m_Entity is not { IsControlled: true } && IsHiddenFrom(camera, point))
        {
            return ui;
        }
        if (EffectSpawner.SpawnUnder(isCritical ? CriticalHitMark : NormalHitMark, canvas.Transform, 2f) is { } mark)
        {
            mark.Transform.Position = ui;
            mark.Transform.Rotation = Core.UI.UICommon.WorldToUIRotate(camera.Transform, hitUIForward);
        }
        return ui;
    }

    /// <summary>Whether something that stops the monster lies between the camera and a peer's hit, so its mark is not shown.</summary>
    private bool IsHiddenFrom(Camera camera, Vector3 point)
    {
        var from = camera.Transform.Position;
        float distance = Vector3.Distance(from, point);
        return distance > 1e-4f && Physics.Raycast(from, (point - from) / distance, out _, distance, m_StopMoveLayer, QueryTriggers.Ignore);
    }

    public void SetDamage(Character character, Transform getHitBody, Vector3 point, Vector3 normal)
    {
        if (m_CurrentSkillData is { } skill)
        {
            character.GetHit(skill, getHitBody, point, normal);
        }
    }

    public void SetDamage(GuardTarget guardTarget, Vector3 point, Vector3 normal)
    {
        if (m_CurrentSkillData is { } skill)
        {
            guardTarget.GetHit(skill, point, normal);
        }
    }

    /// <summary>A foot coming down: always damage 1 and force 5, whatever skill is in use.</summary>
    public void SetDamageL(Character character, Transform getHitBody, Vector3 point, Vector3 normal) =>
        character.GetHit(new MonsterSkillSubJson { Damage = 1f, HitForce = 5f }, getHitBody, point, normal);

    public void Die()
    {
        if (m_IsDie)
        {
            return;
        }
        if (m_Entity is null or { IsControlled: true })
        {
            if (CanSendNetMsg())
            {
                m_Entity!.SendEvent("Die");
            }
            Core.Services.Timer.Instance.AddEndCallback(DestroyMonster, RemoveAfterDeathSeconds);
        }
        MonsterDeathEffect.Spawn(Transform);
        m_NormalMonsterAI?.ClearTarget();
        if (m_NormalMonsterAI is not null)
        {
            m_NormalMonsterAI.m_MonsterAIState = MonsterAIState.Normal;
        }
        m_CurrentPeelingCount = m_MonsterData.PeelingGetPropCount;
        m_MonsterAnimator?.SetDie();
        m_IsDie = true;
        WorldEvents.Current?.MonsterDeath(this);
    }

    /// <summary>One pick-up from the carving table, thrown beside the monster.</summary>
    public void DropItem()
    {
        var row = m_MonsterData;
        if (row.PeelingGetPropCount <= 0 || row.PeelingMonsterProps.Length == 0)
        {
            return;
        }
        var item = MonsterEffects.DropItem(Transform.Position + Vectors.Up * 2f, Transform.Rotation);
        var drop = item.GetComponent<DropItem>() ?? item.AddComponent<DropItem>();
        drop.m_PropCount = 1;
        drop.m_MonsterId = row.Id;
        int index = CustomMath.RandomIndexAtWeight(row.PeelingMonsterPropWeights);
        drop.m_PropId = row.PeelingMonsterProps[Math.Clamp(index, 0, row.PeelingMonsterProps.Length - 1)];
        var offset = new Vector3(GameRandom.Range(-1.5f, 1.5f), 0.15f, GameRandom.Range(-1.5f, 1.5f));
        TransformContent.Instance.SetMove(item, Transform.Position + 2f * Transform.Forward + offset, 5f, false);
        PoolBase.Instance.Destroy(item, 60f, MonsterEffects.DropItemName);
    }

    /// <summary>The corpse leaves: the registry keeps its birth record, the body sinks and goes back to the pool.</summary>
    public void DestroyMonster()
    {
        if (!this.IsAlive())
        {
            return;
        }
        if (m_Entity is not null)
        {
            if (CanSendNetMsg())
            {
                m_Entity.SendEvent("DestroyMonster");
            }
            m_Entity.m_Monster = null;
        }
        // The pool hands this object out again, maybe in another room: the room it was last seen in lets it go.
        if (MapController.Instance is { } map && m_MonsterCollider is { } body && map.m_MonsterOnRooms.Remove(body, out var room) && room.IsAlive())
        {
            room.m_Monsters.Remove(this);
        }
        ActorController.Instance?.DestroyMonster(this);
    }
}
