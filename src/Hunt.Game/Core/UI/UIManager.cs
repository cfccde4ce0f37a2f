using Hunt.Engine;
using Hunt.Engine.UI;
using Hunt.Game.Data;

namespace Hunt.Game.Core.UI;

/// <summary>
/// The UI root of a scene, on the scene object "Canvas": every window, dialog and toast of the
/// scene hangs under it. It builds the parts every scene shares (message window, screen-marker
/// window, effect canvas, UI camera), keeps the HUD panels by <see cref="UIType"/>, opens the
/// settings panel and feeds the mission HUD's bars; the flow runs the mission-end screens on it. The
/// UI service adds the subclass that fits the scene; its creation runs the whole set-up (<see cref="Setup"/>).
/// </summary>
public class UIManager : Component
{
    /// <summary>The scene object every scene's UI root hangs on.</summary>
    public const string CanvasName = "Canvas";
    public const string MsgWindowTemplate = "MsgWindow";
    public const string SceneTargetTemplate = "SceneTargetWindow";
    public const string EffectCanvasTemplate = "EffectCanvas";
    public const string UICameraTemplate = "UICamera";
    public const string SettingWindowTemplate = "SettingWindow";
    public const string HurtColor = "#E37155";

    /// <summary>Makes a new engine's <see cref="GameFlow"/>; the flow installs it as the game's code loads.</summary>
    internal static Func<IUIGameFlow>? MakeGameFlow { get; set; }

    /// <summary>
    /// Adds the floating damage numbers to a root's object as it sets itself up; the flow installs it
    /// as the game's code loads, since the numbers are the hunters' hit feedback, which sits above the
    /// UI framework.
    /// </summary>
    internal static Action<GameObject>? AddDamageNumbers { get; set; }

    private static readonly EngineSlot<IUIGameFlow> s_gameFlow = new(
        () => (MakeGameFlow ?? throw new InvalidOperationException("no game flow installed"))(), inherited: true);

    private static readonly EngineSlot<UIManager?> s_Base = new(() => null);
    /// <summary>The live UI root; set when a root is created, never cleared.</summary>
    public static UIManager? Base { get => s_Base.Value; private set => s_Base.Value = value; }

    /// <summary>The game controller as the end screens, the cancel dialog and the windows reach it; the flow installs it as the game's code loads.</summary>
    public static IUIGameFlow GameFlow
    {
        get => s_gameFlow.Value;
        set => s_gameFlow.Value = value ?? throw new ArgumentNullException(nameof(value));
    }

    public Canvas? m_Canvas;
    public Canvas? m_EffectCanvas;
    public bool m_Init;
    public Dictionary<UIType, GameObject> m_ChildUI = [];
    public MapViewBase? m_BigMap;
    public MapViewBase? m_SmallMap;

    /// <summary>Registers the panel of a kind once; only <see cref="OpenSettingPanel"/> replaces one.</summary>
    public void RegisterChild(UIType uiType, GameObject panel) => m_ChildUI.TryAdd(uiType, panel);

    public void SetChildState(UIType uiType, bool flag)
    {
        if (m_ChildUI.TryGetValue(uiType, out var panel) && panel.IsAlive())
        {
            panel.SetActive(flag);
        }
    }

    public virtual void InitMobie()
    {
    }

    /// <summary>Opens a pooled settings window under the root as the <see cref="UIType.SettingPanel"/>, replacing the previous entry.</summary>
    public virtual void OpenSettingPanel()
    {
        var template = UIServices.Current.GetGameObject("ui", SettingWindowTemplate);
        if (template is null)
        {
            Log.Warning($"UI template \"{SettingWindowTemplate}\" is missing");
            return;
        }
        m_ChildUI[UIType.SettingPanel] = UIServices.Current.Take(SettingWindowTemplate, template, Transform, true);
    }

    public virtual void InitPC()
    {
    }

    public virtual void Init()
    {
        (AddDamageNumbers ?? throw new InvalidOperationException("no damage numbers installed"))(GameObject);
        if (m_ChildUI.TryGetValue(UIType.CharacterControl, out var control)
            && m_ChildUI.TryGetValue(UIType.SmallMap, out var smallMap)
            && m_ChildUI.TryGetValue(UIType.MessageWindow, out var message))
        {
            smallMap.Transform.SiblingIndex = control.Transform.SiblingIndex;
            message.Transform.SiblingIndex = control.Transform.SiblingIndex;
        }
        // The city's point names and icons stand in the scene: every panel and toast draws over them.
        if (m_ChildUI.TryGetValue(UIType.SceneInfoBar, out var bar))
        {
            bar.Transform.SetAsFirstSibling();
        }
    }

