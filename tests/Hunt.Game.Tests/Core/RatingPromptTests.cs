/*
 * Checks when entering the city brings up the rating prompt, using a fixed trusted time and a
 * stored first time set relative to it. The prompt needs a trusted clock, a player not yet marked
 * as evaluated, and more than a day since the first time.
 */
using Hunt.Game.Core;
using Hunt.Game.Data;
using Hunt.Game.Flow;

namespace Hunt.Game.Tests.Core;

public sealed class RatingPromptTests : FlowTestBase
{
    private static readonly DateTime Now = new(2026, 12, 30, 9, 0, 0);

    private const string Dialog = "TipWindow.CreateNormalTipWindow:" + GameController.RatingText;

    /// <summary>
    /// The rows at 23 and 25 hours sit on either side of the one-day mark.
    /// </summary>
    [Theory]
    [InlineData(false, true, -23.0, false, false)]
    [InlineData(false, true, -25.0, true, true)]
    [InlineData(false, true, null, false, true)]
    [InlineData(false, false, -25.0, false, false)]
    [InlineData(true, true, -25.0, false, true)]
    public void TheRatingPromptIsDueADayAfterTheFirstTrustedTime(bool evaluated, bool trusted, double? firstHoursAgo, bool dialog, bool evaluateAfter)
    {
        Boot();
        var player = SaveDataManager.Instance!.m_PlayerSaveData;
        player.Evaluate = evaluated;
        // A null offset stores empty text, which stands for no first time recorded yet.
        player.FristGetTime = firstHoursAgo is { } hours ? SaveTime.ToText(Now.AddHours(hours)) : "";
        Services.TrustedNow = trusted ? Now : null;
        PressStart();
        WaitForScene(SceneIds.City);

        Assert.Equal(dialog ? 1 : 0, SeamCalls.Count(Dialog));
        Assert.Equal(dialog ? 1 : 0, SeamCalls.Count("Store.Open:" + GameController.ProductName));
        Assert.Equal(evaluateAfter, player.Evaluate);
    }
}
