/*
 * Lists the running jobs and lets the player collect from or speed up the selected one. Init
 * builds a pooled button per job; pressing a button runs SelectedButton, which decides which of
 * the two actions is enabled. Both actions find their job again through the button's UUID, so a
 * job that has left the queue is ignored. Collecting changes the inventory and the queue, then
 * writes the records together; a weapon or armour piece also opens a card that can equip it. The
 * speed-up goes from AddSpeed through a confirmation and an ad to SpeedUpReward, which alone takes
 * the points.
 */
using Hunt.Engine;
using Hunt.Engine.UI;
using Hunt.Game.Core;
using Hunt.Game.Core.UI;
using Hunt.Game.Data;
using Hunt.Game.World;

namespace Hunt.Game.City.Crafting;

/// <summary>
/// The make queue: one button per running job; collecting hands over the finished products
/// (items to the box, a weapon or armour piece shown on a card whose "Ok" equips it) and writes
/// the records at once; the speed-up moves a job 15 minutes on for a watched ad and 10 charm points.
/// </summary>
public class CurrentMakeWindow : WindowBase
{
    public const string Template = "CurrentMakeWindow";
    public const string ButtonTemplate = "CurrentMakeButton";
    public const string NoTimeText = "当前网络存在问题";
    public const string NoAdText = "广告未加载完成";
    public const string FewPointsText = "冶炼符数量不足";
    public const string SpeedUpText = "观看广告以减少制作需要的时间";
    public const string CollectedText = "已收取";
    public const string PausedText = "无法获取可信时间,制作暂停:网络恢复后继续计时";

    public CustomScrollRect? m_NewInfoScroll;
    public Label? m_SpellInfo;
    public Label? m_NoTimeInfo;
    public CustomScrollRect? m_CurrentMakePanel;
    public MakeCard? m_NewInfoUI;
    public List<CustomButton> m_ButtonList = [];
    /// <summary>
    /// This map, its reverse below and m_ButtonList describe the same buttons. AddButton fills all
    /// three and RemoveButton empties all three, so a change to one must be made to the others.
    /// </summary>
    public Dictionary<int, CustomButton> m_UUIDToButtonDic = [];
    public Dictionary<CustomButton, int> m_ButtonToUUIDDic = [];
    public CustomButton? m_CurrentSelectedButton;
    public CustomButton? m_NewEquipedShowInfoBack;
    public CustomButton? m_AddSpeedButton;
    public CustomButton? m_GetMakeItemButton;
    public CustomButton? m_BackLastButton;

    private static SaveDataManager Save => SaveDataManager.Instance!;

    private static DataService Tables => DataService.Instance!;

    /// <summary>
    /// The card's panel is the parent of its scroll view, so showing or hiding it takes the scroll
    /// view and its buttons along.
    /// </summary>
    private GameObject? CardPanel => m_NewInfoScroll?.Transform.Parent?.GameObject;

    public override void Init(GameObject? parentWindow)
    {
        base.Init(parentWindow);
        Bind(m_NewEquipedShowInfoBack, CloseCard);
        Bind(m_AddSpeedButton, AddSpeed);
        Bind(m_GetMakeItemButton, GetMakeItem);
        Bind(m_BackLastButton, BackToParent);
        CloseCard();
        RefreshSpell();
        RefreshClock();
        m_ButtonList.Clear();
        m_UUIDToButtonDic.Clear();
        m_ButtonToUUIDDic.Clear();
        m_CurrentSelectedButton = null;
        // Both actions stay disabled until a selection shows what the job allows.
        m_AddSpeedButton?.SetEnable(false);
        m_GetMakeItemButton?.SetEnable(false);
        foreach (var job in Save.m_CurrentMakeSaveData.m_CurrentMakes.Values.ToList())
        {
            AddButton(job);
        }
    }

