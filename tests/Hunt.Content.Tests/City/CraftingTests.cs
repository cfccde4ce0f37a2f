/*
 * Plays the smithy's crafting from choosing a recipe to collecting and wearing the result, using
 * the real data tables and the real windows. Each test fills the player, bag and box records,
 * opens a window through the smithy's menu, presses its buttons and then reads both the labels and
 * the save records. Crafting time comes from a fake clock that moves only when a test sets it,
 * while stepped frames drive the interface and the ads. The clock and ad factories are static, so
 * the constructor replaces them and Dispose puts them back.
 */
using Hunt.Engine;
using Hunt.Engine.UI;
using Hunt.Game.City;
using Hunt.Game.City.Crafting;
using Hunt.Game.Core;
using Hunt.Game.Core.UI;
using Hunt.Game.Data;

namespace Hunt.Content.Tests.City;

/// <summary>The smithy's crafting windows on the shipped tables, with jobs on a fake trusted clock.</summary>
public sealed class CraftingTests : IDisposable
{
    /// <summary>
    /// Weapon, cloth and item recipes are numbered separately, so the three constants can all be
    /// 1001; the window or queue method that receives the id decides which recipe is meant.
    /// </summary>
    private const int SwordRecipe = 1001; // no check items, 8 of 10101 and 2 of 10102, 800 money, 10 minutes, weapon 1002
    private const int ClothRecipe = 1001; // group 1, 2 of 10105 and 1 of 10101, 150 money, 5 minutes
    private const int PotionRecipe = 1001; // checked by 10103, 2 of 10103 each, 10 money, 1 minute
    private const int Ore = 10101;
    private const int Bone = 10102;
    private const int Herb = 10103;
    private const int ClothHide = 10105;
    private const int GreySuit = 1001; // group 1: every piece unlocked from the start, level 1
    private const int GreenSuit = 1002; // group 2: checked by 10201, level 3
    private const int GreenUpperRecipe = 1007;
    private const int GreenLegsRecipe = 1010;
    private const int GreenOre = 10201;
    private const int GreenHide = 10202;
    private const int StarterUpper = 10001;

    /// <summary>
    /// A watched ad ends after 0.3 s and closes 0.05 s later, so the 60 frames stepped after
    /// confirming one are enough.
    /// </summary>
    private static readonly LocalAdsSettings s_QuickAds = new() { InitSeconds = 0.05f, LoadSeconds = 0.05f, WatchSeconds = 0.3f, AutoCloseSeconds = 0.05f };

    private readonly CityHarness m_City = new();
    private readonly CraftingFakeClock m_Clock = new();

    public CraftingTests()
    {
        // The harness field is initialised before this body runs, so the game is already in the
        // city. The swap still comes in time because no crafting window has been opened yet.
        CraftingClock.Current = () => m_Clock;
        AdsGroupService.LocalAds = s_QuickAds;
        AdsGroupService.CreateMobileSdk = () => new LocalMobileAdsSdk(s_QuickAds);
        AdsGroupService.CreateVideoSdk = () => new LocalVideoAdsSdk(s_QuickAds);
        // Empty records make the amounts in each test exact. The player and equipment records stay
        // as the boot left them, so tests set the level and money they depend on and compare owned
        // weapons by difference.
        Save.m_MakeSaveData = new MakeSaveData();
        Save.m_CurrentMakeSaveData = new CurrentMakeSaveData();
        Save.m_PropSaveData = new PropSaveData();
        Save.m_BagSaveData = new BagSaveData();
    }

    public void Dispose()
    {
        // Has to come before the harness is disposed, because it walks the UI root of the running
        // scene.
        CityTips.CloseAll();
        // Later tests in the same process would otherwise go on using this test's clock and ad
        // timings.
        CraftingClock.Current = () => NetworkTimeGet.Instance;
        AdsGroupService.LocalAds = LocalAdsSettings.FromEnvironment();
        AdsGroupService.CreateMobileSdk = () => new LocalMobileAdsSdk(AdsGroupService.LocalAds);
        AdsGroupService.CreateVideoSdk = () => new LocalVideoAdsSdk(AdsGroupService.LocalAds);
        m_City.Dispose();
    }

    private static SaveDataManager Save => SaveDataManager.Instance!;

