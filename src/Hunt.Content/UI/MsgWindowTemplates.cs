/*
 * Builds the message window and the four kinds of element it shows, by adding nodes and components
 * to a root object the caller supplies. A builder creates the visible parts first or along the way
 * and stores them in the fields of the root's component, which drives them at run time. The item
 * and experience toasts share BuildToast, while the text toast and the pick-up prompt are put
 * together separately. Nothing here attaches a toast to the window's column or fills in its text.
 * A root should be built once, since a second call would add the components and children again.
 */
using System.Numerics;
using Hunt.Engine;
using Hunt.Engine.UI;
using Hunt.Game.Core.UI;
using Hunt.Game.Hud;

namespace Hunt.Content.UI;

/// <summary>
/// "MsgWindow" and its parts: the toast column on the right of the screen (newest on top),
/// the item toast "PropMsgElement", the experience toast "ExpMsgElement", the text toast
/// "TextMsgElement" and the pick-up prompt "CanPickUpElement". A toast's moving part is its child "Parent", which slides and fades.
/// </summary>
public static class MsgWindowTemplates
{
    /// <summary>
    /// The column's height and the accent and icon offsets follow from this size, but the name,
    /// times sign and count in BuildToast sit at fixed offsets, so a new width means moving those
    /// by hand.
    /// </summary>
    public static readonly Vector2 ToastSize = new(520f, 84f);

    public static void BuildWindow(GameObject root)
    {
        UiNodes.Root(root);
        var window = root.AddComponent<MsgWindow>();
        // The height 3 * 84 + 30 = 282 holds three toasts and the two gaps of 10 between them
        // (272). The factor 3 goes with m_MaxShowElement below, so change both together.
        var content = UiNodes.Node(root, "MsgContent", new Vector2(-300f, 40f), new Vector2(ToastSize.X, 3f * ToastSize.Y + 30f));
        // The column hangs from the middle of the right edge by its top centre: with half its
        // width being 260, an x of -300 leaves a margin of 40.
        content.SetAnchors(new Vector2(1f, 0.5f), new Vector2(1f, 0.5f), new Vector2(0.5f, 1f));
        var layout = content.GameObject.AddComponent<VerticalLayout>();
        layout.Spacing = 10f;
        layout.ChildAlignment = TextAnchor.UpperRight;
        window.m_MsgContent = content.Transform;
        window.m_MaxShowElement = 3;
    }

    public static void BuildProp(GameObject root) => BuildToast(root, experience: false);

    public static void BuildExp(GameObject root) => BuildToast(root, experience: true);

    public static void BuildText(GameObject root)
    {
        var rect = root.GetComponent<RectTransform>() ?? root.AddComponent<RectTransform>();
        rect.SizeDelta = ToastSize;
        var toast = root.AddComponent<TextMsgElement>();
        var parent = UiNodes.Fill(root, "Parent");
        toast.m_Parent = parent.Transform;
        UiNodes.Image(parent, UiStyle.Toast);
        UiNodes.Image(UiNodes.Node(parent.GameObject, "Accent", new Vector2(-ToastSize.X / 2f + 4f, 0f), new Vector2(8f, ToastSize.Y)), UiStyle.Rim);
        var text = UiNodes.Label(UiNodes.Node(parent.GameObject, "Text", new Vector2(8f, 0f), new Vector2(ToastSize.X - 40f, ToastSize.Y - 8f)), "",
            UiStyle.SmallSize + 2, UiStyle.Text, TextAnchor.MiddleLeft);
        text.Wrap = true;
        toast.m_Text = text;
    }

