using Hunt.Engine;
using Hunt.Game.Core.UI;
using Hunt.Game.Data;

namespace Hunt.Game.Flow;

/// <summary>The game controller's mission state, exits and cursor hook, as the UI root, its windows and the interaction points use them.</summary>
public sealed class GameControllerFlow : IUIGameFlow
{
    private static GameController? Controller => GameController.Instance.IsAlive() ? GameController.Instance : null;

    public bool OnMission => Controller?.m_OnMission ?? false;

    public MissionSubJson? CurrentMission => Controller?.m_CurrentMissionData;

    public void Failure() => Controller?.Failure();

    public void LeaveMission() => Controller?.LeaveMission();

    public void CursorSet(bool flag) => Controller?.CursorSet(flag);
}
