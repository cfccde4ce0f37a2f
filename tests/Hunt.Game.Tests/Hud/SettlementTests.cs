/*
 * Checks how a finished mission pays out: the money arithmetic of SettlementMoney, the experience
 * and money granted by EndSetItementWindow, and the props that GetItemWindow puts into the box.
 * The larger tests enter a mission through FlowTestBase, set the mission state on Game, build a
 * window with one of the two helpers at the end and step the world. They then compare
 * SettlementRecord.Last, the labels and the save data. The mission state must be set before the
 * settlement window is made, because settling clears it.
 */
using Hunt.Engine;
using Hunt.Engine.UI;
using Hunt.Game.Core;
using Hunt.Game.Core.UI;
using Hunt.Game.Data;
using Hunt.Game.Flow;
using Hunt.Game.Hud;
using Hunt.Game.Tests.Core;

namespace Hunt.Game.Tests.Hud;

public sealed class SettlementTests : FlowTestBase
{
    private const int RewardProp = 10001;

    /// <summary>
    /// The cost of a death is the row's money over the allowed deaths, 1000 / 3 = 333, even when
    /// the mission pays 2000. One death then leaves 2000 - 333 = 1667. With no deaths allowed the
    /// cost is 0, and three players share 1000 as 333 each. Four deaths cost 1332, more than the
    /// 1000 paid, so the share stops at 0. Zero players also give 0 instead of a division error,
    /// and a failed mission shows and pays 0.
    /// </summary>
    [Theory]
    [InlineData(1000, 3, 1000, 1, 1, true, 333, 1000, 667)]
    [InlineData(1000, 3, 2000, 1, 1, true, 333, 2000, 1667)]
    [InlineData(1000, 0, 1000, 0, 3, true, 0, 1000, 333)]
    [InlineData(1000, 3, 1000, 4, 1, true, 333, 1000, 0)]
    [InlineData(1000, 3, 1000, 1, 0, true, 333, 1000, 0)]
    [InlineData(1000, 3, 2000, 2, 1, false, 333, 0, 0)]
    public void Money_is_the_share_after_the_deaths_and_never_negative(int rowMoney, int maxDeaths, int missionMoney, int deaths, int players,
        bool success, int perDeath, int shownMission, int share) =>
        Assert.Equal(new SettlementMoney(perDeath, shownMission, share), SettlementMoney.Of(rowMoney, maxDeaths, missionMoney, deaths, players, success));

    /// <summary>
    /// 125.5 seconds are 2 minutes, 5 seconds and 50 hundredths. The parts are not padded, so zero
    /// reads as single digits.
    /// </summary>
    [Theory]
    [InlineData(125.5f, "2' 5'' 50")]
    [InlineData(61.25f, "1' 1'' 25")]
    [InlineData(0f, "0' 0'' 0")]
    [InlineData(600f, "10' 0'' 0")]
    public void The_mission_time_reads_as_minutes_seconds_and_hundredths(float seconds, string text) =>
        Assert.Equal(text, SettlementMoney.TimeText(seconds));