    /// <summary>The pick-up and carve prompt: the pick-up key of the current device, the item's picture and the title.</summary>
    public static void BuildPickUp(GameObject root)
    {
        var rect = root.GetComponent<RectTransform>() ?? root.AddComponent<RectTransform>();
        rect.SizeDelta = new Vector2(580f, 80f);
        rect.Pivot = new Vector2(0.5f, 0f);
        var prompt = root.AddComponent<CanPickUpMsgElement>();
        var inner = UiNodes.Framed(root, "Frame", Vector2.Zero, rect.SizeDelta, UiStyle.Toast).GameObject;
        // A running left edge measured from the frame's centre: it starts at -270, the key cap
        // (130 + 12) moves it to -128, the icon (56 + 12) to -60, and the title takes the
        // remaining 330 up to 270.
        float left = -rect.SizeDelta.X / 2f + 20f;
        var key = PromptTemplates.KeyCap(inner, new Vector2(left + PromptTemplates.KeyCapSize.X / 2f, 0f), PromptTemplates.KeyCapSize);
        // KeyCap returns the label inside the cap, so the label's parent is the cap itself, and
        // that becomes the prompt's badge.
        PromptTemplates.Prompt(root, InputNames.PickUp, key, key.Transform.Parent!.GameObject);
        left += PromptTemplates.KeyCapSize.X + 12f;
        prompt.m_Icon = UiNodes.Image(UiNodes.Node(inner, "Icon", new Vector2(left + 28f, 0f), new Vector2(56f, 56f)), Color.White);
        left += 56f + 12f;
        float width = rect.SizeDelta.X / 2f - 20f - left;
        prompt.m_Title = UiNodes.Label(UiNodes.Node(inner, "Title", new Vector2(left + width / 2f, 0f), new Vector2(width, 64f)), "",
            UiStyle.SmallSize + 2, UiStyle.Text, TextAnchor.MiddleLeft);
        root.AddComponent<HiddenWhileDialogOpen>();
    }

    /// <summary>
    /// Both variants use PropMsgElement; the experience one leaves m_Size unset, so code that uses
    /// the size badge must allow for null.
    /// </summary>
    private static void BuildToast(GameObject root, bool experience)
    {
        var rect = root.GetComponent<RectTransform>() ?? root.AddComponent<RectTransform>();
        rect.SizeDelta = ToastSize;
        var toast = root.AddComponent<PropMsgElement>();
        var parent = UiNodes.Fill(root, "Parent");
        toast.m_Parent = parent.Transform;
        UiNodes.Image(parent, UiStyle.Toast);
        UiNodes.Image(UiNodes.Node(parent.GameObject, "Accent", new Vector2(-ToastSize.X / 2f + 4f, 0f), new Vector2(8f, ToastSize.Y)), UiStyle.Rim);

        var icon = UiNodes.Node(parent.GameObject, "Icon", new Vector2(-ToastSize.X / 2f + 56f, 0f), new Vector2(64f, 64f));
        toast.m_Icon = UiNodes.Image(icon, experience ? UiStyle.BarFill : Color.White);
        if (experience)
        {
            UiNodes.Label(UiNodes.Fill(icon.GameObject, "Mark"), "EXP", 24, UiStyle.PanelDeep);
        }
        else
        {
            // The badge reaches 4 past the icon's lower right corner (22 + 14 against 32) and
            // starts hidden until something switches it on.
            var size = UiNodes.Node(icon.GameObject, "Size", new Vector2(22f, -22f), new Vector2(28f, 28f));
            toast.m_Size = UiNodes.Image(size, Color.White);
            size.GameObject.SetActive(false);
        }
        toast.m_PropName = UiNodes.Label(UiNodes.Node(parent.GameObject, "PropName", new Vector2(10f, 0f), new Vector2(280f, 64f)), "",
            UiStyle.SmallSize + 2, UiStyle.Text, TextAnchor.MiddleLeft);
        UiNodes.Label(UiNodes.Node(parent.GameObject, "Times", new Vector2(166f, 0f), new Vector2(30f, 64f)), "×",
            UiStyle.SmallSize, UiStyle.TextDim);
        toast.m_Count = UiNodes.Label(UiNodes.Node(parent.GameObject, "Count", new Vector2(214f, 0f), new Vector2(70f, 64f)), "",
            UiStyle.SmallSize + 6, Color.White, TextAnchor.MiddleRight);
    }
}
