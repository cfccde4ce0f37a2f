/*
 * Edits a working copy of the shortcut slots and writes it back on Apply. After a one-step wait,
 * Prepare makes the wheel's slots pressable, loads the copy and fills the choice list. Pressing a
 * slot stores its index in m_CurrentShortcut and opens the list; choosing an entry passes that
 * index to SetShortcut, which changes the copy and redraws the slots concerned. Nothing reaches
 * the save data before Apply.
 */
using System.Collections;
using Hunt.Engine;
using Hunt.Engine.UI;
using Hunt.Game.Core.UI;
using Hunt.Game.Data;

namespace Hunt.Game.Hud;

/// <summary>
/// The shortcut tab: a copy of the wheel whose slots are pressed to choose what goes on them from
/// the list of the shortcut table (or nothing); a shortcut sits on one slot at most, so choosing
/// one from another slot swaps the two. Apply (or leaving the tab) saves the slots and sets every
/// wheel up again.
/// </summary>
public class ShortcutSettingWindow : Component
{
    public const string EntryTemplate = "ShortcutSetButton";
    public const string ResetText = "重置快捷键";

    public ShortcutButton? m_ShortcutButton;
    public ScrollRect? m_ShortcutServiceSelect;
    /// <summary>
    /// The working copy, one shortcut id per slot with -1 for empty; its indices match the wheel's
    /// slots.
    /// </summary>
    public List<int> m_ShortcutCache = [];
    public List<CustomButton> m_ShortcutButtonSet = [];
    /// <summary>
    /// The slot last pressed. While it is -1 a choice has no effect, because SetShortcut ignores
    /// negative indices.
    /// </summary>
    public int m_CurrentShortcut = -1;

    /// <summary>
    /// Set at the end of Prepare. Before that the copy may still be empty, and Apply would
    /// overwrite the saved slots with it.
    /// </summary>
    private bool m_Ready;

    public void SetShortcut(int index, int id)
    {
        if (index < 0)
        {
            return;
        }
        while (m_ShortcutCache.Count <= index)
        {
            m_ShortcutCache.Add(-1);
        }
        if (id == -1)
        {
            m_ShortcutCache[index] = -1;
            m_ShortcutButton?.ClearShortcutIcon(index);
            return;
        }
        // Swap example: with [5, 7, -1], putting 5 on slot 2 finds it on slot 0, which receives
        // the old -1, giving [-1, 7, 5]. Choosing the id a slot already holds moves nothing.
        int old = m_ShortcutCache[index];
        int elsewhere = m_ShortcutCache.FindIndex(s => s == id);
        if (elsewhere >= 0 && elsewhere != index)
        {
            m_ShortcutCache[elsewhere] = old;
            ShowSlot(elsewhere);
        }
        m_ShortcutCache[index] = id;
        ShowSlot(index);
    }

    public void Apply()
    {
        if (!m_Ready || SaveDataManager.Instance is not { } save)
        {
            return;
        }
        // Stores a fresh list, so later edits stay out of the save until the next Apply. The
        // wheels are set up afterwards because Init reads this list, and the write to storage
        // comes last, so it includes any trimming or padding Init did.
        save.m_ShortcutSettingSaveData.ShortcutList = [.. m_ShortcutCache];
        m_ShortcutButton?.Init();
        if (ShortcutButton.Instance is { } hud && hud.IsAlive())
        {
            hud.Init();
        }
        PCMissionUI.Instance?.InitShortcut();
        save.SaveShortcutSettingData();
    }

    public void InitShortcutButton()
    {
        m_ShortcutCache = [.. SaveDataManager.Instance?.m_ShortcutSettingSaveData.ShortcutList ?? []];
        for (int i = 0; i < m_ShortcutCache.Count; i++)
        {
            ShowSlot(i);
        }
    }

    protected override void Awake()
    {
        if (m_ShortcutButton is not null)
        {
            m_ShortcutButton.m_CanUsed = false;
        }
    }

    protected override void Start() => StartRoutine(Prepare());

    private IEnumerator Prepare()
    {
        // The wheel creates its icons when its own Start runs Init; the wait gives it the chance
        // to do so before m_Shortcuts is read.
        yield return null;
        if (m_ShortcutButton is { } wheel)
        {
            for (int i = 0; i < wheel.m_Shortcuts.Count; i++)
            {
                if (wheel.m_Shortcuts[i]?.Transform.Parent is not { } slot)
                {
                    continue;
                }
                // The button goes on the icon's parent, since the icon itself is deactivated while
                // its slot is empty and could not be pressed then.
                var button = slot.GetComponent<CustomButton>() ?? slot.GameObject.AddComponent<CustomButton>();
                // A copy per pass: the handlers would otherwise share the loop variable and all
                // see its final value.
                int index = i;
                button.onUp = () =>
                {
                    m_CurrentShortcut = index;
                    ShowList(true);
                };
                m_ShortcutButtonSet.Add(button);
            }
        }
        InitShortcutButton();
        // The slot index is read when the entry is clicked, not when it is built, so one list
        // serves all the slots.
        AddEntry(DataService.Instance?.GetLanguage(ResetText) ?? ResetText, null, () => SetShortcut(m_CurrentShortcut, -1));
        foreach (var row in DataService.Instance?.m_ShortcutData.Values.ToList() ?? [])
        {
            int id = row.Id;
            AddEntry(DataService.Instance!.GetLanguage(row.NameId), row, () => SetShortcut(m_CurrentShortcut, id));
        }
        if (Transform.Find("Apply")?.GetComponent<CustomButton>() is { } apply)
        {
            apply.onUp = () =>
            {
                Apply();
                ShowList(false);
            };
        }
        if (m_ShortcutServiceSelect?.Transform.Parent?.Find("Back")?.GetComponent<CustomButton>() is { } back)
        {
            back.onUp = () => ShowList(false);
        }
        ShowList(false);
        m_Ready = true;
    }

    private void AddEntry(string text, ShortcutSubJson? row, Action choose)
    {
        if (m_ShortcutServiceSelect?.Content is not { } content || UIServices.Current.GetGameObject("ui", EntryTemplate) is not { } template)
        {
            return;
        }
        var entry = UIServices.Current.Take(EntryTemplate, template, content.Transform, true);
        if (entry.Transform.Find("Text")?.GetComponent<Label>() is { } label)
        {
            label.Text = text;
        }
        var icon = entry.Transform.Find("Icon")?.GetComponent<Image>();
        if (row is null)
        {
            icon?.GameObject.SetActive(false);
        }
        else if (icon is not null)
        {
            ShortcutButton.FillIcon(icon, row);
        }
        if (entry.GetComponent<CustomButton>() is { } button)
        {
            // Assigned rather than added, so an entry taken from the pool loses any handler of an
            // earlier use.
            button.onClick = () =>
            {
                choose();
                ShowList(false);
            };
        }
    }

    private void ShowSlot(int index)
    {
        if (m_ShortcutButton is null)
        {
            return;
        }
        if (m_ShortcutCache[index] == -1)
        {
            m_ShortcutButton.ClearShortcutIcon(index);
        }
        else
        {
            m_ShortcutButton.SetShortcutIcon(index, m_ShortcutCache[index]);
        }
    }

    /// <summary>
    /// Toggles the scroll view's parent, which also holds the Back button, so both appear and
    /// vanish together.
    /// </summary>
    private void ShowList(bool shown) => m_ShortcutServiceSelect?.Transform.Parent?.GameObject.SetActive(shown);
}
