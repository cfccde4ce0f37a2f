using Hunt.Engine;
using Hunt.Game.Core;

namespace Hunt.Game.Hud;

/// <summary>Stand-in for a map view until the HUD subsystem lands: makes a bare icon per point and places it at the target.</summary>
public class MapUIBase : Component
{
    public Transform AddIcon(SceneInteractionBase point)
    {
        var icon = new GameObject(point.m_InteractionType);
        icon.Transform.SetParent(Transform, false);
        SeamLog.Record("MapUIBase.AddIcon");
        return icon.Transform;
    }

    public Transform AddIcon(Characters.Character character)
    {
        var icon = new GameObject("CharacterIcon");
        icon.Transform.SetParent(Transform, false);
        SeamLog.Record("MapUIBase.AddIcon");
        return icon.Transform;
    }

    public Transform AddIcon(World.Monster monster)
    {
        var icon = new GameObject("MonsterIcon");
        icon.Transform.SetParent(Transform, false);
        SeamLog.Record("MapUIBase.AddIcon");
        return icon.Transform;
    }

    public void UpdateIcon(Transform icon, Transform target, bool rotateFlag) => icon.LocalPosition = target.Position;
}
