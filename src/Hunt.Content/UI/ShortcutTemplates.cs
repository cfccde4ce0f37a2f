using System.Numerics;
using Hunt.Engine;
using Hunt.Engine.UI;
using Hunt.Game.Hud;

namespace Hunt.Content.UI;

/// <summary>
/// The mission's quick-item controls: the shortcut wheel to the left of the small map (a finger or
/// the mouse drags it, the pad's Back button holds it and the right stick steers it), which
/// "Mobie_Mission" carries, and "PC_Mission", the row of the eight slots with their keys 1 to 8
/// along the bottom, which "Mobie_Mission" carries too; a slot's icon stays hidden until a shortcut fills it.
/// </summary>
public static class ShortcutTemplates
{
    public const float SlotSize = 96f;

    public static void BuildControl(GameObject root)
    {
        UiNodes.Root(root);
        var corner = UiNodes.Node(root, "Shortcut", new Vector2(-520f, 330f), new Vector2(SettingWindowTemplates.WheelDisc, SettingWindowTemplates.WheelDisc));
        corner.SetAnchors(new Vector2(1f, 0f), new Vector2(1f, 0f), new Vector2(0.5f, 0.5f));
        var wheel = SettingWindowTemplates.BuildWheel(corner.GameObject, Vector2.Zero);
        wheel.m_PadButton = InputNames.Shortcut;
        wheel.m_PadAxisX = InputNames.ShortcutX;
        wheel.m_PadAxisY = InputNames.ShortcutY;
    }

    public static void BuildKeyRow(GameObject root)
    {
        UiNodes.Root(root);
        const float step = SlotSize + 12f;
        var group = UiNodes.Node(root, "ShortcutGroup", new Vector2(0f, 80f), new Vector2(step * 8f, SlotSize));
        group.SetAnchors(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0.5f, 0.5f));
        for (int i = 0; i < 8; i++)
        {
            var slot = UiNodes.Node(group.GameObject, "Slot" + (i + 1), new Vector2((i - 3.5f) * step, 0f), new Vector2(SlotSize, SlotSize));
            UiNodes.Panel(slot, UiStyle.Panel with { A = 0.8f });
            SettingWindowTemplates.SlotIcon(slot.GameObject, Vector2.Zero, SlotSize - 16f);
            slot.Transform.Find("Icon")!.GameObject.SetActive(false);
            UiNodes.Label(UiNodes.Node(slot.GameObject, "Key", new Vector2(-SlotSize * 0.32f, -SlotSize * 0.3f), new Vector2(40f, 40f)),
                (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), UiStyle.SmallSize, UiStyle.Rim);
        }
        root.AddComponent<PCMissionUI>().m_ShortcutGroup = group.GameObject;
    }
}
