/*
 * Drives the city's windows through simulated keys and checks where the focus lands and what each
 * key sets off. A test usually opens something with Point(...).Submit() or a static opener, steps
 * the harness until it shows, then sends keys with Press or text with Type and reads the result
 * from Navigator, the save data or the current mission. Stepping matters throughout, because input
 * and focus are only taken up as the harness runs. Open, Walk and AssertAnArrowMovesTheFocus hold
 * the parts shared by several theories. Dialog count and save data are reached through statics, so
 * Dispose cleans up after each test.
 */
using Hunt.Content.Tests.City;
using Hunt.Engine;
using Hunt.Engine.UI;
using Hunt.Game.City;
using Hunt.Game.Core;
using Hunt.Game.Core.UI;
using Hunt.Game.Data;
using Hunt.Game.Flow;
using Hunt.Game.Hud;

namespace Hunt.Content.Tests.UI;

/// <summary>Every window and dialog the city opens, driven by the keys alone: focus, Enter, Esc, arrows and typed counts.</summary>
public sealed class WindowKeysTests : IDisposable
{
    private const int Item = 10002;
    /// <summary>
    /// The order counts: Walk and AssertAnArrowMovesTheFocus press the arrows in this sequence,
    /// Down first.
    /// </summary>
    private static readonly Key[] s_Arrows = [Key.Down, Key.Right, Key.Up, Key.Left];
    private readonly CityHarness m_City = new();

    public void Dispose()
    {
        // Dialogs are closed while the harness still lives, and the static count is set back to
        // zero last so that it can't leak into the next test.
        CityTips.CloseAll();
        m_City.Dispose();
        TipWindow.CurrentCount = 0;
    }

    /// <summary>
    /// Looked up on each use, so a test reads the navigator of the UI system that is active at that
    /// moment.
    /// </summary>
    private static UINavigator Navigator => UISystem.Active!.Navigator;

    private static Bed Bed => (Bed)Point("Bed");

    private static SaveDataManager Save => SaveDataManager.Instance!;

    [Theory]
    [InlineData("StorageBox", "OpenEquipment", "OpenProp", "EquipmentWindow")]
    [InlineData("ShopCounter", "OpenWeaponShop", "OpenClothShop", "WeaponShopWindow")]
    [InlineData("Smithy", "OpenWeaponMake", "OpenClothMake", "WeaponMakeWindow")]
    [InlineData("NetTerminal", "CreateRoom", "OpenLocalRoom", null)]
    public void AMenuFocusesItsFirstButtonArrowsMoveEnterPressesAndEscClosesIt(string pointName, string first, string second, string? opens)
    {
        Point(pointName).Submit();
        // Ninety steps let the menu finish opening; before that the navigator may have no window
        // yet.
        m_City.Step(90);
        var menu = Navigator.Window!.GameObject;
        Assert.Equal(first, Navigator.Focused?.Name);

        Press(Key.Down);
        Assert.Equal(second, Navigator.Focused?.Name);
        Press(Key.Up);
        Assert.Equal(first, Navigator.Focused?.Name);

        // The terminal's row passes null and skips this part, testing only the arrows and the
        // closing.
        if (opens is not null)
        {
            Press(Key.Enter);
            Assert.Equal(opens, Navigator.Window?.GameObject.Name);
            Assert.False(menu.ActiveSelf);
            Press(Key.Escape);
            Assert.Same(menu, Navigator.Window?.GameObject);
        }

        Press(Key.Escape);
        // Closing takes time too: only after these steps must the menu be gone and m_CanUse be
        // true, so that scene points can be used again.
        m_City.Step(90);
        Assert.False(menu.ActiveSelf);
        Assert.Null(Navigator.Window);
        Assert.True(SceneInteractionBase.m_CanUse);
    }

