using Hunt.Game.Core.UI;
using Hunt.Game.Data;

namespace Hunt.Game.Tests.Core.UI;

/// <summary>A game controller that records what the UI asks of it.</summary>
public sealed class FakeGameFlow : IUIGameFlow
{
    public bool OnMission { get; set; }

    public MissionSubJson? CurrentMission { get; set; }

    public int Failures { get; private set; }

    public int Leaves { get; private set; }

    public void Failure() => Failures++;

    public void LeaveMission() => Leaves++;

    public void CursorSet(bool flag)
    {
    }
}
