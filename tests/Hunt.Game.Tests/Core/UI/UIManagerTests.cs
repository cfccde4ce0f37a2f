/*
 * Tests how a UIManager sets itself up, keeps its child panels by UIType, drives the health and
 * stamina bars and shows the cancel dialog. SceneRoot overrides the set-up steps and notes the
 * state at each one, so the order InitBase, InitMobie, Init can be checked. The bar tests build
 * their own HUD with MakeHud, and the cancel tests read the outcome from the fake game flow.
 */
using Hunt.Engine;
using Hunt.Engine.UI;
using Hunt.Game.Core.UI;
using Hunt.Game.Data;
using Hunt.Game.Hud;

namespace Hunt.Game.Tests.Core.UI;

public sealed class UIManagerTests : UITestBase
{
    /// <summary>A scene root as the city and mission roots are: its own panels, the control panel moved first.</summary>
    public sealed class SceneRoot : UIManager
    {
        /// <summary>
        /// Holds one line for each noted step, in the order the steps ran.
        /// </summary>
        public List<string> Journal { get; } = [];

        public override void InitBase()
        {
            base.InitBase();
            // Added after the base step, so these panels come behind MsgWindow and
            // SceneTargetWindow among the children.
            foreach (var (type, name) in new[] { (UIType.SmallMap, "SmallMap"), (UIType.CharacterState, "State") })
            {
                var panel = new GameObject(name);
                panel.Transform.SetParent(Transform, false);
                RegisterChild(type, panel);
            }
        }

        public override void InitMobie()
        {
            // The keys are sorted by enum value so that the text does not depend on dictionary
            // order. Everything from InitBase must be listed here, while m_Init is still false.
            Journal.Add($"InitMobie with {string.Join(",", m_ChildUI.Keys.Order())} init={m_Init}");
            var control = new GameObject("Mobie");
            control.Transform.SetParent(Transform, false);
            control.Transform.SetAsFirstSibling();
            RegisterChild(UIType.CharacterControl, control);
        }

        public override void Init()
        {
            base.Init();
            // Written after the base call, so it shows that even then the root does not yet count
            // as set up.
            Journal.Add($"Init init={m_Init}");
        }
    }

    /// <summary>
    /// Unlike MakeRoot this takes no engine step: the whole set-up has run by the time AddComponent
    /// returns, and tests check it straight away.
    /// </summary>
    private SceneRoot MakeSceneRoot()
    {
        var canvas = new GameObject("Canvas");
        canvas.AddComponent<Canvas>();
        return canvas.AddComponent<SceneRoot>();
    }

    [Fact]
    public void Set_up_registers_the_shared_windows_before_InitMobie_and_is_done_only_after_Init()
    {
        var root = MakeSceneRoot();

        Assert.Same(root, UIManager.Base);
        Assert.True(root.m_Init);
        Assert.Equal(["InitMobie with TargetNavigation,MessageWindow,CharacterState,SmallMap init=False", "Init init=False"], root.Journal);
        Assert.NotNull(root.m_EffectCanvas);
        // The effect canvas stands on its own and not under the root, so a search among the root's
        // children does not find it.
        Assert.Null(root.m_EffectCanvas!.Transform.Parent);
        Assert.NotNull(root.GetComponent<Hunt.Game.Characters.Feedback.DamageCountGroup>());
    }

    [Fact]
    public void With_the_control_panel_first_Init_puts_the_small_map_and_message_window_before_it()
    {
        var root = MakeSceneRoot();

        // Before Init the children are Mobie, MsgWindow, SceneTargetWindow, SmallMap, State. Init
        // must move the small map and the message window ahead of Mobie.
        var names = root.Transform.Children.Select(c => c.GameObject.Name).Take(3);
        Assert.Equal(["SmallMap", "MsgWindow", "Mobie"], names);
    }

    [Fact]
    public void The_start_menu_root_has_no_control_panel_and_keeps_its_order()
    {
        var root = MakeRoot();

        Assert.Equal(["MsgWindow", "SceneTargetWindow"], root.Transform.Children.Select(c => c.GameObject.Name));
        Assert.Equal([UIType.TargetNavigation, UIType.MessageWindow], root.m_ChildUI.Keys.Order());
    }

    [Fact]
    public void Opening_the_settings_panel_again_replaces_the_entry_and_leaves_the_first_panel_open()
    {
        var root = MakeRoot();

        root.OpenSettingPanel();
        var first = root.m_ChildUI[UIType.SettingPanel];
        // The dictionary holds one panel for each type, so the second panel takes over the entry
        // while the first remains in the hierarchy.
        root.OpenSettingPanel();
        var second = root.m_ChildUI[UIType.SettingPanel];

        Assert.NotSame(first, second);
        Assert.True(first.ActiveSelf);
        Assert.Same(root.Transform, first.Transform.Parent);

        root.SetChildState(UIType.SettingPanel, false);
        // No BigMap was registered, so this call has to pass without effect or exception.
        root.SetChildState(UIType.BigMap, false);
        Assert.False(second.ActiveSelf);
        Assert.True(first.ActiveSelf);
    }

