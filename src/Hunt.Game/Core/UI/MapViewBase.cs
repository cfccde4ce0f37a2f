using Hunt.Engine;

namespace Hunt.Game.Core.UI;

/// <summary>
/// A map view of the UI root (the small map, the big map) as the features that keep an icon on it
/// reach it. The HUD's map view derives from it and knows which icon each owner gets, so a hunter,
/// a monster or an interaction point names no HUD type.
/// </summary>
public abstract class MapViewBase : Component
{
    /// <summary>Redraws a door's icon on both maps of the scene once the mission unlocks it.</summary>
    public static void SetDoorOpen(Component door)
    {
        if (UIManager.Base is not { } root || !root.IsAlive())
        {
            return;
        }
        foreach (var map in new[] { root.m_SmallMap, root.m_BigMap })
        {
            if (map.IsAlive())
            {
                map.RefreshDoor(door);
            }
        }
    }

    /// <summary>Redraws <paramref name="door"/>'s icon on this view, when it has one.</summary>
    protected abstract void RefreshDoor(Component door);

    /// <summary>Makes <paramref name="owner"/>'s icon on this view and returns it.</summary>
    public abstract Transform AddIcon(Component owner);

    /// <summary>Puts <paramref name="icon"/> at <paramref name="target"/>'s place on this view, turned with it when <paramref name="rotateFlag"/>.</summary>
    public abstract void UpdateIcon(Transform? icon, Transform? target, bool rotateFlag);
}
