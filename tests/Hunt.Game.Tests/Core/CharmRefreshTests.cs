/*
 * Checks that network time reaching the game controller refreshes the player's charm points and
 * saves the record, and that the clock sits on the boot object.
 */
using Hunt.Game.Core;
using Hunt.Game.Data;

namespace Hunt.Game.Tests.Core;

public sealed class CharmRefreshTests : FlowTestBase
{
    private static readonly DateTime Now = new(2026, 12, 30, 9, 0, 0);

    /// <summary>
    /// 17 minutes give two points and one minute gives none. A last time 30 minutes ahead adds
    /// nothing, yet the stored time still moves to now, so the file changes in all four cases.
    /// </summary>
    [Theory]
    [InlineData(17.0, 0, 2)]
    [InlineData(1.0, 5, 5)]
    [InlineData(-30.0, 5, 5)]
    [InlineData(24 * 60.0, 10, DataService.MaxFortuneCount)]
    public void TheGameControllerRefreshesTheCharmPointsAndWritesThePlayerRecord(double minutesSinceLast, int before, int after)
    {
        Boot();
        var player = SaveDataManager.Instance!.m_PlayerSaveData;
        player.FortuneCount = before;
        player.LastGetTime = SaveTime.ToText(Now.AddMinutes(-minutesSinceLast));
        string file = Path.Combine(Persistent, "SaveData", "PlayerSaveData.io");
        string written = File.ReadAllText(file);

        Game.SetNetworkTime(Now);

        Assert.Equal(after, player.FortuneCount);
        Assert.Equal(SaveTime.ToText(Now), player.LastGetTime);
        Assert.NotEqual(written, File.ReadAllText(file));
    }

    [Fact]
    public void TheTrustedClockLivesOnTheBootObject()
    {
        // Set before booting so that the clock starts with a local address; the defaults are
        // restored at the end because the settings are static.
        NetworkTimeGet.Settings = new TrustedClockSettings { Url = "https://127.0.0.1:9/" };
        Boot();
        Assert.Same(Loading.GameObject, NetworkTimeGet.Instance.GameObject);
        NetworkTimeGet.Settings = new TrustedClockSettings();
    }
}
