using Hunt.Engine;
using Hunt.Game.Core;

namespace Hunt.Game.Characters;

/// <summary>Stand-in for the local player's controller until the character subsystem lands: keeps whether control is on.</summary>
public class PlayerController : Component
{
    public bool m_CanControl = true;

    public virtual void SetControl(bool flag, bool forceIdle)
    {
        m_CanControl = flag;
        SeamLog.Record("PlayerController.SetControl");
    }
}