    public void SelectedButton(CustomButton cb)
    {
        // A button without a mapping or a job is ignored, and the earlier selection stays as it
        // was.
        if (!m_ButtonToUUIDDic.TryGetValue(cb, out int uuid) || Job(uuid) is not { } job)
        {
            return;
        }
        // The old selection is cleared before the new one is set. SpeedUpReward selects the same
        // button again, and the reverse order would leave it unselected.
        m_CurrentSelectedButton?.SetSelect(false);
        cb.SetSelect(true);
        m_CurrentSelectedButton = cb;
        int done = job.GetCompleteCount(CraftingClock.Current());
        // With 2 of 5 products done both actions are open; with 0 done only the speed-up is, and
        // with 5 of 5 only collecting.
        m_GetMakeItemButton?.SetEnable(done > 0);
        m_AddSpeedButton?.SetEnable(done < job.MakeCount);
        (cb as CurrentMakeButton)?.Refresh();
    }

    public void GetMakeItem()
    {
        if (m_CurrentSelectedButton is not { } selected || !m_ButtonToUUIDDic.TryGetValue(selected, out int uuid) || Job(uuid) is not { } job)
        {
            return;
        }
        var queue = Save.m_CurrentMakeSaveData;
        // Counted again at the press, since time has passed since the selection. This is
        // CompleteCount, not the GetCompleteCount used for display, and it must run before
        // MakeCount is tested below.
        int done = job.CompleteCount(CraftingClock.Current());
        switch (job.MakeType)
        {
            case CurrentMakeSubSaveData.PropType:
                int item = Tables.m_MakePropData[job.MakeId].MakedId;
                Save.m_PropSaveData.AddProps(item, done);
                // MakeCount below 1 means nothing is left to make, so the job and its button go.
                // Otherwise the job stays in the queue and only its text is refreshed.
                if (job.MakeCount < 1)
                {
                    queue.RemovePropCurrentMake(uuid);
                    RemoveButton(uuid, selected);
                }
                else
                {
                    (selected as CurrentMakeButton)?.Refresh();
                }
                TipWindow.CreateOKTipWindow(Translate(CollectedText) + " " + Tables.GetLanguage(Tables.m_PropData[item].NameId) + " : " + done);
                break;
            // An unfinished weapon or armour job matches no case, so nothing is added or removed
            // and the button stays.
            case CurrentMakeSubSaveData.ClothType when done >= 1:
                var cloth = Save.m_EquipmentSaveData.AddClothDataAtId(Tables.m_MakeClothData[job.MakeId].MakedId, true);
                queue.RemoveClothCurrentMake(uuid);
                RemoveButton(uuid, selected);
                ShowNewEquiped(cloth);
                break;
            case CurrentMakeSubSaveData.WeaponType when done >= 1:
                var weapon = Save.m_EquipmentSaveData.AddWeaponDataAtId(Tables.m_MakeWeaponData[job.MakeId].MakedId, true);
                queue.RemoveWeaponCurrentMake(uuid);
                RemoveButton(uuid, selected);
                ShowNewWeapon(weapon);
                break;
        }
        // The product and the queue entry live in different records. They are passed to one save
        // call so that the product gained and the job removed are written together.
        Save.SaveTogether(nameof(EquipmentSaveData), nameof(PlayerSaveData), nameof(CurrentMakeSaveData), nameof(PropSaveData));
    }

    public void AddSpeed()
    {
        if (m_CurrentSelectedButton is not { } selected || !m_ButtonToUUIDDic.TryGetValue(selected, out int uuid) || Job(uuid) is not { } job)
        {
            return;
        }
        var player = Save.m_PlayerSaveData;
        // The ad is chosen before the checks and kept for the confirmation's callback. A missing
        // ad service counts as no ad.
        int ad = AdsGroupService.Instance?.GetAnyLoaded() ?? AdsGroupService.NoAd;
        // The checks run in order of clock, ad and points, and only the first failure is reported.
        // Nothing is paid here.
        if (!CraftingClock.Current().TryGetNowTime(out _))
        {
            TipWindow.CreateOKTipWindow(Translate(NoTimeText));
        }
        else if (ad == AdsGroupService.NoAd)
        {
            TipWindow.CreateOKTipWindow(Translate(NoAdText));
        }
        else if (!player.HasSmeltCount())
        {
            TipWindow.CreateOKTipWindow(Translate(FewPointsText) + ":" + player.FortuneCount + "/" + DataService.PerSmeltCount);
        }
        else
        {
            TipWindow.CreateNormalTipWindow(Translate(SpeedUpText) + "\n" + ProductName(job), () =>
            {
                // The mask goes up before the ad starts; SpeedUpReward takes it down on both of
                // its paths.
                UIMask.Show();
                AdsGroupService.Instance!.ShowAd(ad, () => SpeedUpReward(job));
            });
        }
    }

