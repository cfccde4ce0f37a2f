using Hunt.Engine;
using Hunt.Engine.UI;
using Hunt.Game.Core;
using Hunt.Game.Core.UI;
using Hunt.Game.Data;

namespace Hunt.Game.Hud;

/// <summary>
/// The settings panel: four tabs (mission info, big map, shortcut wheel editor, graphics), one shown
/// at a time. While it is shown the HUD panels are hidden, the points offer no use tip and depth of
/// field blurs the scene; leaving a tab applies or saves what it changed, and hiding the panel
/// always returns it to the mission tab. The scene UI root opens it as its settings panel. Esc
/// works its "Back"; the keys start on the shown tab's button, so a panel opened on the map tab
/// has its focus there, not on the first tab.
/// </summary>
public class SettingMainWindow : UIWindow
{
    public const string MissionWindowName = "MissionInfoWindow";
    public const string ShortcutWindowName = "ShortcutSettingWindow";
    public const string QualityWindowName = "QualitySettingWindow";

    private static readonly (string Button, SettingType Type, string Title)[] s_Tabs =
    [
        ("MissionButton", SettingType.Mission, "任务"),
        ("MapButton", SettingType.Map, "地图"),
        ("OpenShortcut", SettingType.Shortcut, "快捷键"),
        ("QualityButton", SettingType.Graphics, "画面设置"),
    ];

    private static readonly UIType[] s_HudPanels = [UIType.SceneInfoBar, UIType.CharacterState, UIType.SmallMap, UIType.CharacterControl];

    public Label? m_Title;
    public Dictionary<SettingType, CustomButton> m_SettingButton = [];
    public Transform? m_SelectIcon;
    public SettingType m_CurrentSetting;
    public SettingType m_LastSetting;

    private bool m_Started;
    private SettingType? m_Pending;

    // Not a page's first control: the mission page's is its abandon button.
    public override GameObject? DefaultButton =>
        base.DefaultButton ?? (m_SettingButton.TryGetValue(m_CurrentSetting, out var shown) ? shown.GameObject : null);

    public void OpenMissionInfo() => Open(SettingType.Mission);

    public void OpenBigMap() => Open(SettingType.Map);

    public void OpenShortcutSetting() => Open(SettingType.Shortcut);

    public void OpenQualitySetting() => Open(SettingType.Graphics);

    /// <summary>Shows a tab now, or right after the first frame's mission tab when the panel has just been made.</summary>
    public void Show(SettingType type)
    {
        if (m_Started)
        {
            Open(type);
        }
        else
        {
            m_Pending = type;
        }
    }

    public void CloseMissionInfo() => SetChild(MissionWindowName, false);

    public void CloseBigMap() => UIManager.Base?.SetChildState(UIType.BigMap, false);

    public void CloseShortcutSetting()
    {
        var editor = SetChild(ShortcutWindowName, false);
        editor?.GetComponent<ShortcutSettingWindow>()?.Apply();
    }

    public void CloseQualitySetting()
    {
        SetDepthOfField(true);
        SetChild(QualityWindowName, false);
        SaveDataManager.Instance?.SaveQualitySettingData();
    }

    public void CloseLast()
    {
        if (m_CurrentSetting == m_LastSetting)
        {
            return;
        }
        if (m_SelectIcon is not null && m_SettingButton.TryGetValue(m_CurrentSetting, out var button) && button.IsAlive())
        {
            UIPlacement.SetPosition(m_SelectIcon, button.Transform.Position);
        }
        Leave(m_LastSetting);
        m_LastSetting = m_CurrentSetting;
    }

    protected override void Start()
    {
        m_SelectIcon = Transform.Find("SelectIcon");
        m_Title = Transform.Find("Title")?.GetComponent<Label>();
        if (Transform.Find("Back")?.GetComponent<CustomButton>() is { } back)
        {
            back.onUp = Close;
        }
        foreach (var (name, type, _) in s_Tabs)
        {
            if (Transform.Find("TitleButtons/" + name)?.GetComponent<CustomButton>() is { } button)
            {
                var tab = type;
                button.onUp = () => Open(tab);
                m_SettingButton[type] = button;
            }
        }
        m_Started = true;
        OpenMissionInfo();
        if (m_Pending is { } pending)
        {
            m_Pending = null;
            Open(pending);
        }
    }

    private void Close() => UIServices.Current.Give(GameObject, "");

    protected override void OnEnable()
    {
        SceneInteractionBase.SetCanUseTip(false);
        foreach (var panel in s_HudPanels)
        {
            UIManager.Base?.SetChildState(panel, false);
        }
        SetDepthOfField(true);
    }

    /// <summary>Also runs when the scene goes: tab windows and the UI root may be gone by then, which is no error.</summary>
    protected override void OnDisable()
    {
        if (m_Started)
        {
            OpenMissionInfo();
        }
        SceneInteractionBase.SetCanUseTip(true);
        var root = UIManager.Base;
        if (root.IsAlive())
        {
            foreach (var panel in s_HudPanels)
            {
                root.SetChildState(panel, true);
            }
        }
        SetDepthOfField(false);
    }

    private void Open(SettingType type)
    {
        m_CurrentSetting = type;
        if (m_Title is not null)
        {
            string title = s_Tabs.First(t => t.Type == type).Title;
            m_Title.Text = DataService.Instance?.GetLanguage(title) ?? title;
        }
        switch (type)
        {
            case SettingType.Mission:
                SetChild(MissionWindowName, true);
                break;
            case SettingType.Map:
                if (UIManager.Base is { } root && root.IsAlive() && root.m_ChildUI.TryGetValue(UIType.BigMap, out var map) && map.IsAlive())
                {
                    map.Transform.SetParent(Transform, false);
                    map.SetActive(true);
                }
                break;
            case SettingType.Shortcut:
                SetChild(ShortcutWindowName, true);
                break;
            case SettingType.Graphics:
                SetChild(QualityWindowName, true);
                SetDepthOfField(false);
                break;
        }
        CloseLast();
    }

    private void Leave(SettingType type)
    {
        switch (type)
        {
            case SettingType.Mission:
                CloseMissionInfo();
                break;
            case SettingType.Map:
                CloseBigMap();
                break;
            case SettingType.Shortcut:
                CloseShortcutSetting();
                break;
            case SettingType.Graphics:
                CloseQualitySetting();
                break;
        }
    }

    private GameObject? SetChild(string name, bool shown)
    {
        var child = Transform.Find(name)?.GameObject;
        if (!child.IsAlive())
        {
            return null;
        }
        child.SetActive(shown);
        return child;
    }

    private static void SetDepthOfField(bool on)
    {
        if (PostController.Instance is { } post && post.IsAlive())
        {
            post.SetDepthOfField(on);
        }
    }
}
