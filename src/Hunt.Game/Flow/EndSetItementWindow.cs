/*
 * Settles a finished mission on screen and in the player's record, then animates the experience
 * bars. Start does it in one pass: it draws the old level and fill of the player and of each worn
 * piece, adds the experience and money, saves, and clears the controller's mission data. The bars
 * depend on that order, because ShowPieces records the old values before AddExp and PlayBars
 * compares them with the new ones afterwards. ShowPieces and PlayBars share one rule for matching
 * groups to equipment: the last group is the weapon, the earlier ones follow ClothED by index.
 */
using Hunt.Engine;
using Hunt.Engine.UI;
using Hunt.Game.City;
using Hunt.Game.Core;
using Hunt.Game.Core.UI;
using Hunt.Game.Data;
using Hunt.Game.Hud;

namespace Hunt.Game.Flow;

/// <summary>
/// The last end screen of every mission. At its first frame it settles the mission once: the
/// experience to the worn pieces (and through them to the player), the money share after a success,
/// the mission, bag, box and player records written as one step, the game controller's end data cleared; then its bars
/// run from the old to the new experience. The UI root binds its "Back" to the way home.
/// </summary>
public class EndSetItementWindow : Component
{
    /// <summary>
    /// Play copies this into every animation it is given, so a speed set on the animation itself is
    /// overwritten.
    /// </summary>
    public const float BarSpeed = 1f;

    /// <summary>
    /// Order matters: the last entry is the weapon's, and entry i before it belongs to ClothED[i].
    /// </summary>
    public List<EndSetItementInfoGroup> m_EndSetItementInfoGroup = [];
    public Label? m_Level;
    /// <summary>
    /// The player's level before the experience is added; PlayBars subtracts it from the new level
    /// to learn how many levels were gained.
    /// </summary>
    public int m_InitLevel;
    public ImageRateAnim? m_CurrentExpAnim;
    public Image? m_CurrentExp;
    public Image? m_LastExp;
    public Label? m_MissionName;
    public Label? m_CompleteTime;
    public Label? m_GetMoney;
    public Label? m_MissionMoney;
    public Label? m_DeathCount;
    public Label? m_CharacterCount;
    public CustomButton? m_ShowUIButton;
    public CustomButton? m_HideUIButton;
    public GameObject? m_AllUIPanel;
    /// <summary>
    /// Read once in Start, so it has to be set before the first frame; it decides whether the
    /// mission's own experience is added and is passed on to the money calculation.
    /// </summary>
    public bool m_IsSuccess;

    /// <summary>Where a bar at the top level stops: just short of the wrap, so it stays full instead of starting again empty.</summary>
    public const float FullBar = 0.9999f;

    /// <summary>The bar's target: the fraction of the new level plus the levels gained; a full bar where nothing more is required.</summary>
    public static float TargetRate(int exp, int maxExp, int levelsGained) => (maxExp > 0 ? (float)exp / maxExp : FullBar) + levelsGained;

