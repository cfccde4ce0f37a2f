/*
 * Drives the equipment window and the equipment sell window through their buttons and compares the
 * player's record, the city hunter and the cells on screen. Own stores two pieces of one slot and
 * marks the first as worn before a window opens; Slot, Wears, Flag and Face then read the outcome
 * from those places. Stored pieces are told apart by UUID, the hunter's look by table id. The
 * equip and sell tests finish by loading the save again, which shows that the change reached the
 * disk.
 */
using Hunt.Game.World;
using Hunt.Engine;
using Hunt.Game.City;
using Hunt.Game.Core;
using Hunt.Game.Core.UI;
using Hunt.Game.Data;

namespace Hunt.Content.Tests.City;

/// <summary>The equipment window and the equipment sell window of the shipped city.</summary>
public sealed class EquipmentWindowTests : IDisposable
{
    private readonly CityHarness m_City = new();

    public void Dispose()
    {
        m_City.Dispose();
        // The count is static and would carry over into the next test.
        TipWindow.CurrentCount = 0;
    }

    private static SaveDataManager Save => SaveDataManager.Instance!;

    private static PlayerSaveData Player => Save.m_PlayerSaveData;

    /// <summary>Whether the city hunter wears the piece.</summary>
    private static bool Wears(bool weapon, int id)
    {
        var hunter = ActorController.Instance!.m_Player!;
        // A hunter without a weapon gives null here, which equals no id, so the answer is false
        // and not an error.
        return weapon ? hunter.m_WeaponData?.Id == id : hunter.m_EquipmentNetData.ClothId.Contains(id);
    }

    [Theory]
    [InlineData(true, 1002)]
    [InlineData(false, 10014)]
    public void EquipPutsTheChosenPieceOnAndTakesItOffInTheRecordAndOnTheHunter(bool weapon, int id)
    {
        var (worn, piece) = Own(weapon, id);
        var window = SubWindows.Open<EquipmentWindow>(m_City, "StorageBox", "OpenEquipment");
        var cell = window.m_BoxUUIDsDic[piece.UUID];
        var oldCell = window.m_BoxUUIDsDic[worn.UUID];
        cell.onClick();
        Assert.True(window.m_EquipButton!.m_Enable);

        // One button does both jobs: it puts the selected piece on, and takes it off when it is
        // already worn. The cell stays selected between the presses, so no second click is needed.
        window.m_EquipButton.onUp();
        Assert.Equal(piece.UUID, Slot(weapon, id).UUID);
        Assert.True(Wears(weapon, id));
        Assert.True(Flag(cell));
        Assert.False(Flag(oldCell));
        Assert.Equal(Name(weapon, id), Face(window, weapon, id));

        window.m_EquipButton.onUp();
        Assert.True(Slot(weapon, id).IsEmpty);
        Assert.False(Wears(weapon, id));
        Assert.False(Flag(cell));
        Assert.Equal("", Face(window, weapon, id));

        // The third press puts the piece on again, so the reload below has a definite UUID to
        // find.
        window.m_EquipButton.onUp();
        window.m_BackButton!.onUp();
        Save.LoadPlayerData();
        Assert.Equal(piece.UUID, Slot(weapon, id).UUID);
    }

