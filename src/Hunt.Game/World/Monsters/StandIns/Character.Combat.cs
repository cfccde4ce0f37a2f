using System.Numerics;
using Hunt.Engine;
using Hunt.Game.Data;
using Hunt.Game.World;

namespace Hunt.Game.Characters;

/// <summary>
/// Stand-in for the hunter's combat until it lands: the weapon and attack rows the monster's
/// intake reads, the attack value, and the damage taking the monster's volumes call (health only,
/// nothing while the hunter is invincible or dead). Deleted when the hunter's combat is merged.
/// </summary>
public partial class Character
{
    public WeaponBaseSubJson? m_WeaponData;
    public AttackDataSubJson? m_CurrentAttackData;
    public WeaponCollider? m_WeaponCollider;

    public float GetAttackValue(out bool isCritical)
    {
        isCritical = false;
        return m_WeaponData?.Attack ?? 0f;
    }

    public float GetStateDamageValue() => (m_WeaponData?.Attack ?? 0f) * (m_CurrentAttackData?.StateDamageMultiple ?? 0f);

    public float GetEnduranceDamageValue() => (m_WeaponData?.Attack ?? 0f) * (m_CurrentAttackData?.EnduranceDamageMultiple ?? 0f);

    public void SpringKnife() => Log.Debug("SpringKnife");

    public void GetHit(MonsterSkillSubJson skillData, Transform getHitBody, Vector3 getPoint, Vector3 getNormal)
    {
        if (m_IsDie || m_CharacterAnimator?.m_CurrentState == (int)CharacterState.Invincible)
        {
            return;
        }
        m_CharacterHealthy?.Decrease(skillData.Damage, 0.5f);
    }
}
