using Hunt.Engine;

namespace Hunt.Game.World.Objectives;

/// <summary>
/// The HUD's objective status panel as the guard target, the occupation zones and the wave spawner
/// write it: the information line and its countdown, the guard's health, the zones' rows and the
/// overall bars. The panel registers itself as it wakes, so the world names no HUD type.
/// </summary>
public interface IObjectivePanel
{
    /// <summary>The guard's health group, shown once the player reaches the guard.</summary>
    GameObject? GuardHealthyParent { get; }

    /// <summary>The guard's floating health bar, placed over the guard each frame.</summary>
    GameObject? GuardHealthyWidget { get; }

    /// <summary>The zones' rows, shown once the zones start.</summary>
    GameObject? OccupyInfoParent { get; }

    void SetGameInfoActive(bool flag);

    bool GetGameInfoActive();

    void SetInfo(string text);

    void SetTimer(string text);

    void SetGuardHealthy(float current, float max);

    GameObject? InitOccupyPoint(OccupyCheck occupy);

    void SetCurrentOccupyProgress(OccupyCheck occupy, float progress, int info, bool isPlayer);

    void SetCurrentOccupyColor(OccupyCheck occupy, Color color);

    void AddOccupyProgress(int type);
}