    private static PlayerSaveData Player => Save.m_PlayerSaveData;

    private static CurrentMakeSaveData Queue => Save.m_CurrentMakeSaveData;

    private static DataService Tables => DataService.Instance!;

    /// <summary>
    /// Takes the name from the first piece of the suit found in the table, since the suit's name id
    /// is stored on its pieces.
    /// </summary>
    private static string SuitName(int suit) => Tables.GetLanguage(Tables.m_ClothData.Values.First(c => c.SuitId == suit).SuitNameId);

    [Theory]
    [InlineData(3, 800, 6, 2, 2, 0, true)] // bag and box together pay for the ore
    [InlineData(2, 800, 8, 0, 2, 0, false)] // level below the weapon's limit of 3
    [InlineData(3, 799, 8, 0, 2, 0, false)] // money short
    [InlineData(3, 800, 4, 3, 2, 0, false)] // one ore short over bag and box
    [InlineData(3, 800, 0, 8, 0, 2, true)] // all in the box
    public void AWeaponCanBeMadeWithTheLevelMoneyAndMaterialsInBagAndBox(int level, int money, int oreInBag, int oreInBox, int boneInBag, int boneInBox, bool canMake)
    {
        Player.Level = level;
        Player.Money = money;
        Hold(Ore, oreInBag, oreInBox);
        Hold(Bone, boneInBag, boneInBox);

        var window = Open<WeaponMakeWindow>("OpenWeaponMake");
        var button = window.m_IdToButtonDic[SwordRecipe];
        // A recipe that cannot be made can still be selected, so the panels and the disabled
        // button are checked in the failing rows too.
        window.SelectedButton(button);

        Assert.Equal(canMake, window.m_MakeButton!.m_Enable);
        Assert.Equal(canMake ? UiColor("F2EBDD") : UICommon.StringToColor(MakeWindowBase.DisabledColor), button.m_Text[0].Color);
        // The level label answers to the level alone. The rows that fail on money or ore have
        // level 3 and must still show it in white.
        Assert.Equal(level >= 3 ? Color.White : MakeMaterailsPanel.Grey, window.m_MaterialsPanel!.m_LevelInfo!.Color);
        Assert.True(window.m_MakeInfoUI!.GameObject.ActiveInHierarchy && window.m_EquipedInfoUI!.GameObject.ActiveInHierarchy);
    }

    [Fact]
    public void TheMaterialsPanelShowsNeedsAgainstBagAndBoxAndReusesItsRows()
    {
        Player.Money = 0;
        Hold(Ore, 3, 2);
        var window = Open<WeaponMakeWindow>("OpenWeaponMake");
        window.SelectedButton(window.m_IdToButtonDic[SwordRecipe]);
        var panel = window.m_MaterialsPanel!;

        var row = panel.m_Child[0].Transform;
        // The row shows the need, the amount in the box and the amount in the bag. Bag and box
        // hold 3 + 2 = 5 of the 8 needed, so the need is grey.
        Assert.Equal(("X8", "2", "3/99"), (Text(row, "Content"), Text(row, "BoxCount"), Text(row, "BagCount")));
        Assert.Equal(MakeMaterailsPanel.Grey, row.Find("Content")!.GetComponent<Label>()!.Color);
        Assert.Equal(MakeMaterailsPanel.Grey, panel.m_MoneyInfo!.Color);

        // Fills the same panel again with one material in place of two. One row stays in use and
        // the other moves to the spare list. The 5 held now meet the 5 needed, so the text turns
        // white, and a money or level need of 0 hides its line.
        panel.Init([Ore], [5], 0, 0);
        Assert.Equal((1, 1), (panel.m_Child.Count, panel.m_DisChild.Count));
        Assert.Equal(Color.White, panel.m_Child[0].Transform.Find("Content")!.GetComponent<Label>()!.Color);
        Assert.False(panel.m_MoneyInfo.Transform.Parent!.GameObject.ActiveSelf);
        Assert.False(panel.m_LevelInfo!.Transform.Parent!.GameObject.ActiveSelf);
    }