    /// <summary>
    /// Builds a mission HUD outside the root's hierarchy, with 400-wide bars of a current and a
    /// target image each, and returns the two bars for checking.
    /// </summary>
    private (ValuesUI Health, ValuesUI Stamina) MakeHud()
    {
        var hud = new GameObject("State_Mission").AddComponent<StateMissionUI>();
        ValuesUI Bar<T>(string name) where T : ValuesUI
        {
            var bar = TestTemplates.Node(hud.GameObject, name, default, new System.Numerics.Vector2(400, 20)).GameObject.AddComponent<T>();
            bar.m_Current = TestTemplates.Node(bar.GameObject, "Current", default, default).GameObject.AddComponent<Image>();
            bar.m_Target = TestTemplates.Node(bar.GameObject, "Target", default, default).GameObject.AddComponent<Image>();
            return bar;
        }
        hud.m_Healthy = (HealthyUI)Bar<HealthyUI>("Healthy");
        hud.m_Endurance = Bar<ValuesUI>("Endurance");
        return (hud.m_Healthy, hud.m_Endurance);
    }

    [Fact]
    public void The_health_bar_shows_current_and_target_with_the_target_a_hair_shorter()
    {
        var root = MakeRoot();
        var (health, _) = MakeHud();

        root.SetHealthyUI(50, 50, 100);

        Assert.Equal(0.5f, health.m_Current!.FillAmount, 4);
        // The target fill is 0.01 below the current one although both values are 50. The stamina
        // test expects no such gap.
        Assert.Equal(0.49f, health.m_Target!.FillAmount, 4);
    }

    [Theory]
    [InlineData(19f, false)]
    [InlineData(20f, true)]
    [InlineData(100f, true)]
    public void The_stamina_fill_hides_below_a_fifth(float value, bool shown)
    {
        var root = MakeRoot();
        var (_, stamina) = MakeHud();
        // Starts at 10 of 100, where the fill is hidden, so the rows with 20 and 100 show that it
        // comes back. Exactly a fifth already counts as shown.
        root.SetEnduranceUI(10, 10, 100);

        root.SetEnduranceUI(value, value, 100);

        Assert.Equal(shown, stamina.m_Current!.GameObject.ActiveSelf);
        Assert.Equal(value / 100f, stamina.m_Target!.FillAmount, 4);
    }

    [Theory]
    [InlineData(1, "#FFFFFF")]
    [InlineData(0, "#E37155")]
    [InlineData(2, "#123456")]
    public void The_health_target_colour_follows_the_state(int state, string expected)
    {
        var root = MakeRoot();
        var (health, _) = MakeHud();
        // A colour that no state sets, so the row with state 2 proves that other states leave the
        // target as it was.
        health.m_Target!.Color = UICommon.StringToColor("#123456");

        root.SetHealthyUIState(state);

        Assert.Equal(UICommon.StringToColor(expected), health.m_Target.Color);
    }

    [Fact]
    public void The_health_bar_widens_by_a_factor_and_the_bars_do_nothing_without_a_hud()
    {
        var root = MakeRoot();
        // Both calls run before any HUD exists, and the test would fail here if they threw.
        root.SetHealthyUI(1, 1, 2);
        root.SetEnduranceUI(1, 1, 2);
        var (health, _) = MakeHud();

        root.SetHealthyUISize(1.5f);

        // The bar was built 400 wide, and 400 times 1.5 is 600.
        Assert.Equal(600f, health.GetComponent<RectTransform>()!.Size.X, 2);
    }

    [Theory]
    [InlineData(true, "OK")]
    [InlineData(true, "Back")]
    [InlineData(false, "OK")]
    [InlineData(false, "Back")]
    public void The_cancel_dialog_fails_the_mission_only_on_a_mission(bool onMission, string pressed)
    {
        var data = MakeData(SystemLanguage.English, ("狩猎任务", "Hunt"), ("任务已经取消", "The mission was cancelled"), ("确认", "OK"));
        Flow.OnMission = onMission;
        // The mission carries only the id of its name, so the title "Hunt" has to be found through
        // the language row with that id.
        Flow.CurrentMission = new MissionSubJson { Id = 1001, NameId = data.m_LanguageData["狩猎任务"].Id };
        var root = MakeRoot();
        root.OpenSettingPanel();
        root.CancelTip();
        // Single also proves that one dialog is open, as the settings panel's template holds no
        // TipWindow.
        var tip = root.GetComponentsInChildren<TipWindow>().Single();

        Assert.Equal("Hunt:\nThe mission was cancelled", tip.m_TipText!.Text);
        Click(tip.Transform.Find(pressed)!);

        // Either button ends the mission, since the dialog only announces a cancellation already
        // made. Off a mission neither reports a failure, but the settings panel closes in every
        // case.
        Assert.Equal(onMission ? 1 : 0, Flow.Failures);
        Assert.False(tip.GameObject.ActiveSelf);
        Assert.False(root.m_ChildUI[UIType.SettingPanel].ActiveSelf);
    }
}