    [Theory]
    [InlineData("m_WeaponButton", 3, 5)]
    [InlineData("m_HairButton", 2, 5)]
    [InlineData("m_LegsButton", 0, 0)]
    public void ASlotFiltersTheGridAndShowsTheWornCardAndASecondTapShowsAll(string slot, int shown, int cells)
    {
        var equipment = Save.m_EquipmentSaveData;
        // The stored pieces are cleared so that the cell counts rest on the seven pieces added
        // here: three weapons and four clothes.
        equipment.WeaponEDs.Clear();
        equipment.ClothEDs.Clear();
        equipment.InitUUID();
        foreach (int id in new[] { 1001, 1002, 1004 })
        {
            equipment.AddWeaponDataAtId(id, true);
        }
        foreach (int id in new[] { 10010, 10015, 10011, 10012 })
        {
            equipment.AddClothDataAtId(id, true);
        }
        Player.WeaponED = equipment.WeaponEDs[0].Clone();
        // The list starts with a single entry; the check for five entries further down shows that
        // the record has been filled up to one per cloth slot.
        Player.ClothED = [equipment.ClothEDs[0].Clone()];
        var window = SubWindows.Open<EquipmentWindow>(m_City, "StorageBox", "OpenEquipment");
        // Seven pieces give ten cells, because the grid is filled up to whole rows of five. In the
        // same way three weapons or two hair pieces give five cells, and no legs give none.
        Assert.Equal(10, window.m_BoxButtons.Count);
        // A cell is selected first, so that the null check below proves that filtering drops the
        // selection.
        window.m_BoxUUIDsDic[equipment.WeaponEDs[1].UUID].onClick();

        // The slot button is found by field name, because attribute data cannot hold a member.
        // Renaming the field breaks this only when the test runs, so change the rows above with
        // it.
        var button = (CustomButton)typeof(EquipmentWindow).GetField(slot)!.GetValue(window)!;
        button.onUp();
        // A filler cell is active but maps to -1, so this counts real pieces, while the next check
        // counts fillers too.
        Assert.Equal(shown, window.m_BoxButtons.Count(b => b.GameObject.ActiveSelf && window.m_BoxButtonsDic[b] != -1));
        Assert.Equal(cells, window.m_BoxButtons.Count(b => b.GameObject.ActiveSelf));
        // Nothing is worn on the legs, so that slot has no card to show.
        Assert.Equal(slot != "m_LegsButton", window.m_EquipInfoUI is not null);
        Assert.Equal(5, Player.ClothED.Count);
        Assert.Null(window.m_CurrentBoxButton);
        Assert.False(window.m_EquipButton!.m_Enable);

        button.onUp();
        Assert.Null(window.m_EquipInfoUI);
        Assert.Equal(10, window.m_BoxButtons.Count(b => b.GameObject.ActiveSelf));
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void SellingAWornPieceOffersToTakeItOffFirst(bool cancelSale, bool sold)
    {
        var (worn, _) = Own(weapon: true, 1002);
        // The expected price below is the table's plain SellMoney, so a level of 10 must not
        // change what the sale pays.
        worn.Level = 10;
        Player.Money = 0;
        var window = SubWindows.Open<EquipmentSellShopWindow>(m_City, "ShopCounter", "OpenEquipmentSellShop");
        Assert.Equal("0", window.m_MoneyInfo!.Text);
        window.m_BoxUUIDsDic[worn.UUID].onClick();

        window.m_EquipButton!.onUp();
        // Two questions follow each other: the first offers to take the piece off, and its OK does
        // so and brings up the sale question. The piece is therefore already off before the sale
        // is answered, whichever way that goes.
        var takeOff = CityTips.Last();
        Assert.Contains(DataService.Instance!.GetLanguage(EquipmentSellShopWindow.TakeOffText), takeOff.m_TipText!.Text);
        takeOff.m_OKButton!.onUp();
        Assert.True(Player.WeaponED.IsEmpty);
        Assert.Null(ActorController.Instance!.m_Player!.m_WeaponData);
        var sale = CityTips.Last();
        Assert.EndsWith(Name(true, worn.Id), sale.m_TipText!.Text);
        (cancelSale ? sale.m_CancelButton! : sale.m_OKButton!).onUp();

        int price = DataService.Instance.m_WeaponBaseData[worn.Id].SellMoney;
        Assert.Equal(sold ? price : 0, Player.Money);
        Assert.Equal(!sold, Save.m_EquipmentSaveData.GetDataAtUUID(worn.UUID) is not null);
        Assert.Equal(!sold, window.m_BoxUUIDsDic.ContainsKey(worn.UUID));
        Assert.Equal(Player.Money.ToString(), window.m_MoneyInfo.Text);
        window.m_BackButton!.onUp();
        Save.LoadPlayerData();
        // Money and pieces are loaded by separate calls, so both are needed to see that payment
        // and removal agree on disk.
        Save.LoadEquipmentData();
        Assert.Equal((sold ? price : 0, !sold), (Player.Money, Save.m_EquipmentSaveData.GetDataAtUUID(worn.UUID) is not null));
    }

    /// <summary>The worn piece of the slot and a second owned piece of the same slot.</summary>
    [AllowLoggedError("道具颜色转换出现错误:999999")]
    [Fact]
    public void AStoredWeaponWhoseRowIsGoneFromTheTablesStillLetsTheWindowOpen()
    {
        Own(true, 1002);
        // No row of the weapon table has this id, so looking it up logs the colour error allowed
        // above. The window must still open and give the piece its cell.
        var gone = Save.m_EquipmentSaveData.AddWeaponDataAtId(999_999, true);

        var window = SubWindows.Open<EquipmentWindow>(m_City, "StorageBox", "OpenEquipment");

        Assert.True(window.m_BoxUUIDsDic.ContainsKey(gone.UUID));
    }

    /// <summary>
    /// Adds two pieces of one slot to storage and writes a clone of the first into the player's
    /// record, without going through a window. A cloth id must be of type 4, the slot the first
    /// cloth is put in; with another type Slot would read a different entry. Call it before opening
    /// the window, which shows what it finds then.
    /// </summary>
    private static (EquipmentData Worn, EquipmentData Other) Own(bool weapon, int id)
    {
        var equipment = Save.m_EquipmentSaveData;
        int first = weapon ? 1001 : 10019;
        var worn = weapon ? equipment.AddWeaponDataAtId(first, true) : equipment.AddClothDataAtId(first, true);
        var other = weapon ? equipment.AddWeaponDataAtId(id, true) : equipment.AddClothDataAtId(id, true);
        if (weapon)
        {
            Player.WeaponED = worn.Clone();
        }
        else
        {
            // ClothED is indexed by cloth type, so the list has to reach index 4 before the copy
            // is written there.
            Player.UpdateTypeCount(4);
            Player.ClothED[4] = worn.Clone();
        }
        return (worn, other);
    }

    private static EquipmentData Slot(bool weapon, int id) =>
        weapon ? Player.WeaponED : Player.ClothED[DataService.Instance!.m_ClothData[id].ClothType];

    private static bool Flag(CustomButton cell) => cell.Transform.Find("EFlag")!.GameObject.ActiveSelf;

    /// <summary>
    /// Reads the text on the slot's own button, which is empty when nothing is worn there.
    /// </summary>
    private static string Face(EquipmentWindow window, bool weapon, int id) =>
        (weapon ? window.m_WeaponEquipedButton! : window.m_ClothEquipedButtons[(ClothType)DataService.Instance!.m_ClothData[id].ClothType]!).m_ButtonName!.Text;

    private static string Name(bool weapon, int id) => DataService.Instance!.GetLanguage(weapon
        ? DataService.Instance.m_WeaponBaseData[id].NameId : DataService.Instance.m_ClothData[id].NameId);
}