    [Fact]
    public void AWeaponJobStartsAtThePressIsReadyAtItsMinutesCollectedOnceAndOkEquipsIt()
    {
        Player.Level = 3;
        Player.Money = 800;
        Hold(Ore, 8, 0);
        Hold(Bone, 2, 0);
        var start = m_Clock.Now;
        var window = Open<WeaponMakeWindow>("OpenWeaponMake");
        window.SelectedButton(window.m_IdToButtonDic[SwordRecipe]);

        window.m_MakeButton!.onUp();
        // Seven minutes pass between pressing the button and confirming. The job must count from
        // the press, so it is ready at minute 10 and not at minute 17.
        m_Clock.Now = start.AddMinutes(7);
        CityTips.Last().m_OKButton!.onUp();

        // The job used up exactly what was held: 800 money, 8 ore and 2 bone. Nothing is left for
        // a second one, so the button has to go dark without a new selection.
        Assert.False(window.m_MakeButton.m_Enable);
        Assert.Equal((0, 0, 0), (Player.Money, Save.GetPropCount(Ore), Save.GetPropCount(Bone)));
        var job = Assert.Single(Queue.WeaponCurrentMakes);
        Assert.Equal(SaveTime.ToText(start), job.StartTime);

        window.BackToParent();
        var queue = Open<CurrentMakeWindow>("OpenCurrentMake");
        var jobButton = queue.m_ButtonList.Single();
        m_Clock.Now = start.AddMinutes(9);
        queue.SelectedButton(jobButton);
        Assert.False(queue.m_GetMakeItemButton!.m_Enable);
        Assert.Equal("Ready to collect: 0/1", ((CurrentMakeButton)jobButton).m_Complete!.Text);

        m_Clock.Now = start.AddMinutes(10);
        // Selecting the job again makes the window work out its progress at the new time; minute 9
        // gave 0 of 1 and minute 10 gives 1 of 1.
        queue.SelectedButton(jobButton);
        Assert.Equal("Ready to collect: 1/1", ((CurrentMakeButton)jobButton).m_Complete!.Text);
        int owned = Save.m_EquipmentSaveData.WeaponEDs.Count;
        queue.GetMakeItem();
        // The repeated call must hand over nothing, as the first one already removed the job from
        // the queue.
        queue.GetMakeItem();

        Assert.Equal(owned + 1, Save.m_EquipmentSaveData.WeaponEDs.Count);
        Assert.Empty(Queue.m_CurrentMakes);
        Assert.Empty(queue.m_ButtonList);
        var made = Save.m_EquipmentSaveData.WeaponEDs[^1];
        CityWindows.Button(queue.m_NewInfoScroll!.Transform.Parent!.GameObject, "Ok")!.onUp();
        Assert.Equal((made.UUID, 1002), (Player.WeaponED.UUID, Player.WeaponED.Id));
        // The worn record is a separate object with the same UUID, so code that matches worn and
        // owned equipment has to compare UUIDs and not references.
        Assert.NotSame(made, Player.WeaponED);
        Assert.False(queue.m_NewInfoScroll.Transform.Parent!.GameObject.ActiveSelf);
    }

    [Fact]
    public void ASuitShowsAllItsPiecesInTheirColoursAndOnlyTheUnlockedOnesCanBePressed()
    {
        // Upper and legs of the second suit, whose group's checked row the player cannot pass yet.
        Save.m_MakeSaveData.ClothMakes.AddRange([GreenUpperRecipe, GreenLegsRecipe]);

        var window = Open<ClothMakeWindow>("OpenClothMake");

        // Cloth buttons are looked up by suit and then by recipe group, and one button stands for
        // the whole suit with a smaller button for each piece.
        var group = window.m_IdToButtonDic[GreenSuit][2];
        Assert.Equal(SuitName(GreenSuit), group.Transform.Find("Title")!.GetComponent<Label>()!.Text);
        // Only unlocked pieces are mapped to recipes, though the loop below finds an icon for each
        // slot.
        Assert.Equal([(int)ClothType.Upper, (int)ClothType.Legs], window.m_ButtonToIdDic[group].Keys.Order());
        for (int slot = 0; slot < group.m_ClothButton.Length; slot++)
        {
            var piece = group.m_ClothButton[slot];
            var icon = piece.Transform.Find("Icon")!.GetComponent<Image>()!;
            Assert.True(icon.GameObject.ActiveSelf, $"slot {slot} has no icon");
            // The slot index is the numeric value of ClothType, and the icon's texture carries
            // that value's name. Reordering the enum or the buttons would break this match.
            Assert.Equal(((ClothType)slot).ToString(), icon.Sprite?.Texture.Name);
            Assert.Equal(UiColor("7BC67B"), icon.Color);
            Assert.Equal(slot is (int)ClothType.Upper or (int)ClothType.Legs, piece.m_Enable);
        }
    }