    [Theory]
    [InlineData("StorageBox", "OpenProp")]
    [InlineData("StorageBox", "OpenEquipment")]
    [InlineData("ShopCounter", "OpenWeaponShop")]
    [InlineData("ShopCounter", "OpenClothShop")]
    [InlineData("ShopCounter", "OpenPropShop")]
    [InlineData("ShopCounter", "OpenEquipmentSellShop")]
    [InlineData("ShopCounter", "OpenPropSellShop")]
    [InlineData("Smithy", "OpenWeaponMake")]
    [InlineData("Smithy", "OpenClothMake")]
    [InlineData("Smithy", "OpenPropMake")]
    [InlineData("Smithy", "OpenCurrentMake")]
    [InlineData("NetTerminal", "OpenLocalRoom")]
    [InlineData("NetTerminal", "JoinAddress")]
    [InlineData("NetTerminal", "RoomSet")]
    public void ASubWindowTakesTheFocusTheArrowsMoveItAndEscGoesBackToItsMenuOnItsButton(string pointName, string button)
    {
        // Stocks the item in both box and bag, so the windows that list belongings have something
        // to show.
        StoredItems.Hold(Item, box: 20, bag: 2);
        Point(pointName).Submit();
        m_City.Step(90);
        var menu = Navigator.Window!.GameObject;
        var first = Navigator.Focused?.Name;
        // Walks down the menu by name. The loop ends only on a match, so a button named in the
        // data above must be reachable with Down alone.
        while (Navigator.Focused?.Name != button)
        {
            Press(Key.Down);
        }
        Press(Key.Enter);
        m_City.Step(5);

        var window = Navigator.Window!;
        Assert.NotSame(menu, window.GameObject);
        Assert.Contains(Navigator.Focused, Navigator.Controls);
        Assert.True(Navigator.Controls.Any(), "a window has more than its close button");
        // This may leave the focus on another control, and Walk carries on from there.
        AssertAnArrowMovesTheFocus();
        // Esc works the "×"; the arrows never stop on it nor on an empty cell.
        var reached = Walk();
        Assert.DoesNotContain(window.CancelButton!, reached);
        Assert.DoesNotContain(reached, EmptyCell);

        Press(Key.Escape);
        Assert.False(window.GameObject.ActiveSelf);
        // Going back must restore both the same menu object and the button that led away from it,
        // not the menu's first button.
        Assert.Same(menu, Navigator.Window?.GameObject);
        Assert.Equal(button, Navigator.Focused?.Name);

        // Opened afresh, the menu starts on its first button again.
        Press(Key.Escape);
        m_City.Step(90);
        Point(pointName).Submit();
        m_City.Step(90);
        Assert.Equal(first, Navigator.Focused?.Name);
    }

    [Theory]
    [InlineData("ok", true, true)]
    [InlineData("normal", true, false)]
    [InlineData("field", true, false)]
    [InlineData("bed", true, false)]
    public void ADialogFocusesItsOkOrFieldEnterConfirmsArrowsMoveAndEscCancels(string kind, bool enterRuns, bool escRuns)
    {
        // Each key gets a fresh dialog and a fresh list, since either key closes it. In the "ok"
        // row both Enter and Esc run the callback; in the others Esc must leave the list empty.
        foreach (var (key, runs) in new[] { (Key.Enter, enterRuns), (Key.Escape, escRuns) })
        {
            var ran = new List<int>();
            var tip = Open(kind, ran);
            m_City.Step(2);
            Assert.Same(tip, Navigator.Window);
            var field = tip.m_InputField;
            // A dialog with a number field starts on the field, so digits can be typed without
            // moving first; the others start on OK.
            Assert.Same(kind == "field" ? field!.GameObject : tip.m_OKButton!.GameObject, Navigator.Focused);
            if (kind == "field")
            {
                // Typing 12, erasing one character and adding 7 leaves 17, the number the callback
                // must receive below.
                Type("12");
                Assert.Equal("12", field!.Text);
                Type("\b");
                Assert.Equal("1", field.Text);
                Type("7");
                Assert.Equal("17", field.Text);
            }

            Press(key);
            Assert.False(tip.GameObject.ActiveSelf);
            // The list shows how often the callback ran as well as with what: one entry of 17 for
            // the field, one entry of 1 for the rest, none when cancelled.
            Assert.Equal(runs ? [kind == "field" ? 17 : 1] : [], ran);
        }

        // A third dialog serves the arrow check alone, so moving the focus can't disturb the Enter
        // and Esc checks above.
        var again = Open(kind, []);
        m_City.Step(2);
        AssertAnArrowMovesTheFocus();
        Press(Key.Escape);
        Assert.False(again.GameObject.ActiveSelf);
    }

