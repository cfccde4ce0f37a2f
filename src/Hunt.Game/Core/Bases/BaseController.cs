using Hunt.Engine;

namespace Hunt.Game.Core;

/// <summary>
/// Base of the player controllers: the controlled character, its attack target and whether input
/// may control it, with hooks the subclasses fill. The character type is the subclass's choice
/// (the hunter's <c>Character</c>). Called by the mission-end camera and the interaction points.
/// </summary>
public abstract class BaseController<TCharacter> : Component where TCharacter : Component
{
    public TCharacter? m_AttackTarget;
    public TCharacter? m_Character;
    public bool m_CanControl = true;

    public virtual void RemoveOnGameController()
    {
    }

    public virtual void ClearAttackTarget() => m_AttackTarget = null;

    /// <summary>Gives or takes control; <paramref name="forceIdle"/> is for subclasses that can also force the idle pose.</summary>
    public virtual void SetControl(bool flag, bool forceIdle) => m_CanControl = flag;

    public virtual void ControllerDamage()
    {
    }

    public virtual void ControllerHit()
    {
    }
}
