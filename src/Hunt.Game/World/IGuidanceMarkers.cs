using Hunt.Engine;

namespace Hunt.Game.World;

/// <summary>
/// The HUD's screen markers as the map's guidance points them at the next door toward a monster, the
/// target room and the exit (none hides one). The marker window registers itself as it wakes, so the
/// map names no HUD type.
/// </summary>
public interface IGuidanceMarkers
{
    void SetMonsterPosition(Transform? monster);

    void SetMapTargetPosition(Transform? target);

    void SetMapLeavePosition(Transform? target);
}