    [Fact]
    public void TheBedsEnterWritesTheSavesAndItsEscNone()
    {
        // With the folder gone, its mere existence later proves that a save was written. Esc is
        // tried first, because Enter creates the folder again.
        Directory.Delete(m_City.SaveFolder, recursive: true);
        Bed.Submit();
        m_City.Step(2);
        Press(Key.Escape);
        Assert.False(Directory.Exists(m_City.SaveFolder));

        Bed.Submit();
        m_City.Step(2);
        Press(Key.Enter);
        Assert.True(Directory.Exists(m_City.SaveFolder));
        Assert.Equal(0, TipWindow.CurrentCount);
    }

    [Fact]
    public void TheStorageMovesATypedCountByTheKeysAlone()
    {
        StoredItems.Hold(Item, box: 20, bag: 0);
        var window = SubWindows.Open<PropWindow>(m_City, "StorageBox", "OpenProp");
        m_City.Step(2);
        var cell = window.m_BoxGrid.m_ButtonIndexDic[Item].GameObject;
        // Twenty presses is only a cap that keeps a lost focus from looping forever; the assert
        // after the loop reports the failure.
        for (int i = 0; i < 20 && !ReferenceEquals(Navigator.Focused, cell); i++)
        {
            Press(Key.Down);
        }
        Assert.Same(cell, Navigator.Focused);
        Press(Key.Enter);
        // The action buttons stand below the lists, right of them; from the cell Down reaches them.
        var send = window.m_SendBagButton!.GameObject;
        // Goes at most Down, Left, Left and skips the remaining keys once the send button has the
        // focus, so the exact column where Down lands doesn't matter.
        foreach (var key in new[] { Key.Down, Key.Left, Key.Left })
        {
            if (!ReferenceEquals(Navigator.Focused, send))
            {
                Press(key);
            }
        }
        Assert.Same(send, Navigator.Focused);
        Press(Key.Enter);

        var tip = CityTips.Last();
        Assert.Same(tip.m_InputField!.GameObject, Navigator.Focused);
        Type("6");
        Press(Key.Enter);

        // Six of the twenty move from box to bag, leaving 14 and 6.
        Assert.Equal((14, 6), (Save.GetPropBoxCount(Item), Save.GetPropBagCount(Item)));
        Assert.Same(window, Navigator.Window);
    }

    [Theory]
    [InlineData(Key.Right)]
    [InlineData(Key.Enter)]
    public void TheItemShopBuysATypedCountByTheKeysAloneAndFromTheChosenRowRightOrEnterReachesBuy(Key toBuy)
    {
        Save.m_PlayerSaveData.Money = 1000;
        var shop = SubWindows.Open<PropShopWindow>(m_City, "ShopCounter", "OpenPropShop");
        m_City.Step(2);
        var row = Navigator.Focused;
        // The first Enter only chooses the row: the focus stays and no dialog opens. The second
        // key, Right or Enter, moves on to the buy button, and still nothing is bought.
        Press(Key.Enter);
        Assert.Same(row, Navigator.Focused);
        Assert.Equal(0, TipWindow.CurrentCount);
        Press(toBuy);
        Assert.Same(shop.m_BuyButton!.GameObject, Navigator.Focused);
        Assert.Equal(0, TipWindow.CurrentCount);
        Press(Key.Enter);

        Assert.Same(CityTips.Last(), Navigator.Window);
        Type("2");
        Press(Key.Enter);
        // Only a drop below the starting 1000 is checked, so the test holds whatever the item
        // costs.
        Assert.True(Save.m_PlayerSaveData.Money < 1000);
        Assert.Same(shop.m_BuyButton.GameObject, Navigator.Focused);
    }

    [Fact]
    public void EnterInTheRoomAddressFieldJoinsAndAWrongAddressIsRefusedInADialog()
    {
        Point("NetTerminal").Submit();
        m_City.Step(90);
        while (Navigator.Focused?.Name != "JoinAddress")
        {
            Press(Key.Down);
        }
        Press(Key.Enter);
        m_City.Step(5);
        var window = Assert.IsType<Hunt.Game.Net.Rooms.Menus.JoinAddressWindow>(Navigator.Window);
        Assert.Same(window.m_Address!.GameObject, Navigator.Focused);

        Type("nowhere");
        Press(Key.Enter);

        // The refused text stays in the field, and closing the dialog with Enter returns to the
        // address window so it can be corrected.
        Assert.Equal("nowhere", window.m_Address.Text);
        var refusal = CityTips.Last();
        Assert.Same(refusal, Navigator.Window);
        Press(Key.Enter);
        Assert.Same(window, Navigator.Window);
    }