    /// <summary>The watched ad's reward: the job 15 minutes on, 10 points paid, both written at once.</summary>
    public void SpeedUpReward(CurrentMakeSubSaveData job)
    {
        var player = Save.m_PlayerSaveData;
        // Checked again because the confirmation and the ad lie between the press and the reward.
        // The job is tested first, so no points are taken when it has already left the queue.
        if (Job(job.UUID) is null || !player.DecreaseSmelt())
        {
            UIMask.Hide();
            return;
        }
        job.SpeedUp();
        Save.SaveCurrentMakeData();
        Save.SavePlayerData();
        // Selecting again recomputes the actions: if the time gained finished the last product,
        // the speed-up is disabled and collecting enabled.
        if (m_CurrentSelectedButton is { } selected)
        {
            SelectedButton(selected);
        }
        UIMask.Hide();
        RefreshSpell();
    }

    /// <summary>While the trusted clock does not answer, a line over the queue says that nothing counts on.</summary>
    public void RefreshClock()
    {
        if (m_NoTimeInfo is null)
        {
            return;
        }
        // Update runs this check each time, so the pause line comes and goes with the clock while
        // the window stays open.
        bool trusted = CraftingClock.Current().TryGetNowTime(out _);
        m_NoTimeInfo.GameObject.SetActive(!trusted);
        if (!trusted)
        {
            m_NoTimeInfo.Text = Translate(PausedText);
        }
    }

    protected override void Update() => RefreshClock();

    public override void BackToParent()
    {
        // The records are written before the base class leaves the window.
        WindowSaves.Write(Template);
        base.BackToParent();
    }

    public void RemoveButton(int uuid, CustomButton cb)
    {
        // The button is unregistered before it goes back to the pool. A mapping left behind would
        // tie the old job to a button that may be handed out again.
        m_ButtonList.Remove(cb);
        m_UUIDToButtonDic.Remove(uuid);
        m_ButtonToUUIDDic.Remove(cb);
        // Only removing the selected button clears the selection and disables the actions, since
        // they would have no job to work on.
        if (m_CurrentSelectedButton == cb)
        {
            m_CurrentSelectedButton = null;
            m_AddSpeedButton?.SetEnable(false);
            m_GetMakeItemButton?.SetEnable(false);
        }
        UIServices.Current.Give(cb.GameObject, ButtonTemplate);
    }

    /// <summary>
    /// The weapon already belongs to the player when the card opens; the last callback runs only on
    /// "Ok", setting it on the actor and in the player's record. The record gets the result of
    /// Clone, not the object passed in.
    /// </summary>
    public void ShowNewWeapon(EquipmentData ed) => ShowCard(ed, MakeCard.WeaponTemplate, card => card.InitWeapon(ed), () =>
    {
        ActorController.Instance?.m_Player?.SetWeapon(ed.Id);
        Save.m_PlayerSaveData.WeaponED = ed.Clone();
    });

    public void ShowNewEquiped(EquipmentData ed) => ShowCard(ed, MakeCard.ClothTemplate, card => card.InitCloth(ed), () =>
    {
        // The armour's type is the index of its slot in ClothED. UpdateTypeCount is called while
        // that slot still holds the previous piece, so the assignment must stay after it.
        int slot = Tables.m_ClothData[ed.Id].ClothType;
        Save.m_PlayerSaveData.UpdateTypeCount(slot);
        Save.m_PlayerSaveData.ClothED[slot] = ed.Clone();
        ActorController.Instance?.m_Player?.SetCloth(ed.Id);
    });

