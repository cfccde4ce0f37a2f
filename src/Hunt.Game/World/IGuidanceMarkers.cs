using Hunt.Engine;

namespace Hunt.Game.World;

/// <summary>
/// The HUD's screen markers as the map's guidance points them at the next door toward a monster, the
/// target room and the exit (none hides one). The marker window registers itself as it wakes, so the
/// map names no HUD type.
/// </summary>
public interface IGuidanceMarkers
{
    private static readonly SceneInstance<IGuidanceMarkers> s_live = new();

    /// <summary>The scene's live marker window, or null.</summary>
    static IGuidanceMarkers? Live => s_live.Live;

    static void Register(IGuidanceMarkers markers) => s_live.Set(markers);

    void SetMonsterPosition(Transform? monster);

    void SetMapTargetPosition(Transform? target);

    void SetMapLeavePosition(Transform? target);
}