    [Theory]
    [InlineData(2, false)]
    [InlineData(3, true)]
    public void APieceAboveThePlayersLevelIsMarkedUnmakeableUntilHeReachesIt(int level, bool canMake)
    {
        Player.Level = level;
        Player.Money = 300;
        // Money and materials are the same in both rows, so the level, 2 or 3 against a limit of
        // 3, is the only thing that can change the result.
        Hold(GreenOre, 3, 0);
        Hold(GreenHide, 2, 0);

        var window = Open<ClothMakeWindow>("OpenClothMake");
        var group = window.m_IdToButtonDic[GreenSuit][2];
        var piece = group.Piece((int)ClothType.Hair)!;
        piece.onUp();

        Assert.Equal(canMake, window.m_MakeButton!.m_Enable);
        Assert.Equal(!canMake, piece.Transform.Find(ClothSuitButtonGroup.DisMake)!.GameObject.ActiveSelf);
        Assert.Equal(canMake ? Color.White : MakeMaterailsPanel.Grey, window.m_MaterialsPanel!.m_LevelInfo!.Color);
        // The piece can be chosen even when the level is too low; the mark and the disabled make
        // button hold the player back, not the selection.
        Assert.True(piece.m_IsSelect);
    }

    [Fact]
    public void TheWornPiecesCardFollowsTheChosenSlotAndTheLastAffordablePieceLeavesTheChoiceInPlace()
    {
        Player.Level = 1;
        // Exactly the price of one grey piece: 150 money, 2 hides and 1 ore. Making it leaves
        // nothing for another.
        Player.Money = 150;
        Hold(ClothHide, 2, 0);
        Hold(Ore, 1, 0);
        var owned = Save.m_EquipmentSaveData.AddClothDataAtId(StarterUpper, true);
        Player.UpdateTypeCount((int)ClothType.Upper);
        // A blank record stands for an empty slot, so choosing the hair piece must hide the worn
        // card, while the upper slot has something to show.
        Player.ClothED[(int)ClothType.Hair] = new EquipmentData();
        Player.ClothED[(int)ClothType.Upper] = owned;
        var window = Open<ClothMakeWindow>("OpenClothMake");
        var group = window.m_IdToButtonDic[GreySuit][1];
        var worn = window.m_EquipedInfoScroll!.Transform.Parent!.GameObject;

        group.Piece((int)ClothType.Upper)!.onUp();
        Assert.True(worn.ActiveSelf);
        Assert.Equal(Tables.GetLanguage(Tables.m_ClothData[StarterUpper].NameId), window.m_EquipedInfoUI!.m_Name!.Text);
        Assert.Equal(Tables.GetLanguage(Tables.m_ClothData[10011].NameId), window.m_MakeInfoUI!.m_Name!.Text);

        group.Piece((int)ClothType.Hair)!.onUp();
        Assert.False(worn.ActiveSelf);
        Assert.Null(window.m_EquipedInfoUI);
        // Moving to another piece in the same suit has to clear the earlier one, so a single piece
        // is marked at a time.
        Assert.False(group.Piece((int)ClothType.Upper)!.m_IsSelect);

        window.m_MakeButton!.onUp();
        CityTips.Last().m_OKButton!.onUp();

        Assert.Single(Queue.ClothCurrentMakes);
        Assert.False(window.m_MakeButton.m_Enable);
        Assert.True(group.Piece((int)ClothType.Hair)!.Transform.Find(ClothSuitButtonGroup.DisMake)!.GameObject.ActiveSelf);
        // Starting the job refreshes what can be afforded, but it must keep the same button
        // object, the chosen piece and its card. Rebuilding the list at this point would lose the
        // player's place.
        Assert.Same(group, window.m_CurrentSelectedButton);
        Assert.True(group.Piece((int)ClothType.Hair)!.m_IsSelect);
        Assert.True(window.m_MakeInfoUI!.GameObject.ActiveInHierarchy);
        Assert.Equal(Tables.GetLanguage(Tables.m_ClothData[10010].NameId), window.m_MakeInfoUI.m_Name!.Text);
    }

