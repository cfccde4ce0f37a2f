/*
 * Trades charm points and a rewarded ad for a charm, kept as FortuneType on the player record.
 * OpenUseFortunePanel checks the conditions and binds the charm buttons; a button runs
 * UseFortunePanel, which checks the charm, ad and points again and shows the ad with Reward as its
 * callback. Points are taken only in Reward, after its own check.
 */
using Hunt.Engine;
using Hunt.Game.Core;
using Hunt.Game.Core.UI;
using Hunt.Game.Data;

namespace Hunt.Game.City;

/// <summary>
/// The fortune charms of the board: 20 charm points and a watched rewarded ad buy one charm for
/// the next mission, refused without the trusted time, while a charm is active, without a loaded
/// ad or with too few points. The reward is saved at once.
/// </summary>
public partial class ReceiveMission
{
    public const string FortunePanel = "UseFortunePanel";
    public const string NoTimeText = "当前网络存在问题";
    public const string ActiveCharmText = "当前已经使用了运财符";
    public const string NoAdText = "广告未加载完成";
    public const string FewPointsText = "运财符数量不足";
    public const string CharmGrantedText = "运财符使用成功";

    /// <summary>
    /// Type is the value stored in FortuneType, where 0 means no active charm, so no entry may use
    /// 0.
    /// </summary>
    private static readonly (string Button, int Type)[] s_Charms = [("DoubleEXP", 1), ("DoubleMoney", 2), ("DoubleDropLittle", 3)];

    /// <summary>
    /// The outer lambda makes the default, the inner one reads the clock service at each call, so
    /// the answer is never a stored one.
    /// </summary>
    private static readonly EngineSlot<Func<bool>> s_TrustedTime = new(() => () => NetworkTimeGet.Instance.m_CanGetTime, inherited: true);
    /// <summary>The trusted clock's answer to whether its time is valid; the clock service by default.</summary>
    public static Func<bool> TrustedTime { get => s_TrustedTime.Value; set => s_TrustedTime.Value = value; }

    private static PlayerSaveData? Player => SaveDataManager.Instance?.m_PlayerSaveData;

    /// <summary>
    /// A missing ad service also gives NoAd, so one comparison covers both cases.
    /// </summary>
    private static int LoadedAd => AdsGroupService.Instance?.GetAnyLoaded() ?? AdsGroupService.NoAd;

    public void OpenUseFortunePanel()
    {
        if (m_MainReceiveMissionWindow?.Transform.Find(FortunePanel)?.GameObject is not { } panel || Player is not { } player)
        {
            return;
        }
        // The first condition that fails picks the message: with a charm active and too few
        // points, only the active charm is reported.
        string? refusal = !TrustedTime() ? Translate(NoTimeText)
            : player.FortuneType != 0 ? Translate(ActiveCharmText)
            : LoadedAd == AdsGroupService.NoAd ? Translate(NoAdText)
            : !player.HasFortuneCount() ? FewPoints(player)
            : null;
        if (refusal is not null)
        {
            TipWindow.CreateOKTipWindow(refusal);
            return;
        }
        if (panel.ActiveSelf)
        {
            return;
        }
        panel.SetActive(true);
        CityWindows.Bind(panel, CityWindows.BackButton, () => panel.SetActive(false));
        foreach (var (button, type) in s_Charms)
        {
            CityWindows.Bind(panel, CityWindows.ButtonGroup + "/" + button, () => UseFortunePanel(type, panel));
        }
    }

    /// <summary>
    /// State may have changed while the panel stood open, so it is read anew; OK on a refusal hides
    /// the panel.
    /// </summary>
    public void UseFortunePanel(int type, GameObject useFortunePanel)
    {
        if (Player is not { } player)
        {
            return;
        }
        void Hide() => useFortunePanel.SetActive(false);
        int ad = LoadedAd;
        if (player.FortuneType != 0)
        {
            TipWindow.CreateOKTipWindow(Translate(ActiveCharmText), Hide);
        }
        else if (ad == AdsGroupService.NoAd)
        {
            TipWindow.CreateOKTipWindow(Translate(NoAdText), Hide);
        }
        else if (player.HasFortuneCount())
        {
            // The mask stays up until Reward takes it down, which it does on both of its paths.
            UIMask.Show();
            AdsGroupService.Instance!.ShowAd(ad, () => Reward(player, type, Hide));
        }
        else
        {
            TipWindow.CreateOKTipWindow(FewPoints(player), Hide);
        }
    }

    private static void Reward(PlayerSaveData player, int type, Action hide)
    {
        // The order matters: with a charm already active, DecreaseFortune is not called, so a
        // repeated callback costs no points.
        if (player.FortuneType != 0 || !player.DecreaseFortune())
        {
            UIMask.Hide();
            return;
        }
        player.FortuneType = type;
        SaveDataManager.Instance?.SavePlayerData();
        UIMask.Hide();
        TipWindow.CreateOKTipWindow(Translate(CharmGrantedText), hide);
    }

    /// <summary>
    /// With 5 points against a price of 20 the text ends in :5/20.
    /// </summary>
    private static string FewPoints(PlayerSaveData player) =>
        Translate(FewPointsText) + ":" + player.FortuneCount + "/" + DataService.PerFortuneCount;
}
