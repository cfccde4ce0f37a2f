using Hunt.Engine;
using Hunt.Game.Core.UI;
using Hunt.Game.Data;

namespace Hunt.Game.Flow;

/// <summary>The game controller's mission state and exits, as the UI root's end screens and cancel dialog use them.</summary>
public sealed class GameControllerFlow : IUIGameFlow
{
    private static GameController? Controller => GameController.Instance.IsAlive() ? GameController.Instance : null;

    public bool OnMission => Controller?.m_OnMission ?? false;

    public MissionSubJson? CurrentMission => Controller?.m_CurrentMissionData;

    public void Failure() => Controller?.Failure();

    public void LeaveMission() => Controller?.LeaveMission();
}
