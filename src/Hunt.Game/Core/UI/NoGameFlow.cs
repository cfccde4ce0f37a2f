using Hunt.Game.Data;

namespace Hunt.Game.Core.UI;

/// <summary>The game flow before a game controller exists: never on a mission, and nothing to leave.</summary>
public sealed class NoGameFlow : IUIGameFlow
{
    public bool OnMission => false;

    public MissionSubJson? CurrentMission => null;

    public void Failure()
    {
    }

    public void LeaveMission()
    {
    }
}
