using System.Numerics;
using Hunt.Engine;
using Hunt.Game.Characters;
using Hunt.Game.Core;
using Hunt.Game.Core.UI;

namespace Hunt.Game.World;

/// <summary>
/// Stand-in for the monster's weapon-hit intake until the mission-world subsystem lands. It keeps
/// the real intake's order: attack value first, then the blade's level before this hit's wear,
/// the bounce below the part's need, effects, shake and damage number, and the hit-stop strength.
/// </summary>
public partial class Monster
{
    public float m_Healthy = 1000f;
    public int m_CurrentPeelingCount;

    /// <summary>Moves every body-part volume to <paramref name="layer"/> (a carved-out corpse leaves the carving check).</summary>
    public void SetBodyColliderLayer(int layer)
    {
        foreach (var part in GetComponentsInChildren<BodyCollider>(true))
        {
            part.GameObject.Layer = layer;
        }
    }

    public int GetHit(Character character, BodyCollider bodyCollider, Vector3 point, Vector3 forward, Vector3 hitUIForward)
    {
        float damage = character.GetAttackValue(out bool isCritical);
        var sharpness = character.m_WeaponCollider?.m_WeaponSharpness;
        int level = sharpness?.GetSharpnessLevel() ?? 0;
        sharpness?.Dcrease(1f);
        int need = bodyCollider.m_NeedSharpnessLevel;
        int weaponDeLevel = level < need ? 2 : level == need ? 1 : 0;
        if (weaponDeLevel == 2)
        {
            character.SpringKnife();
        }
        EffectSpawner.SpawnFacing("HitEffect_Sparkles", point, forward, 5f);
        if (weaponDeLevel <= 1
            && EffectSpawner.SpawnFacing(weaponDeLevel == 1 ? "HitEffect_Blood_Small_World" : "HitEffect_Blood_Big_World", point, forward, 5f) is { } blood
            && blood.GetComponent<BloodEffect>() is { } effect)
        {
            effect.ShowBlood(bodyCollider.Transform, 0f);
        }
        if (FreeCamera.Instance?.m_FreeLook?.Follow is { } target)
        {
            TransformShake.Instance?.AttackShake(target);
        }
        if (!m_IsDie)
        {
            DamageCountGroup.Instance?.DamageCount(damage, isCritical ? 1 : 0, weaponDeLevel, UIPosition(point));
        }
        m_Healthy -= damage;
        return weaponDeLevel == 2 ? 0 : Math.Max(0, m_MonsterData.BodySharpnessLevel - need);
    }

    private static Vector3 UIPosition(Vector3 point) =>
        Camera.Main is { } camera && UIManager.Base?.m_EffectCanvas is { } canvas ? UICommon.WorldToUIPosition(camera, canvas, point) : point;
}
