namespace Hunt.Game.Characters;

/// <summary>
/// The scene's map as a hunter's rebirth and room entry reach it: the start room shown again and the
/// guidance markers pointed afresh. The map registers itself as it wakes, so the hunter names no
/// world type.
/// </summary>
public interface IHunterMap
{
    /// <summary>Shows the start room again (a reborn hunter may have died far from it).</summary>
    void ShowStartRoom();

    void RefreshMonsterPath();

    void RefreshTargetPath();

    void RefreshLeavePath();
}