    // Mission 1001: money 3000, three deaths allowed (1000 each); kill 1001 gives 50 experience; the mission's own 100.
    [AllowLoggedError("颜色转换错误")]
    [Theory]
    [InlineData(true, 0, 0, 1, 150, 3000)]
    [InlineData(true, GameController.DoubleMoney, 1, 1, 150, 5000)]
    [InlineData(true, GameController.DoubleExp, 0, 1, 200, 3000)]
    [InlineData(true, 0, 5, 1, 150, 0)]
    [InlineData(false, 0, 2, 1, 50, 0)]
    [InlineData(true, 0, 0, 30, 150, 3000)]
    public void A_settlement_grants_experience_and_money_and_the_saves_read_back(bool success, int fortune, int deaths, int weaponLevel,
        int exp, int money)
    {
        // Double money applies before the deaths are taken off: 2 * 3000 - 1000 = 5000. Double
        // experience applies to the kill alone: 2 * 50 + 100 = 200. Five deaths cost more than the
        // 3000 and leave 0, and a failure keeps only the 50 from the kill.
        EnterMission();
        var save = SaveDataManager.Instance!;
        var player = save.m_PlayerSaveData;
        player.FortuneType = fortune;
        player.Money = 100;
        player.WeaponED.Level = weaponLevel;
        int weaponUuid = player.WeaponED.UUID;
        Game.m_CurrentMissionData!.Exp = 100;
        Game.m_CurrentMissionData.PropIds = [RewardProp];
        Game.m_CurrentMissionData.PropCounts = [3];
        Kill(1001);
        Game.m_DeathCount = deaths;
        Game.m_CompleteMissionCharacterCount = 1;
        Game.m_CurrentMissionTime = 125.5f;
        if (success)
        {
            Game.Success();
        }
        // Counted after Success and before GetItemWindow.Init, so the three props expected later
        // are only those added from here on.
        int boxBefore = save.GetPropBoxCount(RewardProp);
        if (success)
        {
            Window<GetItemWindow>().Init();
        }
        var window = SettlementWindow(success);
        Step(2);

        Assert.Equal(new SettlementRecord(exp, money, 100 + money, player.Level, player.Exp), SettlementRecord.Last);
        Assert.Equal(money.ToString(), window.m_GetMoney!.Text);
        Assert.Equal("2' 5'' 50", window.m_CompleteTime!.Text);
        // Settling must empty the mission state, so that its loot and experience cannot count
        // towards another mission.
        Assert.Null(Game.m_CurrentMissionData);
        Assert.Empty(Game.m_CurrentMissionMonsterProps);
        Assert.Equal(0, Game.m_CurrentMissionMonsterExp);

        // The expected values are taken before the save objects are swapped out below.
        var weapon = player.WeaponED.Clone();
        int level = player.Level, playerExp = player.Exp;
        // Blank objects replace the live ones before each load, so matching values can only have
        // come from what the settlement wrote.
        save.m_PlayerSaveData = new PlayerSaveData();
        save.LoadPlayerData();
        save.m_PropSaveData = new PropSaveData();
        save.LoadPropData();
        var read = save.m_PlayerSaveData;
        Assert.Equal((100 + money, level, playerExp), (read.Money, read.Level, read.Exp));
        Assert.Equal((weaponUuid, weapon.Level, weapon.Exp), (read.WeaponED.UUID, read.WeaponED.Level, read.WeaponED.Exp));
        Assert.Equal(boxBefore + (success ? 3 : 0), save.GetPropBoxCount(RewardProp));

        // Four seconds let the experience bar finish its animation, which the checks below expect
        // to have stopped.
        StepSeconds(4f);
        var bar = window.m_EndSetItementInfoGroup[^1];
        Assert.False(float.IsNaN(bar.m_CurrentExp!.FillAmount));
        Assert.False(bar.m_ImageRateAnim!._isPlay);
        Assert.Equal(weapon.Level.ToString(), bar.m_Level!.Text);
        // The weapon's picture is named after its type's name, not its number.
        Assert.Contains("uiimage/GreatSword", TexturesAskedFor());
        Assert.DoesNotContain("uiimage/0", TexturesAskedFor());
        // A weapon that starts at level 30 gained experience too, yet its bar must end up full.
        if (weaponLevel == 30)
        {
            Assert.True(bar.m_CurrentExp.FillAmount > 0.99f);
        }
    }

    [AllowLoggedError("EndSetItement:无关卡数据")]
    [Fact]
    public void Without_a_mission_nothing_is_granted_or_written()
    {
        EnterMission();
        Game.m_CurrentMissionData = null;
        // Last is static and may hold another test's record; clearing it makes the null check
        // below meaningful.
        SettlementRecord.Last = null;
        var player = SaveDataManager.Instance!.m_PlayerSaveData;
        int money = player.Money;
        SettlementWindow(true);
        Step(2);

        Assert.Null(SettlementRecord.Last);
        Assert.Equal(money, player.Money);
    }