    protected override void Start()
    {
        // Bound before the data check, so the hide and show buttons work even when there is
        // nothing to settle.
        BindPanelButtons();
        var game = GameController.Instance.IsAlive() ? GameController.Instance : null;
        // Without a mission, save or game data nothing is paid, saved or cleared.
        if (game?.m_CurrentMissionData is not { } mission || SaveDataManager.Instance is not { } save || DataService.Instance is not { } data)
        {
            Log.Error("EndSetItement:无关卡数据");
            return;
        }
        var player = save.m_PlayerSaveData;
        SetText(m_MissionName, data.GetLanguage(mission.NameId));
        SetText(m_CompleteTime, SettlementMoney.TimeText(game.m_CurrentMissionTime));
        var money = SettlementMoney.Of(mission.Money, mission.MaxDeathCount, game.m_CurrentMissionMoneyCount, game.m_DeathCount,
            game.m_CompleteMissionCharacterCount, m_IsSuccess);
        SetText(m_GetMoney, money.Share.ToString());
        SetText(m_DeathCount, money.PerDeath + " x " + game.m_DeathCount);
        SetText(m_MissionMoney, money.MissionMoney.ToString());
        SetText(m_CharacterCount, game.m_CompleteMissionCharacterCount.ToString());

        // Has to run before AddExp, since it stores each piece's old level and fill as the
        // starting point of its bar.
        ShowPieces(player, data);
        m_InitLevel = player.Level;
        SetFill(m_LastExp, LevelPanel.ExpRate(player.Exp, player.GetMaxExp()));
        SetFill(m_CurrentExp, LevelPanel.ExpRate(player.Exp, player.GetMaxExp()));
        if (m_CurrentExpAnim is not null)
        {
            m_CurrentExpAnim.m_InitRate = LevelPanel.ExpRate(player.Exp, player.GetMaxExp());
        }

        // Experience from kills counts after a failure too; the mission's own is added only on
        // success. With 120 from monsters and 300 from the mission, success gives 420 and failure
        // 120.
        int exp = game.m_CurrentMissionMonsterExp + (m_IsSuccess ? mission.Exp : 0);
        player.AddExp(exp);
        PlayBars(player);
        player.AddMoney(money.Share);
        // The mission's completion, the rewards and the pay reach the disk together or not at all.
        save.SaveTogether(nameof(MissionSaveData), nameof(BagSaveData), nameof(PropSaveData), nameof(PlayerSaveData));
        // Clearing comes after every read of the mission's counters; the record below is therefore
        // built from the locals and from the player's new totals.
        game.ClearEndMissionData();
        SettlementRecord.Last = new SettlementRecord(exp, money.Share, player.Money, player.Level, player.Exp);
    }

    private void BindPanelButtons()
    {
        if (m_HideUIButton is not null)
        {
            m_HideUIButton.onUp = () => SetPanelShown(false);
        }
        if (m_ShowUIButton is not null)
        {
            m_ShowUIButton.onUp = () => SetPanelShown(true);
        }
    }

    /// <summary>
    /// The two buttons are opposites, so one of them is always left to switch back; "Back" hides
    /// and returns with the panel.
    /// </summary>
    private void SetPanelShown(bool shown)
    {
        m_AllUIPanel?.SetActive(shown);
        m_HideUIButton?.GameObject.SetActive(shown);
        m_ShowUIButton?.GameObject.SetActive(!shown);
        Transform.Find("Back")?.GameObject.SetActive(shown);
    }

    private void ShowPieces(PlayerSaveData player, DataService data)
    {
        // Groups start hidden and only those with a piece and a data row are shown again; PlayBars
        // relies on this through Shown.
        foreach (var group in m_EndSetItementInfoGroup)
        {
            group.SetShown(false);
        }
        // With six groups the weapon takes index 5 and clothes 0 to 4. An empty list gives -1,
        // which skips both the loop and the weapon.
        int weaponGroup = m_EndSetItementInfoGroup.Count - 1;
        for (int i = 0; i < player.ClothED.Count && i < weaponGroup; i++)
        {
            var piece = player.ClothED[i];
            if (!piece.IsEmpty && data.m_ClothData.TryGetValue(piece.Id, out var row))
            {
                ShowPiece(m_EndSetItementInfoGroup[i], piece, ExpSubJson.ArmorId, data.GetLanguage(row.NameId), row.Color);
            }
        }
        if (weaponGroup >= 0 && !player.WeaponED.IsEmpty && data.m_WeaponBaseData.TryGetValue(player.WeaponED.Id, out var weapon))
        {
            var group = m_EndSetItementInfoGroup[weaponGroup];
            ShowPiece(group, player.WeaponED, ExpSubJson.WeaponId, data.GetLanguage(weapon.NameId), weapon.Color);
            // The icon keeps the sprite it has when no picture is found for the weapon.
            if (group.m_Icon is not null && HudPanels.Picture(ItemPictures.WeaponTexture(weapon)) is { } picture)
            {
                group.m_Icon.Sprite = picture;
            }
        }
    }

