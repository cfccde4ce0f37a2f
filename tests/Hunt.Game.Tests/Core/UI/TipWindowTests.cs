/*
 * Tests the TipWindow factories, their button callbacks, the static count of open dialogs, the
 * number field and reuse through a pool. Most tests make a root, open a dialog by a factory, press
 * a button by pointer or by calling onUp, and then compare m_calls with TipWindow.CurrentCount.
 * The base class sets that count to zero around each test, so the expected numbers are absolute.
 * The last test swaps the fake services for the runtime ones.
 */
using Hunt.Engine;
using Hunt.Engine.UI;
using Hunt.Game.Core;
using Hunt.Game.Core.UI;
using Hunt.Game.Data;

namespace Hunt.Game.Tests.Core.UI;

public sealed class TipWindowTests : UITestBase
{
    private readonly List<string> m_calls = [];

    /// <summary>
    /// The service is not kept, as making it is enough for the factories to find these rows when
    /// they translate the button labels.
    /// </summary>
    public TipWindowTests() => MakeData(SystemLanguage.English, ("确认", "OK"), ("取消", "Cancel"));

    /// <summary>
    /// Inactive children are included so that the caption can still be read after the dialog has
    /// closed.
    /// </summary>
    private static string LabelOf(CustomButton? button) => button!.GetComponentInChildren<Label>(includeInactive: true)!.Text;

    [AllowLoggedError("当前没有UI父节点，无法创建弹窗")]
    [Fact]
    public void Without_a_live_root_the_factories_log_and_open_nothing()
    {
        var root = MakeRoot();
        // A root existed and was destroyed, so the factories meet a dead root and not merely one
        // that was never set.
        GameObject.DestroyImmediate(root.GameObject);

        Assert.Null(TipWindow.CreateOKTipWindow("x"));
        Assert.Null(TipWindow.CreateFieldTipWindow("x", _ => { }, null));
        Assert.Null(UIMask.Show());
        Assert.True(Logged.Contains(LogLevel.Error, TipWindow.NoRootError));
        Assert.Equal(0, TipWindow.CurrentCount);
    }

    [Fact]
    public void Factories_show_the_message_as_given_and_translate_only_the_button_labels()
    {
        MakeRoot();

        // The message has no language row, while both button captions do, which separates text
        // passed through from text looked up.
        var tip = TipWindow.CreateNormalTipWindow("已翻译的消息", () => { })!;

        Assert.Equal("已翻译的消息", tip.m_TipText!.Text);
        Assert.Equal("OK", LabelOf(tip.m_OKButton));
        Assert.Equal("Cancel", LabelOf(tip.m_CancelButton));
        Assert.Same(UIManager.Base!.Transform, tip.Transform.Parent);
    }

    // Which button is pressed, on which dialog, and what runs.
    [Theory]
    [InlineData("ok", "OK", "", 1)]
    [InlineData("okEvent", "OK", "event", 1)]
    [InlineData("okEvent", "Back", "event", 1)]
    [InlineData("ok", "Back", "", 1)]
    [InlineData("normal", "OK", "event", 1)]
    [InlineData("normal", "Cancel", "", 1)]
    [InlineData("normal", "Back", "", 1)]
    public void Each_button_closes_its_dialog_and_only_the_event_buttons_call_back(string factory, string pressed, string expectedCalls, int expectedClosed)
    {
        MakeRoot();
        // An OK dialog offers no way to refuse, so Back runs its event just as OK does. In the
        // normal dialog Back counts as Cancel and runs nothing.
        var tip = factory switch
        {
            "ok" => TipWindow.CreateOKTipWindow("t"),
            "okEvent" => TipWindow.CreateOKTipWindow("t", () => m_calls.Add("event")),
            _ => TipWindow.CreateNormalTipWindow("t", () => m_calls.Add("event")),
        };
        Assert.Equal(1, TipWindow.CurrentCount);

        Click(tip!.Transform.Find(pressed)!);

        Assert.Equal(expectedCalls, string.Join(' ', m_calls));
        Assert.False(tip.GameObject.ActiveSelf);
        // Given holds what was handed back to the fake services, so one entry means the dialog was
        // returned once and not twice.
        Assert.Equal(expectedClosed, Services.Given.Count);
        Assert.Equal(0, TipWindow.CurrentCount);
    }

    [Fact]
    public void The_open_count_follows_enables_and_never_drops_below_zero()
    {
        MakeRoot();
        var first = TipWindow.CreateOKTipWindow("a")!;
        var second = TipWindow.CreateNormalTipWindow("b", () => { })!;
        Assert.Equal(2, TipWindow.CurrentCount);

        first.Close();
        second.Close();
        Assert.Equal(0, TipWindow.CurrentCount);

        // Closing has already lowered the count for this dialog, so switching its component off
        // afterwards must not take it to -1.
        second.Enabled = false;
        Assert.Equal(0, TipWindow.CurrentCount);
    }

    [Fact]
    public void The_boot_scene_dialogs_count_too_and_the_factories_leave_them_alone()
    {
        var root = MakeRoot();
        var wrong = new[] { "LoadSaveDataWrongTip", "LoadSaveDataWrongTip_2" }.Select(name =>
        {
            var go = new GameObject(name);
            go.Transform.SetParent(root.Transform, false);
            // The object is switched off before TipWindow is added, so the component is not
            // enabled on arrival and the count stays 0 until SetActive(true).
            go.SetActive(false);
            var tip = go.AddComponent<TipWindow>();
            tip.m_TipText = TestTemplates.Node(go, "Text", default, default).GameObject.AddComponent<Label>();
            tip.m_TipText.Text = name;
            return tip;
        }).ToList();
        Assert.Equal(0, TipWindow.CurrentCount);

        wrong[0].GameObject.SetActive(true);
        wrong[1].GameObject.SetActive(true);
        // Two scene dialogs and one from the factory make 3. Below, one is deactivated and one
        // destroyed, and each way must lower the count by one, leaving 1.
        TipWindow.CreateOKTipWindow("other");
        Assert.Equal(3, TipWindow.CurrentCount);
        Assert.Equal(["LoadSaveDataWrongTip", "LoadSaveDataWrongTip_2"], wrong.Select(t => t.m_TipText!.Text));

        wrong[0].GameObject.SetActive(false);
        GameObject.DestroyImmediate(wrong[1].GameObject);
        Assert.Equal(1, TipWindow.CurrentCount);
    }