    [Theory]
    [InlineData(true, 1002)]
    [InlineData(false, 10016)]
    public void OkOnANewPiecesCardWearsItOnTheRecordAndTheCityHunterAtOnce(bool weapon, int id)
    {
        var queue = Open<CurrentMakeWindow>("OpenCurrentMake");
        var owned = Save.m_EquipmentSaveData;
        // The piece is added straight to the owned equipment and its card shown by hand, so this
        // covers the OK button without running a job first.
        var made = weapon ? owned.AddWeaponDataAtId(id, true) : owned.AddClothDataAtId(id, true);
        if (weapon)
        {
            queue.ShowNewWeapon(made);
        }
        else
        {
            queue.ShowNewEquiped(made);
        }

        CityWindows.Button(queue.m_NewInfoScroll!.Transform.Parent!.GameObject, "Ok")!.onUp();

        var hunter = Hunt.Game.World.ActorController.Instance!.m_Player!;
        var worn = weapon ? Player.WeaponED : Player.ClothED[DataService.Instance!.m_ClothData[id].ClothType];
        Assert.Equal(made.UUID, worn.UUID);
        // Checks the hunter in the scene as well as the record, because changing the save data
        // alone would leave the old equipment on her.
        Assert.True(weapon ? hunter.m_WeaponData?.Id == id : hunter.m_EquipmentNetData.ClothId.Contains(id));
    }

    [Theory]
    [InlineData("9", 50, 20, "5")] // money for 5, herbs for 10
    [InlineData("9", 1000, 10, "5")] // herbs for 5
    [InlineData("0", 1000, 20, "1")]
    [InlineData("3", 1000, 20, "3")]
    public void TheBatchFieldHoldsOnlyWhatThePlayerCanPayFor(string typed, int money, int herbs, string shown)
    {
        Player.Money = money;
        Hold(Herb, 0, herbs);
        var window = Open<PropMakeWindow>("OpenPropMake");
        window.SelectedButton(window.m_IdToButtonDic[PotionRecipe]);
        window.m_MakeButton!.onUp();
        var field = CityTips.Last().m_InputField!;

        // Setting the text runs the field's limit at once. Each potion costs 10 money and 2 herbs:
        // 50 money pays for 5 and 20 herbs for 10, so the lower figure turns 9 into 5. A typed 0
        // is raised to 1.
        field.Text = typed;

        Assert.Equal(shown, field.Text);
    }

    [Fact]
    public void ItemBatchesJoinTheRunningJobAndCollectingHandsOverWhatItShowed()
    {
        Player.Money = 1000;
        Hold(Herb, 0, 20);
        var start = m_Clock.Now;
        var window = Open<PropMakeWindow>("OpenPropMake");
        window.SelectedButton(window.m_IdToButtonDic[PotionRecipe]);
        MakeBatch(window, "3");
        // The second batch arrives halfway through the second potion. It must add to the running
        // job, giving 3 + 2 = 5, without moving the start time, or the half minute already spent
        // would be lost.
        m_Clock.Now = start.AddMinutes(1.5);
        MakeBatch(window, "2");

        var job = Assert.Single(Queue.PropCurrentMakes);
        Assert.Equal((5, SaveTime.ToText(start)), (job.MakeCount, job.StartTime));
        // Five potions cost 5 x 10 = 50 money and 5 x 2 = 10 of the 20 herbs.
        Assert.Equal((1000 - 50, 10), (Player.Money, Save.GetPropCount(Herb)));
        window.BackToParent();

        // At one minute each, 3.5 minutes finish three potions and leave the fourth half done.
        m_Clock.Now = start.AddMinutes(3.5);
        var queue = Open<CurrentMakeWindow>("OpenCurrentMake");
        var button = (CurrentMakeButton)queue.m_ButtonList.Single();
        queue.SelectedButton(button);
        Assert.Equal("Ready to collect: 3/5", button.m_Complete!.Text);
        string saved = Path.Combine(m_City.SaveFolder, nameof(CurrentMakeSaveData) + ".io");
        var before = File.Exists(saved) ? File.GetLastWriteTimeUtc(saved) : default;
        queue.GetMakeItem();

        Assert.Equal(3, Save.GetPropBoxCount(10001));
        Assert.EndsWith(": 3", CityTips.Last().m_TipText!.Text);
        // Collecting moves the start on by the three whole minutes handed over and not up to the
        // present, so the half minute spent on the fourth potion still counts.
        Assert.Equal((2, SaveTime.ToText(start.AddMinutes(3))), (job.MakeCount, job.StartTime));
        Assert.NotEqual(before, File.GetLastWriteTimeUtc(saved));
        Assert.Equal("Ready to collect: 0/2", button.m_Complete.Text);
        // No time has passed since the last collection, so the box must stay at 3.
        queue.GetMakeItem();
        Assert.Equal(3, Save.GetPropBoxCount(10001));

        // Two minutes after the moved start the last two are done, which brings the box to 5 and
        // empties the queue.
        m_Clock.Now = start.AddMinutes(5);
        queue.SelectedButton(button);
        queue.GetMakeItem();
        Assert.Equal(5, Save.GetPropBoxCount(10001));
        Assert.Empty(Queue.m_CurrentMakes);
    }

