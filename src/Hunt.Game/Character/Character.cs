using Hunt.Engine;

namespace Hunt.Game.Characters;

/// <summary>
/// The hunter's scene component (local player or mirrored remote player), as far as the UI
/// framework reads it: dead or alive, the weapon object, the animation driver and the capsule whose
/// height places the prompts above the head. The player-character subsystem fills it out.
/// </summary>
public class Character : Component
{
    public int m_CharacterType;
    public bool m_Init;
    public bool m_IsDie;
    public bool m_IsHoldWeapon;
    public Transform? m_WeaponTransform;
    public CharacterAnimator? m_CharacterAnimator;
    public CapsuleCollider? m_CharacterCollider;
}