    [AllowLoggedError("颜色转换错误")]
    [Fact]
    public void Kill_drops_follow_the_order_of_their_first_drop_and_all_go_into_the_box()
    {
        EnterMission();
        Game.m_CurrentMissionMonsterProps.Clear();
        // The higher id goes in first with count 2, so sorting by id would show X1 before X2 and
        // fail the test.
        Game.m_CurrentMissionMonsterProps[20002] = 2;
        Game.m_CurrentMissionMonsterProps[20001] = 1;
        var save = SaveDataManager.Instance!;
        int a = save.GetPropBoxCount(20002), b = save.GetPropBoxCount(20001);
        var window = Window<GetItemWindow>();
        window.Init();

        // The heading first, then the drops, all in the monster column; the mission column stays free of them.
        Assert.Equal(["消灭怪物奖励", "X2", "X1"], window.m_MonsterContent!.Children.Select(c => (c.Find("Content") ?? c.Find("Name"))!.GetComponent<Label>()!.Text));
        Assert.DoesNotContain(window.m_MissionContent!.Children, c => c.Find("Name")!.GetComponent<Label>()!.Text == "消灭怪物奖励");
        Assert.Equal((a + 2, b + 1), (save.GetPropBoxCount(20002), save.GetPropBoxCount(20001)));
    }

    /// <summary>
    /// Makes a bare window under the UI base. A GetItemWindow also gets its two columns, which must
    /// be there before the caller runs Init.
    /// </summary>
    private static T Window<T>() where T : Component
    {
        var go = new GameObject(typeof(T).Name);
        go.Transform.SetParent(UIManager.Base!.Transform, false);
        go.AddComponent<RectTransform>();
        var window = go.AddComponent<T>();
        if (window is GetItemWindow items)
        {
            items.m_MissionContent = Child(go.Transform, "MissionContent").Transform;
            items.m_MonsterContent = Child(go.Transform, "MonsterContent").Transform;
        }
        return window;
    }

    // The window with the money labels and one group, the weapon's.
    private static EndSetItementWindow SettlementWindow(bool success)
    {
        var go = new GameObject("EndSettlementWindow");
        // The object stays inactive until the success flag, labels and group are set, so the
        // window is fully wired when it is activated at the end.
        go.SetActive(false);
        go.Transform.SetParent(UIManager.Base!.Transform, false);
        go.AddComponent<RectTransform>();
        var window = go.AddComponent<EndSetItementWindow>();
        window.m_IsSuccess = success;
        window.m_GetMoney = Child(go.Transform, "GetMoney").AddComponent<Label>();
        window.m_CompleteTime = Child(go.Transform, "CompleteTime").AddComponent<Label>();
        var name = Child(go.Transform, "NameGroup");
        var bar = Child(go.Transform, "BarGroup");
        // The filled image and its ImageRateAnim sit on this same object, and the image is added
        // first.
        var current = Child(bar.Transform, "Current");
        var image = current.AddComponent<Image>();
        image.Type = ImageType.Filled;
        window.m_EndSetItementInfoGroup.Add(new EndSetItementInfoGroup
        {
            m_Icon = Child(name.Transform, "Icon").AddComponent<Image>(),
            m_Name = Child(name.Transform, "Name").AddComponent<Label>(),
            m_Level = Child(name.Transform, "Level").AddComponent<Label>(),
            m_CurrentExp = image,
            m_LastExp = Child(bar.Transform, "Last").AddComponent<Image>(),
            m_ImageRateAnim = current.AddComponent<ImageRateAnim>(),
        });
        go.SetActive(true);
        return window;
    }
}