    [Fact]
    public void A_dialog_taken_again_from_the_pool_keeps_nothing_of_its_last_use()
    {
        MakeRoot();
        var first = TipWindow.CreateNormalTipWindow("a", () => m_calls.Add("first"))!;
        first.Close();
        Assert.Equal("", LabelOf(first.m_OKButton));

        // A closed dialog cannot be clicked, so the handler is called directly. It must still be
        // callable, but the action of the last use must be gone.
        first.m_OKButton!.onUp();
        Assert.Empty(m_calls);

        var again = TipWindow.CreateNormalTipWindow("b", () => { })!;
        Assert.Same(first.GameObject, again.GameObject);
        Assert.Equal("OK", LabelOf(again.m_OKButton));
    }

    [Fact]
    public void The_count_field_starts_at_one_and_counts_an_empty_field_as_one()
    {
        MakeRoot();
        var changes = new List<int>();
        var tip = TipWindow.CreateFieldTipWindow("n", v => m_calls.Add($"ok {v}"), (v, _) => changes.Add(v))!;
        var field = tip.m_InputField!;

        Assert.Equal("1", field.Text);
        // Opening the dialog already reports its starting value, so callers get a 1 before
        // anything is typed.
        Assert.Equal([1], changes);

        // Each assignment reports once: the empty text counts as 1 and "12" as 12, which together
        // with the opening report gives 1, 1, 12.
        field.Text = "";
        field.Text = "12";
        tip.m_OKButton!.onUp();

        Assert.Equal([1, 1, 12], changes);
        Assert.Equal("ok 12", string.Join(' ', m_calls));
        Assert.Equal(0, TipWindow.CurrentCount);
    }

    [Fact]
    public void The_change_callback_may_rewrite_the_field()
    {
        MakeRoot();
        var tip = TipWindow.CreateFieldTipWindow("n", v => m_calls.Add($"ok {v}"), (v, f) =>
        {
            if (v > 5)
            {
                // Writing the field inside the callback triggers the callback again, now with 5.
                // As 5 is not above 5, the nesting ends there, and OK then reads 5 instead of 99.
                f.Text = "5";
            }
        })!;

        tip.m_InputField!.Text = "99";
        tip.m_OKButton!.onUp();

        Assert.Equal("ok 5", string.Join(' ', m_calls));
    }

    /// <summary>
    /// "0" and "-3" parse and are rewritten to "1". "-" is no number and 99999999999 exceeds the
    /// int range, so both stay as typed, and OK then leaves the dialog open with a count of 1.
    /// </summary>
    [Theory]
    [InlineData("0", "1")]
    [InlineData("-3", "1")]
    [InlineData("-", "-")]
    [InlineData("99999999999", "99999999999")]
    public void No_count_below_one_ever_reaches_the_callers(string typed, string fieldAfter)
    {
        MakeRoot();
        var changes = new List<int>();
        var tip = TipWindow.CreateFieldTipWindow("n", v => m_calls.Add($"ok {v}"), (v, _) => changes.Add(v))!;
        // Drops the report of 1 made on opening, so that only the typed text is judged.
        changes.Clear();

        tip.m_InputField!.Text = typed;
        Assert.Equal(fieldAfter, tip.m_InputField.Text);
        tip.m_OKButton!.onUp();

        // Assert.All passes on an empty list, so a text that causes no report or no call is
        // accepted as well.
        Assert.All(changes, v => Assert.True(v >= 1));
        Assert.All(m_calls, c => Assert.Equal("ok 1", c));
        Assert.Equal(fieldAfter == "1" ? 0 : 1, TipWindow.CurrentCount);
    }

    [Fact]
    public void With_the_runtime_services_a_closed_dialog_waits_in_the_object_pool_and_comes_back()
    {
        UIServices.Current = new RuntimeUIServices();
        // The registry is static and outlives the test, so the template is added only if the name
        // is free, and the finally block removes it only if it was added here.
        var registered = Hunt.Engine.Assets.TemplateRegistry.IsRegistered("TipOkWindow");
        if (!registered)
        {
            Hunt.Engine.Assets.TemplateRegistry.Register("TipOkWindow", root => TestTemplates.Dialog(root, cancel: false, field: false));
        }
        try
        {
            MakeRoot();
            var first = TipWindow.CreateOKTipWindow("a")!;
            first.Close();
            // The pool is keyed by the template name, not by the dialog's text or type, so the
            // second request below gets the same component back.
            Assert.Contains(first.GameObject, PoolBase.Instance.m_Pools["TipOkWindow"]);
            Assert.Equal(0, TipWindow.CurrentCount);

            var again = TipWindow.CreateOKTipWindow("b")!;
            Assert.Same(first, again);
            Assert.Same(UIManager.Base!.Transform, again.Transform.Parent);
            Assert.Equal(1, TipWindow.CurrentCount);
        }
        finally
        {
            if (!registered)
            {
                Hunt.Engine.Assets.TemplateRegistry.Unregister("TipOkWindow");
            }
        }
    }
}