    [Theory]
    [InlineData(10, true, 0)]
    [InlineData(9, false, 9)]
    public void TheSpeedUpMovesReadinessFifteenMinutesForAWatchedAdAndTenPoints(int points, bool granted, int left)
    {
        Player.FortuneCount = points;
        var start = m_Clock.Now;
        // The start lies 10 minutes ahead and the recipe takes 5, so the piece is due in 15. One
        // speed-up takes 15 minutes off, putting the start at minus 5 and making the piece ready
        // exactly now.
        Queue.AddClothCurrentMake(ClothRecipe, start.AddMinutes(10));
        LoadAd();
        var queue = Open<CurrentMakeWindow>("OpenCurrentMake");
        var button = queue.m_ButtonList.Single();
        queue.SelectedButton(button);
        // The button is enabled with 9 points as well; the shortage is reported only once it is
        // pressed.
        Assert.True(queue.m_AddSpeedButton!.m_Enable);

        queue.AddSpeed();
        if (granted)
        {
            CityTips.Last().m_OKButton!.onUp();
            // One second of frames lets the ad play and close. The 10 points and the new start
            // time are checked only after that.
            m_City.Step(60);
        }

        var job = Queue.ClothCurrentMakes.Single();
        Assert.Equal(SaveTime.ToText(start.AddMinutes(granted ? -5 : 10)), job.StartTime);
        Assert.Equal(left, Player.FortuneCount);
        Assert.Equal(left + " / 160", queue.m_SpellInfo!.Text);
        Assert.Equal(granted, queue.m_GetMakeItemButton!.m_Enable);
        if (!granted)
        {
            Assert.Equal("Not enough smelting points:9/10", CityTips.Last().m_TipText!.Text);
        }
    }

    [Fact]
    public void WithoutTrustedTimeTheWindowsSaySoAndStartOrFinishNothing()
    {
        Player.Level = 3;
        Player.Money = 800;
        Hold(Ore, 8, 0);
        Hold(Bone, 2, 0);
        // These two potions began an hour ago and would both be ready on a trusted clock. The fake
        // still supplies its time while returning false, so a window that ignored the return value
        // would show 2/2 instead of 0/2.
        Queue.AddPropCurrentMake(PotionRecipe, 2, m_Clock.Now.AddHours(-1));
        m_Clock.Trusted = false;
        var window = Open<WeaponMakeWindow>("OpenWeaponMake");
        window.SelectedButton(window.m_IdToButtonDic[SwordRecipe]);

        window.m_MakeButton!.onUp();

        Assert.Equal("No network, or the network is poor", CityTips.Last().m_TipText!.Text);
        Assert.Empty(Queue.WeaponCurrentMakes);
        // The refusal has to come before payment, so the money is untouched.
        Assert.Equal(800, Player.Money);
        CityTips.Last().m_OKButton!.onUp();
        window.BackToParent();
        var queue = Open<CurrentMakeWindow>("OpenCurrentMake");
        var button = (CurrentMakeButton)queue.m_ButtonList.Single();
        queue.SelectedButton(button);
        Assert.False(queue.m_GetMakeItemButton!.m_Enable);
        Assert.Equal("Ready to collect: 0/2", button.m_Complete!.Text);
        Assert.Equal("Unknown time", button.m_Time!.Text);
        queue.AddSpeed();
        Assert.Equal("There is a problem with the network", CityTips.Last().m_TipText!.Text);
        // The queue itself says why nothing counts on, and stops saying it once the clock answers.
        Assert.True(queue.m_NoTimeInfo!.GameObject.ActiveInHierarchy);
        Assert.Equal("No trusted time: crafting is paused until the network clock answers", queue.m_NoTimeInfo.Text);
        // The notice must disappear through the frame updates alone, without selecting the job or
        // opening the window again.
        m_Clock.Trusted = true;
        m_City.Step(2);
        Assert.False(queue.m_NoTimeInfo.GameObject.ActiveInHierarchy);
    }

