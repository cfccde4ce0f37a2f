using Hunt.Engine;

namespace Hunt.Game.Characters;

/// <summary>Marks a body-part volume of a character and links it to the character's animation driver; the monsters' hit volumes find the character through it.</summary>
public class CharacterBodyCollider : Component
{
    public CapsuleCollider? m_Collider;
    public CharacterAnimator? m_CharacterAnimator;

    public void Init(CharacterAnimator characterAnimator)
    {
        m_Collider = GetComponent<CapsuleCollider>();
        m_CharacterAnimator = characterAnimator;
    }
}
