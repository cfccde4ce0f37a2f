/*
 * Plays the mission board through its menu, star panel and mission list, and compares what is
 * shown with the data tables and the save's list of receivable missions. The first test goes down
 * that chain of windows and back up; the second takes a mission, keeps it at the first prompt,
 * cancels it at the next, takes another and leaves for its map. While a mission is held,
 * submitting the board brings up the cancel prompt, so Take needs a state without a current
 * mission.
 */
using Hunt.Engine;
using Hunt.Engine.UI;
using Hunt.Game.City;
using Hunt.Game.Core;
using Hunt.Game.Core.UI;
using Hunt.Game.Data;
using Hunt.Game.Flow;
using Hunt.Game.Net.Rooms;

namespace Hunt.Content.Tests.City;

/// <summary>The mission board in the shipped city: lists by star count, take, cancel, take again, set off.</summary>
public sealed class MissionBoardTests : IDisposable
{
    private readonly CityHarness m_City = new();

    public void Dispose() => m_City.Dispose();

    private static ReceiveMission Board => CityHarness.Board;

    private static GameController Game => GameController.Instance!;

    /// <summary>
    /// The longer rows are out of order on purpose: star buttons must come sorted, while the
    /// missions of one star keep the order of the record.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1001 })]
    [InlineData(new[] { 1006, 1001, 1003 })]
    [InlineData(new[] { 1003, 1001, 1002, 1008 })]
    public void TheStarPanelHasOneButtonPerStarCountInAscendingOrderAndEachListFollowsTheRecord(int[] receivable)
    {
        var data = DataService.Instance!;
        SaveDataManager.Instance!.m_MissionSaveData.CanReceiveMission = [.. receivable];
        Board.Submit();
        Board.OpenMissionLocalStarPanel();
        var menu = Board.m_MainReceiveMissionWindow!;
        var panel = menu.Transform.Find(ReceiveMission.StarPanel)!;
        var stars = receivable.Select(id => data.m_MissionData[id].Star).Distinct().Order().ToArray();

        var labels = Enumerable.Range(0, panel.ChildCount).Select(i => Label(panel.GetChild(i).GameObject)).ToArray();
        // A label is one star sign per star, so a count of 3 reads ★★★.
        Assert.Equal(stars.Select(s => new string('★', s)), labels);
        // While the star panel is open, the menu buttons behind it are off.
        Assert.All(menu.Transform.Find(CityWindows.ButtonGroup)!.GameObject.GetComponentsInChildren<CustomButton>(), b => Assert.False(b.m_Enable));

        foreach (int star in stars)
        {
            var list = Board.OpenReceiveMissionWindow(star)!;
            var expected = receivable.Where(id => data.m_MissionData[id].Star == star).ToArray();
            var content = list.m_ScrollRect!.m_Content!.Transform;
            Assert.Equal(expected.Select(id => data.GetLanguage(data.m_MissionData[id].NameId)),
                Enumerable.Range(0, content.ChildCount).Select(i => Label(content.GetChild(i).GameObject)));
            // The details are those of the first mission, though no entry has been clicked.
            var first = data.m_MissionData[expected[0]];
            Assert.Equal(data.GetLanguage(first.NameId), list.m_NameText!.Text);
            Assert.Equal(first.Money.ToString(), list.m_MoneyText!.Text);
            Assert.Equal(first.Time + " " + data.GetLanguage(ReceiveMission.MinutesUnit), list.m_TimeText!.Text);
            Assert.Equal(data.GetLanguage(data.m_MapData[first.MapId].NameId), list.m_AddressText!.Text);
            list.m_BackButton!.onUp();
            Assert.True(menu.ActiveSelf);
        }

        // Going back takes two steps: the first closes only the star panel and turns the local
        // mission button on again, leaving the network one off, and the second closes the board.
        Board.BackButton(menu);
        Assert.False(panel.GameObject.ActiveSelf);
        Assert.True(Board.m_Open);
        Assert.True(CityWindows.Button(menu, CityWindows.ButtonGroup + "/ReceiveMissionWindow")!.m_Enable);
        Assert.False(CityWindows.Button(menu, CityWindows.ButtonGroup + "/ReceiveNetMissionWindow")!.m_Enable);
        Board.BackButton(menu);
        Assert.False(Board.m_Open);
    }