    [Fact]
    public void TheSettingsPanelTakesTheArrowsOnItsTabsAndEscClosesIt()
    {
        UIManager.Base!.OpenSettingPanel();
        m_City.Step(3);
        var panel = Navigator.Window!;
        Assert.IsType<SettingMainWindow>(panel);
        var first = Navigator.Focused;
        Press(Key.Down);
        Assert.NotSame(first, Navigator.Focused);

        Press(Key.Escape);
        Assert.False(panel.GameObject.ActiveSelf);
        // No window remains, as the panel was opened straight from the base UI and not from a
        // menu.
        Assert.Null(Navigator.Window);
    }

    // A panel opened on a tab has its focus on that tab's button, made afresh or taken back from the pool.
    [Theory]
    [InlineData(SettingType.Mission, "MissionButton")]
    [InlineData(SettingType.Map, "MapButton")]
    [InlineData(SettingType.Shortcut, "OpenShortcut")]
    [InlineData(SettingType.Graphics, "QualityButton")]
    public void TheSettingsPanelOpenedOnATabFocusesThatTabsButton(SettingType tab, string button)
    {
        for (int opening = 0; opening < 2; opening++)
        {
            UIManager.Base!.OpenSettingPanel();
            var panel = UIManager.Base.m_ChildUI[UIType.SettingPanel].GetComponent<SettingMainWindow>()!;
            panel.Show(tab);
            m_City.Step(3);
            Assert.Same(panel, Navigator.Window);
            Assert.Equal(button, Navigator.Focused?.Name);
            Press(Key.Escape);
            Assert.Null(Navigator.Window);
        }
    }

    [Fact]
    public void MOpensTheMapTabWithTheFocusOnItsButtonAndTheArrowsTakeItFromThere()
    {
        Press(Key.M);
        var panel = Assert.IsType<SettingMainWindow>(Navigator.Window);
        Assert.Equal(SettingType.Map, panel.m_CurrentSetting);
        Assert.Equal("MapButton", Navigator.Focused?.Name);

        // Arrows move the focus without changing the tab; Enter changes it. After Down and Enter
        // the shortcut tab is current, and two Ups carry the focus past the map button to the
        // mission button while the shortcut tab stays current.
        Press(Key.Down);
        Press(Key.Enter);
        Assert.Equal(SettingType.Shortcut, panel.m_CurrentSetting);
        Assert.Equal("OpenShortcut", Navigator.Focused?.Name);
        Press(Key.Up);
        Press(Key.Up);
        Assert.Equal("MissionButton", Navigator.Focused?.Name);
        Assert.Equal(SettingType.Shortcut, panel.m_CurrentSetting);
    }

    // Pressed while the cut to the board is still black, the key goes to the menu once it shows, and only once.
    [Theory]
    [InlineData(Key.Enter, true, true)]
    [InlineData(Key.Escape, false, false)]
    public void AKeyPressedDuringTheCutReachesTheMenuThatOpens(Key key, bool boardOpen, bool starPanelOpen)
    {
        var board = CityHarness.Board;
        board.Submit();
        m_City.Step(3);
        var menu = board.m_MainReceiveMissionWindow!;
        // Three steps after the submit no window has the focus, which proves the key below falls
        // inside the cut.
        Assert.Null(Navigator.Window);
        Press(key);
        m_City.Step(90);

        Assert.Equal(boardOpen, board.m_Open);
        Assert.Equal(starPanelOpen, menu.Transform.Find(ReceiveMission.StarPanel)!.GameObject.ActiveSelf);
        // Had Enter been applied again and again, it could have gone on past the star panel; no
        // mission may be taken by this one press.
        Assert.Null(GameController.Instance!.m_CurrentMissionData);
    }