    [Fact]
    public void ARestartKeepsTheQueue()
    {
        var start = m_Clock.Now;
        Queue.AddWeaponCurrentMake(SwordRecipe, start);
        Queue.AddPropCurrentMake(PotionRecipe, 4, start);
        Save.SaveCurrentMakeData();

        // Replacing the record with an empty one first means that whatever appears after loading
        // came from disk.
        Save.m_CurrentMakeSaveData = new CurrentMakeSaveData();
        Save.LoadCurrentMakeData();

        // The jobs keep their UUIDs, 0 and 1 in the order they were added, along with recipe and
        // count; a weapon job has a count of 1.
        Assert.Equal([(0, SwordRecipe, 1), (1, PotionRecipe, 4)], Queue.m_CurrentMakes.Values.Select(j => (j.UUID, j.MakeId, j.MakeCount)));
        m_Clock.Now = start.AddMinutes(2);
        // The start time survives too: after two minutes, two of the four one-minute potions are
        // complete.
        Assert.Equal(2, Queue.PropCurrentMakes[0].GetCompleteCount(m_Clock));
    }

    /// <summary>
    /// Needs a recipe already selected and the clock already set, as a job counts from the press.
    /// The count goes through the dialog's field and is limited by what the player can pay for.
    /// </summary>
    private void MakeBatch(PropMakeWindow window, string count)
    {
        window.m_MakeButton!.onUp();
        var tip = CityTips.Last();
        tip.m_InputField!.Text = count;
        tip.m_OKButton!.onUp();
    }

    private T Open<T>(string button) where T : WindowBase
    {
        var smithy = GameObject.Find("Smithy")!.Transform.Find("Point")!.GetComponent<MakeEquipment>()!;
        // Submits the point only the first time; later calls reuse the open menu. A window opened
        // earlier has to be left with BackToParent first, as the tests do.
        if (!smithy.m_Open)
        {
            smithy.Submit();
            m_City.Step(30);
        }
        CityWindows.Button(smithy.Menu!, CityWindows.ButtonGroup + "/" + button)!.onUp();
        m_City.Step(2);
        var root = UIManager.Base!.Transform;
        // Skips inactive windows and throws if no active window of the type exists or if there are
        // two, so a duplicate shows up here.
        return Enumerable.Range(0, root.ChildCount).Select(i => root.GetChild(i).GetComponent<T>()).Single(w => w is not null && w.GameObject.ActiveSelf)!;
    }

    private void LoadAd()
    {
        var ads = new GameObject("Ads").AddComponent<AdsGroupService>();
        // Waits at most 600 frames, about ten seconds of game time, and returns without an error
        // if no ad has loaded by then.
        for (int i = 0; i < 600 && ads.GetAnyLoaded() == AdsGroupService.NoAd; i++)
        {
            m_City.Step(1);
        }
    }

    /// <summary>
    /// Adds to what is there and does not set it, so the totals are exact only because the
    /// constructor emptied both records. A zero is skipped, leaving that record without an entry
    /// for the item.
    /// </summary>
    private static void Hold(int id, int bag, int box)
    {
        if (bag > 0)
        {
            Save.m_BagSaveData.AddProps(id, bag);
        }
        if (box > 0)
        {
            Save.m_PropSaveData.AddProps(id, box);
        }
    }

    private static string Text(Transform row, string child) => row.Find(child)!.GetComponent<Label>()!.Text;

    private static Color UiColor(string hex) => UICommon.StringToColor("#" + hex);
}
