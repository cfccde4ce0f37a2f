/*
 * Turns the saved shortcut slots into a working selector wheel and runs the picked one on release.
 * Init fits the slot list to the number of keys, copies names into m_Keys and prop ids into
 * m_ShortcutPropIds, builds missing icons and fills them; since these are copies, it has to run
 * again after the slots change. Press then grows the icons, and Release shrinks them and hands the
 * chosen name and prop id to ShortcutService. One index addresses the same slot in m_Keys,
 * m_Shortcuts, m_ShortcutPropIds and Slots, so the four must stay aligned.
 */
using System.Numerics;
using Hunt.Engine;
using Hunt.Engine.UI;
using Hunt.Game.Characters;
using Hunt.Game.Core;
using Hunt.Game.Core.UI;
using Hunt.Game.Data;

namespace Hunt.Game.Hud;

/// <summary>
/// The shortcut wheel: a radial selector whose sectors are the saved shortcut slots, with the slot
/// icons laid out around the disc and the carried counts of item shortcuts. Releasing over a slot
/// runs its quick-use operation; the centre uses nothing. With <see cref="m_CanUsed"/> false it is
/// the editor's display copy, which ignores the pointer.
/// </summary>
public class ShortcutButton : ButtonGroup
{
    public const float EmptyAlpha = 0.45f;
    public static readonly Color EmptyCount = new(0.62f, 0.60f, 0.58f, 1f);

    public bool m_CanUsed = true;
    public GameObject? m_ShortcutPrefab;
    public List<Image?> m_Shortcuts = [];
    public List<int> m_ShortcutPropIds = [];

    public static ShortcutButton? Instance { get => PerEngine<ShortcutButton>.Value; private set => PerEngine<ShortcutButton>.Value = value; }

    /// <summary>
    /// Hands out the save's own list, not a copy, so the trimming and padding in Init change the
    /// save data itself. Without a save manager a per-engine list stands in.
    /// </summary>
    private static List<int> Slots => SaveDataManager.Instance?.m_ShortcutSettingSaveData.ShortcutList ?? s_Unsaved.Value;

    private static readonly EngineSlot<List<int>> s_Unsaved = new(() => []);

    public void Init()
    {
        m_Radius = DiscWidth() * m_RadiusRate * 0.5f;
        var slots = Slots;
        int n = m_Keys.Count;
        if (slots.Count > n)
        {
            slots.RemoveRange(n, slots.Count - n);
        }
        // An id of -1 marks an empty slot. With 8 keys and 5 saved ids, three -1 entries are
        // appended.
        while (slots.Count < n)
        {
            slots.Add(-1);
        }
        var data = DataService.Instance;
        for (int i = 0; i < n; i++)
        {
            // A slot that is empty, or whose id has no table row, gets an empty name, and Release
            // skips empty names.
            m_Keys[i] = slots[i] != -1 && data?.m_ShortcutData.GetValueOrDefault(slots[i]) is { } row ? row.ShortcutName : "";
        }
        m_ShortcutPropIds = [.. Enumerable.Repeat(-1, n)];
        for (int j = 0; j < n; j++)
        {
            // Init can run repeatedly: living icons are reused, and just the missing or destroyed
            // ones are built again.
            if (m_Shortcuts.Count <= j || !m_Shortcuts[j].IsAlive())
            {
                MakeIcon(j, n);
            }
            if (m_CanUsed)
            {
                // The usable wheel rests at scale zero until Press; the display copy keeps its
                // full size.
                IconScale(j, 0f);
            }
            if (slots[j] == -1)
            {
                ClearShortcutIcon(j);
            }
            else
            {
                SetShortcutIcon(j, slots[j]);
            }
        }
        if (m_CanUsed)
        {
            ScaleDisc(0f);
        }
    }

    public void SetShortcutIcon(int index, int shortcutId)
    {
        // An unknown id or a slot without an icon leaves the previous picture and prop id in
        // place. The name in m_Keys is not touched here; Init sets it.
        if (index >= m_Shortcuts.Count || m_Shortcuts[index] is not { } icon || DataService.Instance is not { } data
            || !data.m_ShortcutData.TryGetValue(shortcutId, out var row))
        {
            return;
        }
        if (index < m_ShortcutPropIds.Count)
        {
            m_ShortcutPropIds[index] = row.PropId;
        }
        FillIcon(icon, row);
    }

    public void ClearShortcutIcon(int index)
    {
        if (index < m_Shortcuts.Count && m_Shortcuts[index] is { } icon)
        {
            icon.Sprite = null;
            icon.GameObject.SetActive(false);
        }
    }

