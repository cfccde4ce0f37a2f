using Hunt.Engine;

namespace Hunt.Game.World;

/// <summary>Stand-in for a monster's body-part hit volume until the mission-world subsystem lands: its monster, its collider and the sharpness the part needs.</summary>
public class BodyCollider : Component
{
    public Monster? m_Monster;
    public Collider? m_Collider;
    public int m_NeedSharpnessLevel;

    protected override void Awake()
    {
        m_Collider = GetComponent<Collider>();
        m_Monster ??= GetComponentInParent<Monster>();
    }
}
