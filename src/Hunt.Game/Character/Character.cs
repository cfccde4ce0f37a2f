/*
 * Keeps the hunter's setup, death and weapon flags and hands control, animation and gauges to
 * components it adds to its own object in Awake. Die raises the death flag and reports to the
 * GameController; Rebirth lowers it through Revive, which also moves the character and refills
 * health. For the player the revive waits for the loading overlay's callback; without an overlay,
 * or for another character type, it happens at once.
 */
using System.Numerics;
using Hunt.Engine;
using Hunt.Game.Core;
using Hunt.Game.Data;

namespace Hunt.Game.Characters;

/// <summary>
/// Stand-in for the hunter until the character subsystem lands: the fields and operations the game
/// flow calls (initialise, dress, die, revive behind the fade), with no model or animation.
/// </summary>
public class Character : Component
{
    public CharacterType m_CharacterType;
    public bool m_Init;
    public bool m_IsDie;
    public bool m_IsHoldWeapon;
    public Transform? m_WeaponTransform;
    public PlayerController? m_Controller;
    public CharacterAnimator? m_CharacterAnimator;
    public float m_CharacterHeight = 1.8f;
    public CharacterHealthy? m_CharacterHealthy;
    public CharacterEndurance? m_CharacterEndurance;

    protected override void Awake()
    {
        m_Controller = GameObject.AddComponent<PlayerController>();
        m_CharacterAnimator = GameObject.AddComponent<CharacterAnimator>();
        m_CharacterHealthy = GameObject.AddComponent<CharacterHealthy>();
        m_CharacterEndurance = GameObject.AddComponent<CharacterEndurance>();
    }

    public virtual void Init()
    {
        m_Init = true;
        SeamLog.Record("Character.Init");
    }

    public void InitModel(EquipmentData weaponED, List<EquipmentData> clothED)
    {
        m_WeaponTransform = new GameObject("Weapon_" + weaponED.Id).Transform;
        m_WeaponTransform.SetParent(Transform, false);
        SeamLog.Record("Character.InitModel");
    }

    /// <summary>
    /// Flips the flag on each call, so a second call undoes the first; the weapon node stays where
    /// it is.
    /// </summary>
    public void HoldWeapon()
    {
        m_IsHoldWeapon = !m_IsHoldWeapon;
        SeamLog.Record("Character.HoldWeapon");
    }

    public void Die()
    {
        // Set before the report, so CharacterDeath already finds the character marked dead.
        m_IsDie = true;
        GameController.Instance?.CharacterDeath(this);
    }

    public void Rebirth(Vector3 position, Action action)
    {
        SeamLog.Record("Character.Rebirth");
        if (m_CharacterType != CharacterType.Player || LoadingService.Overlay is not { } overlay)
        {
            Revive(position);
            return;
        }
        overlay.UseLoadingUI(() =>
        {
            // Revive goes first, so action finds the character alive and at its new position.
            Revive(position);
            action();
        });
    }

    private void Revive(Vector3 position)
    {
        m_IsDie = false;
        Transform.Position = position;
        if (m_CharacterHealthy is { } healthy)
        {
            // Direct writes refill the gauge even while m_CanChange is false, when Add would
            // return without effect.
            healthy.m_CurrentValue = healthy.m_MaxValue;
            healthy.m_TargetValue = healthy.m_MaxValue;
        }
    }
}