    [Fact]
    public void TheBoardsMissionListOpensByEnterAndItsTakeTakesTheMission()
    {
        CityHarness.Board.Submit();
        m_City.Step(90);
        // The first Enter opens the star panel, the second opens the mission list from it.
        Press(Key.Enter);
        Press(Key.Enter);
        var list = Assert.IsType<ReceiveMissionWindow>(Navigator.Window);

        // Enter on the shown row leads on to its take button; the mission is not taken yet.
        Press(Key.Enter);
        Assert.Same(list.m_ReceiveButton!.GameObject, Navigator.Focused);
        Assert.Null(GameController.Instance!.m_CurrentMissionData);
        Press(Key.Enter);

        Assert.False(list.GameObject.ActiveSelf);
        Assert.NotNull(GameController.Instance!.m_CurrentMissionData);
    }

    [Fact]
    public void TheCancelPromptStartsOnNoSoEnterKeepsTheMissionAndTheNextDialogStartsOnOk()
    {
        CityHarness.Board.Submit();
        m_City.Step(90);
        Press(Key.Enter);
        Press(Key.Enter);
        // Down also leads from the shown row to the take button, so this Enter takes the mission
        // without the extra Enter used in the test above.
        Press(Key.Down);
        Press(Key.Enter);
        m_City.Step(90);

        Assert.NotNull(GameController.Instance!.m_CurrentMissionData);
        // Using the board while a mission is held brings up the cancel prompt in place of the
        // menu.
        CityHarness.Board.Submit();
        m_City.Step(90);
        var prompt = Assert.IsType<TipWindow>(Navigator.Window);
        Assert.Same(prompt.m_CancelButton!.GameObject, Navigator.Focused);
        // The confirming button reads Yes and the cancelling one No, so the focus checked above
        // rests on the harmless answer.
        Assert.Equal(["Yes", "No"], new[] { prompt.m_OKButton!, prompt.m_CancelButton }.Select(b => b.GetComponentInChildren<Label>(true)!.Text));
        Press(Key.Enter);
        m_City.Step(90);
        Assert.NotNull(GameController.Instance!.m_CurrentMissionData);

        // Starting on the cancel button belongs to that one prompt; an ordinary dialog opened
        // afterwards must start on OK again.
        var next = TipWindow.CreateNormalTipWindow("?", null)!;
        m_City.Step(3);
        Assert.Same(next.m_OKButton!.GameObject, Navigator.Focused);
    }

    [Fact]
    public void TheMissionTabsAbandonAsksFirstStartingOnNo()
    {
        CityHarness.Board.Submit();
        m_City.Step(90);
        // Four Enters take a mission: star panel, mission list, from the row to its take button,
        // and the take itself.
        Press(Key.Enter);
        Press(Key.Enter);
        Press(Key.Enter);
        Press(Key.Enter);
        m_City.Step(90);
        Assert.NotNull(GameController.Instance!.m_CurrentMissionData);

        UIManager.Base!.OpenSettingPanel();
        m_City.Step(3);
        var abandon = UIManager.Base.GetComponentsInChildren<MissionInfoWindow>().Single().m_ExitMissionButton!.GameObject;
        // Puts the focus on the button directly, as the route there by arrows isn't under test; a
        // false result would mean the navigator refused it.
        Assert.True(Navigator.Focus(abandon));
        Press(Key.Enter);
        var prompt = Assert.IsType<TipWindow>(Navigator.Window);
        Assert.Same(prompt.m_CancelButton!.GameObject, Navigator.Focused);
        Press(Key.Enter);
        Assert.NotNull(GameController.Instance!.m_CurrentMissionData);
        // Answering No keeps the mission and hands the focus back to the abandon button, so the
        // next Enter can ask again.
        Assert.Same(abandon, Navigator.Focused);

        Press(Key.Enter);
        // Right moves from No to the confirming button, and only then does Enter drop the mission.
        Press(Key.Right);
        Assert.Same(CityTips.Last().m_OKButton!.GameObject, Navigator.Focused);
        Press(Key.Enter);
        Assert.Null(GameController.Instance!.m_CurrentMissionData);
    }

