using Hunt.Engine;

namespace Hunt.Game.Characters;

/// <summary>Stand-in for the hunter's weapon volume until the hunter's combat lands: it holds the blade's sharpness.</summary>
public class WeaponCollider : Component
{
    public WeaponSharpness? m_WeaponSharpness;
}
