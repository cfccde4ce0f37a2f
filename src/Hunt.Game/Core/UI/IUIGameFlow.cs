using Hunt.Game.Data;

namespace Hunt.Game.Core.UI;

/// <summary>
/// The game controller as the UI root's mission-end screens and cancel dialog, and the windows' cursor hook, use it
/// (<see cref="GameControllerFlow"/>); tests put their own in <see cref="UIManager.GameFlow"/>.
/// </summary>
public interface IUIGameFlow
{
    /// <summary>From mission start until the return to the city.</summary>
    bool OnMission { get; }

    /// <summary>The taken mission's row, or null.</summary>
    MissionSubJson? CurrentMission { get; }

    /// <summary>Fails the current mission (the failure screens follow).</summary>
    void Failure();

    /// <summary>Leaves the mission for the city.</summary>
    void LeaveMission();

    /// <summary>The hook a window or interaction point calls when it opens (true) or closes (false).</summary>
    void CursorSet(bool flag);
}
