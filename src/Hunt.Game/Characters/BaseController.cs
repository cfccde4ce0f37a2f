using Hunt.Engine;

namespace Hunt.Game.Characters;

/// <summary>
/// Base of the player controllers: the controlled character, its attack target and whether input
/// may control it, with hooks the subclasses fill. Called by the mission-end camera and the
/// interaction points.
/// </summary>
public class BaseController : Component
{
    public Character? m_AttackTarget;
    public Character m_Character = null!;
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