    [Fact]
    public void TakeCancelTakeAgainAndTheDepartureStartsTheTakenMission()
    {
        Take(1001);
        Assert.Equal(1001, Game.m_CurrentMissionData!.Id);
        // Without a lobby the team panel has one row, kept under the key -1.
        Assert.Equal([-1], TeamContent.Instance!.m_Elements.Keys);
        Assert.False(Board.m_Open);
        // Ninety steps give the closing board time to finish, after which interaction points can
        // be used again.
        m_City.Step(90);
        Assert.True(SceneInteractionBase.m_CanUse);

        Board.Submit();
        var prompt = OpenTip();
        Assert.True(Board.m_OpenTip);
        Assert.Equal(DataService.Instance!.GetLanguage(MissionCancelPrompt.CityQuestion) + ":\n" + DataService.Instance.GetLanguage(Game.m_CurrentMissionData.NameId), prompt.m_TipText!.Text);
        // Cancel answers the question with no, so the mission stays.
        prompt.m_CancelButton!.onUp();
        m_City.Step(90);
        Assert.Equal(1001, Game.m_CurrentMissionData!.Id);

        Board.Submit();
        OpenTip().m_OKButton!.onUp();
        // The mission and its team row are gone as soon as OK is pressed, with no step in between;
        // a second tip then confirms it.
        Assert.Null(Game.m_CurrentMissionData);
        Assert.Empty(TeamContent.Instance!.m_Elements.Keys);
        var cancelled = OpenTip();
        // This looks for an English word, so the test depends on the harness running in English.
        Assert.Contains("cancelled", cancelled.m_TipText!.Text);
        cancelled.m_OKButton!.onUp();
        m_City.Step(90);

        // The mission is read from the record, because the cancelled one need not be on offer any
        // more.
        int second = SaveDataManager.Instance!.m_MissionSaveData.CanReceiveMission[0];
        Take(second);
        Assert.Equal(second, Game.m_CurrentMissionData!.Id);
        m_City.Step(90);
        GameObject.Find("ChangeMap")!.Transform.Find("Point")!.GetComponent<ChangeMap>()!.Submit();
        // Submitting the exit only starts the journey, so the test waits for the scene named in
        // the mission's map row.
        m_City.WaitFor(DataService.Instance.m_MapData[Game.m_CurrentMissionData.MapId].MapName);
        Assert.True(Game.m_OnMission);
    }

    /// <summary>
    /// Takes a mission the way a player does: board, star panel, list, entry, receive button. The
    /// id must be in CanReceiveMission and no mission may be held.
    /// </summary>
    private void Take(int id)
    {
        Board.Submit();
        Board.OpenMissionLocalStarPanel();
        var list = Board.OpenReceiveMissionWindow(DataService.Instance!.m_MissionData[id].Star)!;
        var content = list.m_ScrollRect!.m_Content!.Transform;
        var names = Enumerable.Range(0, content.ChildCount).Select(i => content.GetChild(i).GetComponent<CustomButton>()!).ToArray();
        // The entries carry no id that is read here, so the button is found by position: the
        // record is filtered by the same star, and its order is the order on screen. If 1001 and
        // 1003 had the same star and stood in that order, 1003 would be the second button. An id
        // that is not in the record gives -1 and the index below throws.
        var ids = SaveDataManager.Instance!.m_MissionSaveData.CanReceiveMission.Where(m => DataService.Instance.m_MissionData[m].Star == DataService.Instance.m_MissionData[id].Star).ToList();
        names[ids.IndexOf(id)].onClick();
        list.m_ReceiveButton!.onUp();
    }

    private static TipWindow OpenTip() => CityTips.Last();

    private static string Label(GameObject button) => button.GetComponentInChildren<Label>(true)!.Text;
}