    /// <summary>Shows a shortcut row on an icon: its picture, and for an item its colour, carried count and size badge.</summary>
    public static void FillIcon(Image icon, ShortcutSubJson row)
    {
        if (UIServices.Current.GetTexture2D("uiimage", row.ShortcutIcon) is { } texture)
        {
            icon.Sprite = UICommon.TextureToSprite(texture);
        }
        var count = icon.Transform.Find("Count")?.GetComponent<Label>();
        var size = icon.Transform.Find("Size")?.GetComponent<Image>();
        // Rows of another type than 0, and items missing from the prop table, take the plain look.
        // Colour, count and badge are all reset because the same icon may have shown an item
        // before.
        if (row.ShortcutType != 0 || DataService.Instance?.m_PropData.GetValueOrDefault(row.PropId) is not { } prop)
        {
            icon.Color = Color.White;
            if (count is not null)
            {
                count.Text = "";
            }
            size?.GameObject.SetActive(false);
        }
        else
        {
            int carried = SaveDataManager.Instance?.GetPropBagCount(row.PropId) ?? 0;
            // The table keeps the colour without its leading '#'. With none carried, an alpha of
            // 0.8 becomes 0.8 × 0.45 = 0.36.
            var tint = UICommon.StringToColor("#" + prop.Color);
            // None carried: the picture fades and the count greys, so the slot reads as empty without a warning colour.
            icon.Color = carried < 1 ? tint with { A = tint.A * EmptyAlpha } : tint;
            if (count is not null)
            {
                count.Text = carried.ToString(System.Globalization.CultureInfo.InvariantCulture);
                count.Color = carried < 1 ? EmptyCount : Color.White;
            }
            if (size is not null)
            {
                UICommon.SetIconSize(size, row.PropId);
            }
        }
        // Undoes the hiding done by ClearShortcutIcon, so a refilled slot shows again.
        icon.GameObject.SetActive(true);
    }

    protected override void Press(Vector2 position)
    {
        if (!m_CanUsed)
        {
            return;
        }
        for (int j = 0; j < m_Shortcuts.Count; j++)
        {
            IconScale(j, 1f);
        }
        base.Press(position);
    }

    protected override void Release()
    {
        if (!m_CanUsed)
        {
            return;
        }
        for (int j = 0; j < m_Shortcuts.Count; j++)
        {
            IconScale(j, 0f);
        }
        if (m_CurrentKey >= 0 && m_CurrentKey < m_Keys.Count && m_Keys[m_CurrentKey].Length > 0)
        {
            int slot = m_CurrentKey;
            Log.Debug($"Shortcut wheel slot {slot}: {m_Keys[slot]} {m_ShortcutPropIds[slot]}");
            ShortcutService.InvokeShortcut(m_Keys[slot], m_ShortcutPropIds[slot]);
            // Fills the icon again after the call, so that its count is read anew from the bag.
            SetShortcutIcon(slot, Slots[slot]);
        }
        // Cleared before the base call, which therefore runs with no slot selected.
        m_CurrentKey = -1;
        base.Release();
    }

    protected override void Awake()
    {
        if (m_CanUsed)
        {
            Instance = this;
        }
    }

    protected override void Start() => Init();

    protected override void Update()
    {
        if (m_CanUsed)
        {
            base.Update();
        }
    }

    protected override void OnDestroy()
    {
        // A wheel that is not the registered one leaves the registration of the other alone.
        if (Instance == this)
        {
            Instance = null;
        }
    }

    private void MakeIcon(int j, int n)
    {
        if (m_ShortcutPrefab is null || m_Background is null)
        {
            return;
        }
        // Slots start at -π and step by a full turn over n. With n = 4, slot 0 points to (-1, 0)
        // and slot 1, at -π/2, to (0, -1).
        float theta = j * 2f * MathF.PI / n - MathF.PI;
        float half = DiscWidth() * 0.5f;
        var slot = GameObject.Instantiate(m_ShortcutPrefab, m_Background.Transform);
        slot.SetActive(true);
        UIPlacement.SetPosition(slot.Transform, Centre() + new Vector3(MathF.Cos(theta), MathF.Sin(theta), 0f) * half);
        slot.Transform.Rotation = Transform.Rotation;
        var image = slot.Transform.ChildCount > 0 ? slot.Transform.GetChild(0).GetComponent<Image>() : null;
        // Pads with null so that index j exists even when earlier slots got no icon.
        while (m_Shortcuts.Count <= j)
        {
            m_Shortcuts.Add(null);
        }
        m_Shortcuts[j] = image;
    }

    private void IconScale(int j, float scale)
    {
        // Scales the icon's parent, the whole slot object, so everything under it shrinks along
        // with the picture.
        if (j < m_Shortcuts.Count && m_Shortcuts[j]?.Transform.Parent is { } parent)
        {
            TransformContent.Instance.SetScale(parent.GameObject, new Vector3(scale, scale, scale), m_ScaleSpeed);
        }
    }
}
