/*
 * Checks how mission progress opens later missions, how the open lists stay free of duplicates,
 * and which values fresh settings records hold. The mission tests replace the mission table
 * through Missions first, then run CheckMissionData on the record before they look at its lists.
 * Table rows live in the shared Tables state, while the record under test is made anew for each
 * test.
 */
using Hunt.Game.Data;

namespace Hunt.Game.Tests.Data.Save;

public sealed class MissionSaveDataTests : SaveTestBase
{
    private readonly MissionSaveData m_Missions = new();

    /// <summary>
    /// A Last of 0 means that no mission has to come first. ToDictionary throws on a repeated Id,
    /// so the rows of one test need distinct ids.
    /// </summary>
    private void Missions(params (int Id, int Last)[] rows) =>
        Tables.m_MissionData = rows.ToDictionary(r => r.Id, r => new MissionSubJson { Id = r.Id, LastMissionId = r.Last });

    [Fact]
    public void CompletingAMissionOpensItsFollowUpsOnce()
    {
        Missions((1001, 0), (1002, 1001), (1003, 1001));
        m_Missions.CheckMissionData();
        m_Missions.OpenReceiveMission(1001);

        Assert.Equal([1002, 1003], Tables.m_MissionCompleteIdToId[1001]);
        // Mission 1001 has Last 0 and adds no key, so the index holds the key 1001 alone.
        Assert.Single(Tables.m_MissionCompleteIdToId);

        m_Missions.CompleteTheMission(1001);
        // The second completion must add neither a second 1001 to the finished list nor the
        // follow-ups again.
        m_Missions.CompleteTheMission(1001);

        Assert.Equal([1001, 1002, 1003], m_Missions.CanReceiveMission);
        Assert.Equal([1001], m_Missions.CompleteMission);
    }

    [Fact]
    public void TheStartUpRepairDropsIdsTheTableLostAndOpensNewFollowUps()
    {
        // 1999 is missing here, so both lists lose it. 1001 is finished, which opens 1002 (already
        // open, not doubled) and 1004. 1005 stays shut because 1002 is open but not finished.
        Missions((1001, 0), (1002, 1001), (1004, 1001), (1005, 1002));
        m_Missions.CanReceiveMission = [1001, 1999, 1002];
        m_Missions.CompleteMission = [1999, 1001];

        m_Missions.CheckMissionData();

        Assert.Equal([1001, 1002, 1004], m_Missions.CanReceiveMission);
        Assert.Equal([1001], m_Missions.CompleteMission);
    }

    [Fact]
    public void OpeningWhatIsOpenChangesNoList()
    {
        var shops = new ShopOpenSaveData();
        foreach (int id in new[] { 1001, 1002, 1001 })
        {
            shops.OpenWeaponShop(id);
            shops.OpenClothShop(id);
            shops.OpenPropShop(id);
            m_Missions.OpenReceiveMission(id);
        }
        Assert.Equal([1001, 1002], shops.WeaponShops);
        Assert.Equal([1001, 1002], shops.ClothShops);
        Assert.Equal([1001, 1002], shops.PropShops);
        Assert.Equal([1001, 1002], m_Missions.CanReceiveMission);
    }

    [Fact]
    public void NewSettingsRecordsHoldTheirDefaults()
    {
        var quality = new QualitySettingSaveData();
        Assert.Equal((2, true, false, true, 1, 0.55f, false),
            (quality.QualityLevel, quality.Bloom, quality.MotionBlur, quality.Vignette, quality.AntiAliasing, quality.RenderScale, quality.Tonemapping));
        var room = new RoomSaveData();
        Assert.Equal((16, "欢迎来到我的房间"), (room.MaxPlayer, room.Message));
        Assert.Empty(new ShortcutSettingSaveData().ShortcutList);
    }
}