    private static void ShowPiece(EndSetItementInfoGroup group, EquipmentData piece, int expRow, string name, string color)
    {
        group.SetShown(true);
        SetText(group.m_Name, name);
        if (group.m_Icon is not null)
        {
            group.m_Icon.Color = UICommon.StringToColor("#" + color);
        }
        SetText(group.m_Level, piece.Level.ToString());
        group.m_InitLevel = piece.Level;
        // The experience needed for the next level depends on the piece's kind, hence the row
        // passed by the caller; PlayPiece must be given the same one.
        float rate = LevelPanel.ExpRate(piece.Exp, piece.GetMaxExp(expRow));
        SetFill(group.m_CurrentExp, rate);
        SetFill(group.m_LastExp, rate);
        if (group.m_ImageRateAnim is not null)
        {
            group.m_ImageRateAnim.m_InitRate = rate;
        }
    }

    private void PlayBars(PlayerSaveData player)
    {
        if (m_CurrentExpAnim is not null)
        {
            // Going from level 3 to level 5 with 40 of 200 experience gives 0.2 + 2 = 2.2, so
            // whole numbers in the target stand for levels passed.
            m_CurrentExpAnim.m_TargetRate = TargetRate(player.Exp, player.GetMaxExp(), player.Level - m_InitLevel);
            SetText(m_Level, m_InitLevel.ToString());
            // Captured by the action below, so it survives between calls; each call raises the
            // level shown by one, never beyond the level really reached. The old-value marker is
            // emptied because it belongs to the level just left.
            int shown = m_InitLevel;
            m_CurrentExpAnim.m_FillAction = () =>
            {
                SetFill(m_LastExp, 0f);
                shown = Math.Min(shown + 1, player.Level);
                SetText(m_Level, shown.ToString());
            };
            Play(m_CurrentExpAnim);
        }
        int weaponGroup = m_EndSetItementInfoGroup.Count - 1;
        for (int i = 0; i < m_EndSetItementInfoGroup.Count; i++)
        {
            var group = m_EndSetItementInfoGroup[i];
            // Same matching as in ShowPieces; a group beyond the worn clothes gets null and is
            // skipped.
            var piece = i == weaponGroup ? player.WeaponED : i < player.ClothED.Count ? player.ClothED[i] : null;
            if (piece is not null && group.Shown)
            {
                PlayPiece(group, piece, i == weaponGroup ? ExpSubJson.WeaponId : ExpSubJson.ArmorId);
            }
        }
    }

    private static void PlayPiece(EndSetItementInfoGroup group, EquipmentData piece, int expRow)
    {
        // Without an animation the group simply keeps the old level and fill that ShowPiece drew.
        if (group.m_ImageRateAnim is not { } anim)
        {
            return;
        }
        SetFill(group.m_LastExp, anim.m_InitRate);
        group.m_LevelDelta = piece.Level - group.m_InitLevel;
        SetText(group.m_Level, group.m_InitLevel.ToString());
        anim.m_TargetRate = TargetRate(piece.Exp, piece.GetMaxExp(expRow), group.m_LevelDelta);
        int shown = group.m_InitLevel;
        anim.m_FillAction = () =>
        {
            SetFill(group.m_LastExp, 0f);
            shown = Math.Min(shown + 1, piece.Level);
            SetText(group.m_Level, shown.ToString());
        };
        Play(anim);
    }

    // A bar with nothing to gain keeps its fill: played, a full bar would wrap to empty.
    private static void Play(ImageRateAnim anim)
    {
        anim.m_Speed = BarSpeed;
        if (anim.m_TargetRate > anim.m_InitRate)
        {
            anim.Play();
        }
    }

    /// <summary>
    /// An unassigned label is skipped, so a missing one does not stop the settlement; SetFill
    /// treats images the same way.
    /// </summary>
    private static void SetText(Label? label, string text)
    {
        if (label is not null)
        {
            label.Text = text;
        }
    }

    private static void SetFill(Image? image, float fill)
    {
        if (image is not null)
        {
            image.FillAmount = fill;
        }
    }
}
