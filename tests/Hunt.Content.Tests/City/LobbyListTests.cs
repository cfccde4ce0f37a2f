/*
 * Checks the board's list of network lobbies without a real connection. The constructor installs a
 * client that always reports itself connected, and Dispose clears that static again. One test lets
 * the wait for the host's list run out; the other hands lists to the board through
 * SetNetMissionList, closing and reopening the window in between.
 */
using Hunt.Engine;
using Hunt.Game.City;
using Hunt.Game.Core.UI;
using Hunt.Game.Data;
using Hunt.Game.Net.Rooms;

namespace Hunt.Content.Tests.City;

/// <summary>The board's lobby list while connected: a host that never answers, and a list window taken again from the pool.</summary>
public sealed class LobbyListTests : IDisposable
{
    private readonly CityHarness m_City = new();

    public LobbyListTests() => NetClientService.Instance = new ConnectedClient();

    public void Dispose()
    {
        NetClientService.Instance = null;
        m_City.Dispose();
    }

    private static ReceiveMission Board => CityHarness.Board;

    [Fact]
    public void AHostThatNeverAnswersEndsTheWaitWithAMessageAndTheMenuBack()
    {
        Board.Submit();
        var menu = Board.m_MainReceiveMissionWindow!;
        CityWindows.Button(menu, CityWindows.ButtonGroup + "/ReceiveNetMissionWindow")!.onUp();
        Assert.True(UIMask.m_Mask!.ActiveSelf);

        // The whole waiting time at 60 steps a second, plus ten frames so that the time-out has
        // surely fired.
        m_City.Step((int)(ReceiveMission.LobbyWaitSeconds * 60) + 10);

        Assert.False(UIMask.m_Mask.ActiveSelf);
        Assert.False(Board.m_ReceiveNetMissionWindow!.GameObject.ActiveSelf);
        Assert.True(menu.ActiveSelf);
        Assert.Equal(DataService.Instance!.GetLanguage(ReceiveMission.NoAnswerText), CityTips.Last().m_TipText!.Text);
    }

    [Fact]
    public void AListWindowTakenAgainShowsNoStaleLobbyAndJoinStaysOffUntilALobbyIsChosen()
    {
        Board.Submit();
        m_City.Step(60);
        var menu = Board.m_MainReceiveMissionWindow!;
        Board.OpenReceiveNetMissionWindow();
        Board.SetNetMissionList([new MissionNetSubData { UUID = 3, MissionId = 1001 }]);
        var window = Board.m_ReceiveNetMissionWindow!;
        // The only lobby in the list is chosen without a click, so its name shows and joining is
        // on.
        Assert.NotEmpty(window.m_NameText!.Text);
        Assert.True(window.m_ReceiveButton!.m_Enable);
        window.m_BackButton!.onUp();

        Board.OpenReceiveNetMissionWindow();
        // It is the same object as before, so the old name and the enabled button would still show
        // unless opening cleared them.
        Assert.Same(window, Board.m_ReceiveNetMissionWindow);
        Assert.Empty(window.m_NameText.Text);
        Assert.False(window.m_ReceiveButton.m_Enable);
        int limit = DataService.Instance!.m_MissionData[1001].MaxPlayerCount;
        // As many players as the mission allows make the lobby full. It is then not chosen by
        // itself, unlike the first one, and a tip says why.
        Board.SetNetMissionList([new MissionNetSubData { UUID = 4, MissionId = 1001, AllPlayerEId = [.. Enumerable.Range(0, limit)] }]);

        Assert.Equal("1001" + ReceiveMission.FullLobbyText, CityTips.Last().m_TipText!.Text);
        Assert.Empty(window.m_NameText.Text);
        Assert.False(window.m_ReceiveButton.m_Enable);
        Assert.True(menu.IsAlive());
    }

    private sealed class ConnectedClient : NetClientService
    {
        public override bool IsConnected() => true;
    }
}