    [Fact]
    public void KeysTakenByAWindowMoveNoHunterAndItsEnterUsesNoPoint()
    {
        Bed.Submit();
        m_City.Step(2);
        m_City.Input.State.SetKey(Key.W, true);
        m_City.Step(1);
        Assert.Equal(0f, Input.GetAxisRaw(InputNames.Vertical));
        m_City.Input.State.SetKey(Key.W, false);

        // Enter stays down for 30 steps, well past the dialog's closing. The game must not see it
        // as Submit, or the bed could open its dialog anew; the count of zero after release
        // confirms none did.
        m_City.Input.State.SetKey(Key.Enter, true);
        m_City.Step(30);
        Assert.False(Input.GetButton(InputNames.Submit));
        m_City.Input.State.SetKey(Key.Enter, false);
        m_City.Step(1);
        Assert.Equal(0, TipWindow.CurrentCount);
    }

    /// <summary>
    /// Opens one dialog of the given kind and has its confirmation recorded in the list: the typed
    /// number for a field, 1 for the others.
    /// </summary>
    private TipWindow Open(string kind, List<int> ran)
    {
        switch (kind)
        {
            case "ok":
                return TipWindow.CreateOKTipWindow("?", () => ran.Add(1))!;
            case "normal":
                return TipWindow.CreateNormalTipWindow("?", () => ran.Add(1))!;
            case "field":
                return TipWindow.CreateFieldTipWindow("?", ran.Add, null)!;
            default:
                Bed.Submit();
                var tip = CityTips.Last();
                // The bed builds its own dialog, so the recorder is wrapped around the existing
                // handler, which is still called and so keeps the bed's own effect.
                var save = tip.m_OKButton!.onUp;
                tip.m_OKButton.onUp = () =>
                {
                    ran.Add(1);
                    save();
                };
                return tip;
        }
    }

    private static SceneInteractionBase Point(string name) =>
        GameObject.Find(name)!.Transform.Find("Point")!.GetComponent<SceneInteractionBase>()!;

    /// <summary>Every control the arrows reach from the focus, each arrow pressed in turn until the focus stops.</summary>
    private HashSet<GameObject> Walk()
    {
        var reached = new HashSet<GameObject>();
        // Going through the arrows twice lets each be tried again from places the others led to: 8
        // passes of 8 presses, 64 in all. The starting control is included only if the focus is on
        // it after some press.
        foreach (var key in s_Arrows.Concat(s_Arrows))
        {
            for (int i = 0; i < 8; i++)
            {
                Press(key);
                if (Navigator.Focused is { } focus)
                {
                    reached.Add(focus);
                }
            }
        }
        return reached;
    }

    /// <summary>
    /// A cell counts as empty when its name starts with a grid's cell template name and its Icon
    /// child is inactive; a control without an Icon child is never taken for one.
    /// </summary>
    private static bool EmptyCell(GameObject control) =>
        (control.Name.StartsWith(PropGrid.CellTemplate, StringComparison.Ordinal) || control.Name.StartsWith(EquipmentWindow.CellTemplate, StringComparison.Ordinal))
            && control.Transform.Find("Icon") is { } icon && !icon.GameObject.ActiveSelf;

    /// <summary>An arrow moves the focus; with one stop only (a lone OK, the "×" being no stop) the focus stays on it.</summary>
    private void AssertAnArrowMovesTheFocus()
    {
        var before = Navigator.Focused;
        if (Navigator.Controls.Count() == 1)
        {
            Assert.All(s_Arrows, key =>
            {
                Press(key);
                Assert.Same(before, Navigator.Focused);
            });
            return;
        }

        // The search stops at the first arrow that moves the focus, so one working direction is
        // enough and the focus is left where that arrow took it.
        Assert.Contains(s_Arrows, key =>
        {
            Press(key);
            return !ReferenceEquals(before, Navigator.Focused);
        });
    }

    /// <summary>
    /// Holds the key for one step and leaves it up for two, so two calls in a row count as separate
    /// presses and the UI has time to react.
    /// </summary>
    private void Press(Key key)
    {
        m_City.Input.State.SetKey(key, true);
        m_City.Step(1);
        m_City.Input.State.SetKey(key, false);
        m_City.Step(2);
    }

    /// <summary>
    /// Hands over the whole text at once and gives the field two steps to take it in; "\b" erases
    /// the last character.
    /// </summary>
    private void Type(string text)
    {
        m_City.Input.State.TypedText = text;
        m_City.Step(2);
    }

}