    private void ShowCard(EquipmentData ed, string template, Action<MakeCard> fill, Action equip)
    {
        m_NewEquipedShowInfoBack?.GameObject.SetActive(true);
        // Without a panel or content no card is shown and nothing is equipped, but the product was
        // stored before this call and is kept.
        if (CardPanel is not { } panel || m_NewInfoScroll?.m_Content is not { } content)
        {
            return;
        }
        panel.SetActive(true);
        // The shown card is reused only if it is alive, active and named after the wanted
        // template. A weapon card followed by armour is therefore given back and replaced, while a
        // second weapon only refills it.
        if (!m_NewInfoUI.IsAlive() || !m_NewInfoUI!.GameObject.ActiveSelf || m_NewInfoUI.GameObject.Name != template)
        {
            if (m_NewInfoUI.IsAlive())
            {
                UIServices.Current.Give(m_NewInfoUI!.GameObject, "");
            }
            m_NewInfoUI = UIServices.Current.GetGameObject(CityWindows.Bundle, template) is { } source
                ? UIServices.Current.Take(template, source, content.Transform, true).GetComponent<MakeCard>()
                : null;
        }
        if (m_NewInfoUI is not null)
        {
            fill(m_NewInfoUI);
        }
        // Bound anew for each card, so "Ok" equips the piece now shown and not the one from an
        // earlier call.
        Bind(CityWindows.Button(panel, "Ok"), () =>
        {
            equip();
            CloseCard();
        });
        Bind(CityWindows.Button(panel, "Cancel"), CloseCard);
    }

    private void CloseCard()
    {
        if (m_NewInfoUI.IsAlive())
        {
            UIServices.Current.Give(m_NewInfoUI!.GameObject, "");
        }
        // Dropped once given back, so that a later ShowCard or CloseCard cannot use or return the
        // same card again.
        m_NewInfoUI = null;
        m_NewEquipedShowInfoBack?.GameObject.SetActive(false);
        CardPanel?.SetActive(false);
    }

    private void AddButton(CurrentMakeSubSaveData job)
    {
        // If the content, the template or the button component is missing, the job gets no button
        // here but stays in the queue.
        if (m_CurrentMakePanel?.m_Content is not { } content || UIServices.Current.GetGameObject(CityWindows.Bundle, ButtonTemplate) is not { } source
            || UIServices.Current.Take(ButtonTemplate, source, content.Transform, true).GetComponent<CurrentMakeButton>() is not { } button)
        {
            return;
        }
        // Assignment replaces any handler the pooled button carried from earlier use.
        button.onUp = () => SelectedButton(button);
        m_ButtonList.Add(button);
        m_UUIDToButtonDic[job.UUID] = button;
        m_ButtonToUUIDDic[button] = job.UUID;
        button.Init(job);
    }

    private void RefreshSpell()
    {
        if (m_SpellInfo is not null)
        {
            m_SpellInfo.Text = Save.m_PlayerSaveData.FortuneCount + " / " + DataService.MaxFortuneCount;
        }
    }

    private static CurrentMakeSubSaveData? Job(int uuid) => Save.m_CurrentMakeSaveData.m_CurrentMakes.GetValueOrDefault(uuid);

    /// <summary>
    /// Follows the job's recipe to its product and then to the product's name, using the tables of
    /// its type; an unknown type gives an empty name.
    /// </summary>
    private static string ProductName(CurrentMakeSubSaveData job) => job.MakeType switch
    {
        CurrentMakeSubSaveData.WeaponType => Tables.GetLanguage(Tables.m_WeaponBaseData[Tables.m_MakeWeaponData[job.MakeId].MakedId].NameId),
        CurrentMakeSubSaveData.ClothType => Tables.GetLanguage(Tables.m_ClothData[Tables.m_MakeClothData[job.MakeId].MakedId].NameId),
        CurrentMakeSubSaveData.PropType => Tables.GetLanguage(Tables.m_PropData[Tables.m_MakePropData[job.MakeId].MakedId].NameId),
        _ => "",
    };

    private static void Bind(CustomButton? button, Action action)
    {
        if (button is not null)
        {
            button.onUp = action;
        }
    }

    private static string Translate(string text) => DataService.Instance?.GetLanguage(text) ?? text;
}