    public virtual void InitBase()
    {
        m_Canvas = GetComponent<Canvas>();
        if (MakeChild(MsgWindowTemplate, Transform) is { } message)
        {
            RegisterChild(UIType.MessageWindow, message);
        }
        if (MakeChild(SceneTargetTemplate, Transform) is { } target)
        {
            RegisterChild(UIType.TargetNavigation, target);
        }
        m_EffectCanvas = MakeChild(EffectCanvasTemplate, null)?.GetComponent<Canvas>();
        var uiCamera = UIServices.Current.GetGameObject("cams", UICameraTemplate);
        if (uiCamera is not null)
        {
            GameObject.Instantiate(uiCamera);
        }
    }

    /// <summary>Runs when the root is created: becomes <see cref="Base"/>, then InitBase, InitMobie and Init.</summary>
    public virtual void Setup()
    {
        Base = this;
        InitBase();
        InitMobie();
        Init();
        m_Init = true;
    }

    /// <summary>Health bar: current fill = current ÷ max, target fill = target ÷ max − 0.01.</summary>
    public void SetHealthyUI(float current, float target, float max)
    {
        if (Registered<IStatePanel>.Live?.HealthyBar is not { } bar)
        {
            return;
        }
        SetFill(bar.m_Current, current / max);
        SetFill(bar.m_Target, target / max - 0.01f);
    }

    /// <summary>Stamina bar: both fills, and the current image hidden while its fill is below 0.2.</summary>
    public void SetEnduranceUI(float current, float target, float max)
    {
        if (Registered<IStatePanel>.Live?.EnduranceBar is not { } bar)
        {
            return;
        }
        SetFill(bar.m_Current, current / max);
        SetFill(bar.m_Target, target / max);
        if (bar.m_Current is { } image)
        {
            var visible = image.FillAmount >= 0.2f;
            if (image.GameObject.ActiveSelf != visible)
            {
                image.GameObject.SetActive(visible);
            }
        }
    }

    /// <summary>Health bar target colour: 1 white, 0 "#E37155", anything else unchanged.</summary>
    public void SetHealthyUIState(int state)
    {
        if (Registered<IStatePanel>.Live?.HealthyBar?.m_Target is not { } target)
        {
            return;
        }
        if (state == 1)
        {
            target.Color = Color.White;
        }
        else if (state == 0)
        {
            target.Color = UICommon.StringToColor(HurtColor);
        }
    }

    public void SetHealthyUISize(float value) => Registered<IStatePanel>.Live?.HealthyBar?.SetWidth(value);

    /// <summary>The dialog shown when the current mission has been cancelled; on a mission both its buttons fail it.</summary>
    public void CancelTip()
    {
        var template = UIServices.Current.GetGameObject("ui", TipWindow.OkTemplate);
        if (template is null)
        {
            Log.Error($"UI template \"{TipWindow.OkTemplate}\" is missing");
            return;
        }
        var go = UIServices.Current.Take(TipWindow.OkTemplate, template, Transform, true);
        go.Transform.Position = Transform.Position;
        go.Transform.Rotation = System.Numerics.Quaternion.Identity;
        var tip = go.GetComponent<TipWindow>();
        if (tip is null)
        {
            return;
        }
        var data = DataService.Instance;
        var mission = GameFlow.CurrentMission;
        var name = mission is not null && data is not null ? data.GetLanguage(mission.NameId) : "";
        if (tip.m_TipText is not null)
        {
            tip.m_TipText.Text = name + ":\n" + (data?.GetLanguage("任务已经取消") ?? "任务已经取消");
        }
        tip.m_OKButton?.SetText(data?.GetLanguage(TipWindow.OkText) ?? TipWindow.OkText, 0);
        var onMission = GameFlow.OnMission;
        void Close()
        {
            SetChildState(UIType.SettingPanel, false);
            tip.Close();
            if (onMission)
            {
                GameFlow.Failure();
            }
        }
        if (tip.m_OKButton is not null)
        {
            tip.m_OKButton.onUp = Close;
        }
        if (tip.m_BackButton is not null)
        {
            tip.m_BackButton.onUp = Close;
        }
    }

    protected override void Awake() => Setup();

    private static void SetFill(Image? image, float fill)
    {
        if (image is not null)
        {
            image.FillAmount = fill;
        }
    }

    private static GameObject? MakeChild(string templateName, Transform? parent)
    {
        var template = UIServices.Current.GetGameObject("ui", templateName);
        if (template is null)
        {
            Log.Warning($"UI template \"{templateName}\" is missing");
            return null;
        }
        return GameObject.Instantiate(template, parent);
    }
}
