using Hunt.Engine;
using Hunt.Game.Core;

namespace Hunt.Game.Hud;

/// <summary>
/// Stand-in for the scene-marker service until the HUD lands: keeps the node each guidance marker
/// points at (none hides it), so the map controller's markers can be read.
/// </summary>
public static class SceneTargetUI
{
    public static Transform? m_MonsterPosition;
    public static Transform? m_MapTargetPosition;
    public static Transform? m_MapLeavePosition;

    public static void SetMonsterPosition(Transform? target)
    {
        m_MonsterPosition = target;
        SeamLog.Record("SceneTargetUI.SetMonsterPosition");
    }

    public static void SetMapTargetPosition(Transform? target)
    {
        m_MapTargetPosition = target;
        SeamLog.Record("SceneTargetUI.SetMapTargetPosition");
    }

    public static void SetMapLeavePosition(Transform? target)
    {
        m_MapLeavePosition = target;
        SeamLog.Record("SceneTargetUI.SetMapLeavePosition");
    }
}
