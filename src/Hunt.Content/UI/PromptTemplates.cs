using System.Numerics;
using Hunt.Engine;
using Hunt.Engine.UI;
using Hunt.Game.Hud;

namespace Hunt.Content.UI;

/// <summary>
/// The prompts that name a control: key caps that write the key or pad button of the player's
/// current device, and the short controls list in the lower left of the city and mission HUD.
/// </summary>
public static class PromptTemplates
{
    public static readonly Vector2 KeyCapSize = new(130f, 56f);
    private static readonly Vector2 HintRow = new(420f, 56f);
    private static readonly Vector2 HintCap = new(120f, 50f);

    /// <summary>The city's list: walking, the camera and using a point.</summary>
    public static readonly (string Control, string Action)[] CityControls =
    [
        (ControlPrompts.Move, "移动"),
        (InputNames.Run, "奔跑"),
        (InputNames.Jump, "跳跃"),
        (InputNames.Roll, "翻滚"),
        (ControlPrompts.Camera, "转动镜头"),
        (InputNames.Submit, "使用"),
    ];

    /// <summary>The mission's list: the fight, carving and the quick items.</summary>
    public static readonly (string Control, string Action)[] MissionControls =
    [
        (ControlPrompts.Move, "移动"),
        (InputNames.Fire11, "攻击"),
        (InputNames.Fire21, "重击"),
        (InputNames.Roll, "翻滚"),
        (InputNames.LockTarget, "锁定目标"),
        (InputNames.PickUp, "剥取 / 拾取"),
        (ControlPrompts.Items, "快捷道具"),
        (ControlPrompts.Map, "地图"),
    ];

    /// <summary>A key cap "Key" with its label "Text", which <see cref="ControlPrompt"/> writes.</summary>
    public static Label KeyCap(GameObject parent, Vector2 position, Vector2 size)
    {
        var cap = UiNodes.Node(parent, "Key", position, size);
        UiNodes.Sliced(cap, UiPictures.KeyCap, Color.White, raycastTarget: false).BorderSize = MathF.Min(20f, size.Y / 2f);
        var text = UiNodes.Fill(cap.GameObject, "Text");
        text.SizeDelta = new Vector2(-16f, -8f);
        text.AnchoredPosition = new Vector2(0f, 2f);
        return UiNodes.Label(text, "", UiStyle.SmallSize + 2, UiStyle.PanelDeep);
    }

    /// <summary>Puts a <see cref="ControlPrompt"/> for <paramref name="control"/> on <paramref name="node"/>, writing <paramref name="key"/>.</summary>
    public static ControlPrompt Prompt(GameObject node, string control, Label key, GameObject badge)
    {
        var prompt = node.AddComponent<ControlPrompt>();
        prompt.m_Control = control;
        prompt.m_Key = key;
        prompt.m_Badge = badge;
        return prompt;
    }

    /// <summary>The controls list "ControlsHint" in the lower-left corner of a HUD panel.</summary>
    public static ControlsHint BuildControlsHint(GameObject root, (string Control, string Action)[] rows)
    {
        var panel = UiNodes.Node(root, "ControlsHint", new Vector2(40f, 40f), new Vector2(HintRow.X + 32f, 0f));
        panel.SetAnchors(Vector2.Zero, Vector2.Zero, Vector2.Zero);
        UiNodes.Sliced(panel, UiPictures.Fill, UiStyle.Toast, raycastTarget: false);
        var layout = panel.GameObject.AddComponent<VerticalLayout>();
        layout.Spacing = 4f;
        layout.Padding = new Padding(16f, 16f, 14f, 14f);
        layout.FitContent = true;
        var hint = panel.GameObject.AddComponent<ControlsHint>();
        hint.m_Group = panel.GameObject.AddComponent<CanvasGroup>();
        foreach (var (control, action) in rows)
        {
            var row = UiNodes.Node(panel.GameObject, control, Vector2.Zero, HintRow).GameObject;
            var key = KeyCap(row, new Vector2(-HintRow.X / 2f + HintCap.X / 2f, 0f), HintCap);
            UiNodes.TranslatedLabel(UiNodes.Node(row, "Action", new Vector2(HintCap.X / 2f + 10f, 0f), new Vector2(HintRow.X - HintCap.X - 20f, HintRow.Y)),
                action, UiStyle.SmallSize + 6, UiStyle.Text, TextAnchor.MiddleLeft, floor: UiStyle.SmallSize + 6);
            hint.m_Rows.Add(Prompt(row, control, key, row));
        }
        return hint;
    }
}
