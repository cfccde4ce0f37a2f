using Hunt.Engine;

namespace Hunt.Game.Characters;

/// <summary>Stand-in for the marker on a hunter's body volume until the hunter's body set-up lands: the volume's driver and collider.</summary>
public class CharacterBodyCollider : Component
{
    public CharacterAnimator? m_CharacterAnimator;
    public Collider? m_Collider;

    protected override void Awake() => m_Collider = GetComponent<Collider>();
}
