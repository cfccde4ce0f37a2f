/*
 * Checks the fortune charm panel of the mission board: when it refuses to open, and how a watched
 * ad turns points into a charm. The constructor replaces the static ad settings and SDK factories
 * with quick local ones, which has to happen before LoadAd creates the ad service; Dispose puts
 * them and the trusted time check back. Each test sets the time check, the active charm and the
 * points, opens the menu and then asks the board for the panel.
 */
using Hunt.Engine;
using Hunt.Game.City;
using Hunt.Game.Core;
using Hunt.Game.Core.UI;
using Hunt.Game.Data;

namespace Hunt.Content.Tests.City;

/// <summary>Fortune charms at the shipped board: the refusals in their order, the grant after a watched ad, one at a time.</summary>
public sealed class FortuneCharmTests : IDisposable
{
    private static readonly LocalAdsSettings s_QuickAds = new() { InitSeconds = 0.05f, LoadSeconds = 0.05f, WatchSeconds = 0.3f, AutoCloseSeconds = 0.05f };

    private readonly CityHarness m_City = new();

    public FortuneCharmTests()
    {
        AdsGroupService.LocalAds = s_QuickAds;
        AdsGroupService.CreateMobileSdk = () => new LocalMobileAdsSdk(s_QuickAds);
        AdsGroupService.CreateVideoSdk = () => new LocalVideoAdsSdk(s_QuickAds);
    }

    public void Dispose()
    {
        ReceiveMission.TrustedTime = () => NetworkTimeGet.Instance.m_CanGetTime;
        AdsGroupService.LocalAds = LocalAdsSettings.FromEnvironment();
        // The lambda reads LocalAds when it is called, so it follows the settings in force then.
        AdsGroupService.CreateMobileSdk = () => new LocalMobileAdsSdk(AdsGroupService.LocalAds);
        AdsGroupService.CreateVideoSdk = () => new LocalVideoAdsSdk(AdsGroupService.LocalAds);
        m_City.Dispose();
    }

    private static ReceiveMission Board => CityHarness.Board;

    private static PlayerSaveData Player => SaveDataManager.Instance!.m_PlayerSaveData;

    /// <summary>
    /// Each row breaks one condition and meets the other three, so the tip shows which check
    /// refused. A charm costs 20 points, which makes 19 the highest number that fails.
    /// </summary>
    [Theory]
    [InlineData(false, 0, true, 160, "There is a problem with the network")]
    [InlineData(true, 2, true, 160, "A fortune charm is already in use")]
    [InlineData(true, 0, false, 160, "The ad has not finished loading")]
    [InlineData(true, 0, true, 19, "Not enough fortune points:19/20")]
    public void TheCharmButtonRefusesInOrderAndChangesNothing(bool trusted, int active, bool ad, int points, string english)
    {
        ReceiveMission.TrustedTime = () => trusted;
        Player.FortuneType = active;
        Player.FortuneCount = points;
        if (ad)
        {
            LoadAd();
        }
        OpenMenu();

        Board.OpenUseFortunePanel();

        Assert.Equal(english, CityTips.Last().m_TipText!.Text);
        Assert.False(FortunePanel.ActiveSelf);
        Assert.Equal((active, points), (Player.FortuneType, Player.FortuneCount));
    }

    [Fact]
    public void AWatchedAdGrantsOneCharmForTwentyPointsSavedAtOnceAndASecondIsRefused()
    {
        ReceiveMission.TrustedTime = () => true;
        Player.FortuneType = 0;
        Player.FortuneCount = 20;
        LoadAd();
        OpenMenu();
        string saved = Path.Combine(m_City.SaveFolder, nameof(PlayerSaveData) + ".io");
        // The write time is taken before the grant, so a later change proves a save without the
        // menu being closed.
        var before = File.GetLastWriteTimeUtc(saved);

        Board.OpenUseFortunePanel();
        Assert.True(FortunePanel.ActiveSelf);
        CityWindows.Button(FortunePanel, CityWindows.ButtonGroup + "/DoubleMoney")!.onUp();
        // Pressing the button only starts the ad; the charm must not be there yet.
        Assert.Equal(0, Player.FortuneType);
        // Sixty steps are one second. Watching takes 0.3 and closing 0.05 seconds, about 21 steps,
        // so the grant is well inside.
        m_City.Step(60);

        Assert.Equal((2, 0), (Player.FortuneType, Player.FortuneCount));
        Assert.NotEqual(before, File.GetLastWriteTimeUtc(saved));
        var granted = CityTips.Last();
        Assert.Equal(DataService.Instance!.GetLanguage(ReceiveMission.CharmGrantedText), granted.m_TipText!.Text);
        granted.m_OKButton!.onUp();
        Assert.False(FortunePanel.ActiveSelf);

        // The points are now 0 as well, yet the tip names the active charm, so that check comes
        // before the one for points.
        Board.OpenUseFortunePanel();
        Assert.Equal(DataService.Instance.GetLanguage(ReceiveMission.ActiveCharmText), CityTips.Last().m_TipText!.Text);
    }

    private static GameObject FortunePanel => Board.m_MainReceiveMissionWindow!.Transform.Find(ReceiveMission.FortunePanel)!.GameObject;

    /// <summary>
    /// Steps until the service reports an ad, for at most 600 frames or about ten seconds. It
    /// returns without an error if none loads, and the caller's checks then fail.
    /// </summary>
    private void LoadAd()
    {
        var ads = new GameObject("Ads").AddComponent<AdsGroupService>();
        for (int i = 0; i < 600 && ads.GetAnyLoaded() == AdsGroupService.NoAd; i++)
        {
            m_City.Step(1);
        }
    }

    private void OpenMenu()
    {
        Board.Submit();
        m_City.Step(60);
    }
}
