/*
 * Checks the charm point rule on a plain player record, without booting the game: one point per
 * whole eight minutes, up to a limit of 160.
 */
using Hunt.Game.Core;
using Hunt.Game.Data;

namespace Hunt.Game.Tests.Core.Clock;

public sealed class CharmPointsTests
{
    private static readonly DateTime Start = new(2026, 3, 1, 12, 0, 0);

    /// <summary>
    /// A full day gives 1440 / 8 = 180 points. The return value is the uncapped gain: 155 with 80
    /// minutes returns 10 while the count stops at 160. The time is stored and saved once even when
    /// nothing is added.
    /// </summary>
    [Theory]
    [InlineData(50, 17.0, 52, 2)]
    [InlineData(50, 1.0, 50, 0)]
    [InlineData(50, 7.99, 50, 0)]
    [InlineData(0, 24 * 60.0, 160, 180)]
    [InlineData(155, 80.0, 160, 10)]
    [InlineData(50, -30.0, 50, 0)]
    public void PointsGrowOnePerWholeEightMinutesAndTheRestIsDropped(int before, double minutes, int after, int added)
    {
        var player = new PlayerSaveData { FortuneCount = before, LastGetTime = SaveTime.ToText(Start), FristGetTime = "x" };
        int saves = 0;
        var t = Start.AddMinutes(minutes);
        Assert.Equal(added, CharmPoints.Refresh(player, t, () => saves++));
        Assert.Equal(after, player.FortuneCount);
        Assert.Equal(SaveTime.ToText(t), player.LastGetTime);
        Assert.Equal("x", player.FristGetTime);
        Assert.Equal(1, saves);
    }

    [Fact]
    public void TheFirstRefreshSetsTheFirstTimeAndLaterOnesKeepIt()
    {
        var player = new PlayerSaveData { FortuneCount = 10, LastGetTime = "", FristGetTime = "" };
        CharmPoints.Refresh(player, Start, () => { });
        Assert.Equal(10, player.FortuneCount);
        Assert.Equal(SaveTime.ToText(Start), player.FristGetTime);
        CharmPoints.Refresh(player, Start.AddMinutes(17), () => { });
        Assert.Equal(SaveTime.ToText(Start), player.FristGetTime);
        Assert.Equal(12, player.FortuneCount);
        // The refresh at 17 minutes dropped its odd minute and restarted the count, so only one
        // minute has passed here and the total stays 12.
        CharmPoints.Refresh(player, Start.AddMinutes(18), () => { });
        Assert.Equal(12, player.FortuneCount);
    }
}
