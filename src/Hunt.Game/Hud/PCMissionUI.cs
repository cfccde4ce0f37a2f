using Hunt.Engine;
using Hunt.Engine.UI;
using Hunt.Game.Characters;
using Hunt.Game.Core;
using Hunt.Game.Data;

namespace Hunt.Game.Hud;

/// <summary>
/// The keyboard's quick-item row of the mission HUD: the keys 1 to 8 use the shortcut slots 0 to 7
/// while they are held, and the row shows each slot's icon and carried count.
/// </summary>
public class PCMissionUI : Component
{
    private static readonly Key[] s_Keys = [Key.Alpha1, Key.Alpha2, Key.Alpha3, Key.Alpha4, Key.Alpha5, Key.Alpha6, Key.Alpha7, Key.Alpha8];

    private static readonly SceneInstance<PCMissionUI> s_Instance = new();

    /// <summary>The i-th child holds slot i's icon as its first child.</summary>
    public GameObject? m_ShortcutGroup;

    /// <summary>The mission's row; a row whose scene has gone reads as none.</summary>
    public static PCMissionUI? Instance => s_Instance.Live;

    private static List<int> Slots => SaveDataManager.Instance?.m_ShortcutSettingSaveData.ShortcutList ?? [];

    public void InitShortcut()
    {
        int n = m_ShortcutGroup?.Transform.ChildCount ?? 0;
        for (int i = 0; i < n; i++)
        {
            SetShortcutIcon(i);
        }
    }

    public void SetShortcutIcon(int i)
    {
        var slots = Slots;
        if (i >= slots.Count || Icon(i) is not { } icon)
        {
            return;
        }
        if (slots[i] != -1 && DataService.Instance?.m_ShortcutData.GetValueOrDefault(slots[i]) is { } row)
        {
            ShortcutButton.FillIcon(icon, row);
        }
        else
        {
            icon.GameObject.SetActive(false);
        }
    }

    protected override void Awake()
    {
        s_Instance.Set(this);
        InitShortcut();
    }

    protected override void Update()
    {
        var slots = Slots;
        for (int i = 0; i < s_Keys.Length; i++)
        {
            if (!Input.GetKey(s_Keys[i]))
            {
                continue;
            }
            if (i >= slots.Count)
            {
                break;
            }
            if (slots[i] == -1 || DataService.Instance?.m_ShortcutData.GetValueOrDefault(slots[i]) is not { } row)
            {
                continue;
            }
            ShortcutService.InvokeShortcut(row.ShortcutName, row.PropId);
            SetShortcutIcon(i);
        }
    }

    private Image? Icon(int i)
    {
        var slot = m_ShortcutGroup is { } group && i < group.Transform.ChildCount ? group.Transform.GetChild(i) : null;
        return slot is not null && slot.ChildCount > 0 ? slot.GetChild(0).GetComponent<Image>() : null;
    }
}
