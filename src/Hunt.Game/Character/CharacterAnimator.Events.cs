using Hunt.Engine;
using Hunt.Game.Core;

namespace Hunt.Game.Characters;

/// <summary>
/// The clip events the driver answers so far: the layer-weight changes and the weapon changing
/// holder at the top of a draw or sheathe. The effect, sound and attack events come with the
/// animation-event work, which also fills in the two item clean-ups below.
/// </summary>
public partial class CharacterAnimator
{
    static CharacterAnimator() =>
        MethodTable.For<CharacterAnimator>()
            .Add<float>(nameof(EnableUpper), (d, t) => d.EnableUpper(t))
            .Add<float>(nameof(EnableRightArm), (d, t) => d.EnableRightArm(t))
            .Add<float>(nameof(EnableLeftArm), (d, t) => d.EnableLeftArm(t))
            .Add<float>(nameof(DisableUpper), (d, t) => d.DisableUpper(t))
            .Add<float>(nameof(DisableRightArm), (d, t) => d.DisableRightArm(t))
            .Add<float>(nameof(DisableLeftArm), (d, t) => d.DisableLeftArm(t))
            .Add<float>(nameof(StopUpper), (d, t) => d.StopUpper(t))
            .Add(nameof(ChangeWeaponParentToHoldWeapon), d => d.ChangeWeaponParentToHoldWeapon())
            .Add(nameof(ChangeWeaponParentToEquipWeapon), d => d.ChangeWeaponParentToEquipWeapon());

    /// <summary>The weapon into the right hand: drawn.</summary>
    public void ChangeWeaponParentToHoldWeapon() => MoveWeapon(m_Character.m_EquipWeaponParent, true);

    /// <summary>The weapon onto the back: sheathed.</summary>
    public void ChangeWeaponParentToEquipWeapon() => MoveWeapon(m_Character.m_UnarmWeaponParent, false);

    private void MoveWeapon(Transform? holder, bool held)
    {
        m_Character.m_IsHoldWeapon = held;
        if (m_Character.m_WeaponTransform is { } weapon && holder is not null)
        {
            weapon.SetParent(holder, false);
        }
    }

    public void StopLoopEffect(string effect) => SeamLog.Record("CharacterAnimator.StopLoopEffect:" + effect);

    public void ChangeWeaponParentUnarmDamo() => SeamLog.Record("CharacterAnimator.ChangeWeaponParentUnarmDamo");
}
