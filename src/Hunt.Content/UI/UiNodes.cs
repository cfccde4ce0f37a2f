using System.Numerics;
using Hunt.Engine;
using Hunt.Engine.UI;
using Hunt.Game.Core.UI;

namespace Hunt.Content.UI;

/// <summary>
/// Small builders of UI nodes for the template builders. A node is parented first and gets its
/// components after, so the parts of a template stay outside every scene until it is copied.
/// </summary>
public static class UiNodes
{
    /// <summary>A child node with its rectangle, centre-anchored, <paramref name="size"/> large at <paramref name="position"/>.</summary>
    public static RectTransform Node(GameObject parent, string name, Vector2 position, Vector2 size)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent.Transform, false);
        var rect = go.AddComponent<RectTransform>();
        rect.AnchoredPosition = position;
        rect.SizeDelta = size;
        return rect;
    }

    /// <summary>A child node filling its parent.</summary>
    public static RectTransform Fill(GameObject parent, string name)
    {
        var rect = Node(parent, name, Vector2.Zero, Vector2.Zero);
        rect.Stretch();
        return rect;
    }

    /// <summary>The rectangle of a template root, filling whatever canvas it is put under.</summary>
    public static RectTransform Root(GameObject root)
    {
        var rect = root.GetComponent<RectTransform>() ?? root.AddComponent<RectTransform>();
        rect.Stretch();
        return rect;
    }

    public static Image Image(RectTransform node, Color color, bool raycastTarget = false)
    {
        var image = node.GameObject.AddComponent<Image>();
        image.Color = color;
        image.RaycastTarget = raycastTarget;
        return image;
    }

    public static Label Label(RectTransform node, string text, int size, Color color, TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        var label = node.GameObject.AddComponent<Label>();
        label.Text = text;
        label.FontSize = size;
        label.MaxSize = size;
        label.MinSize = Math.Max(16, size / 2);
        label.BestFit = true;
        label.Color = color;
        label.Alignment = alignment;
        label.RaycastTarget = false;
        return label;
    }

    /// <summary>A panel with the gold rim: the rim node holds an inner fill node, which is returned; both are cut in nine, so the rounded edge keeps its size.</summary>
    public static RectTransform Framed(GameObject parent, string name, Vector2 position, Vector2 size, Color fill)
    {
        var rim = Node(parent, name, position, size);
        Sliced(rim, UiPictures.Frame, Color.White, raycastTarget: true);
        var inner = Node(rim.GameObject, "Inner", Vector2.Zero, Vector2.Zero);
        inner.Stretch();
        Sliced(inner, UiPictures.Fill, fill, raycastTarget: false);
        return inner;
    }

    /// <summary>A framed panel drawn by <paramref name="node"/> itself, with no fill child, for nodes whose children are laid out or added by the game.</summary>
    public static SlicedImage Panel(RectTransform node, Color fill, bool raycastTarget = false) =>
        Sliced(node, UiPictures.Panel(fill), Color.White, raycastTarget);

    public static SlicedImage Sliced(RectTransform node, Texture2D texture, Color color, bool raycastTarget)
    {
        var image = node.GameObject.AddComponent<SlicedImage>();
        image.Texture = texture;
        image.Border = UiPictures.FrameBorder;
        image.BorderSize = UiPictures.FrameBorder;
        image.Color = color;
        image.RaycastTarget = raycastTarget;
        return image;
    }

    /// <summary>
    /// Makes <paramref name="node"/> clickable: a shaded face in <paramref name="fill"/> and a
    /// <see cref="Button"/> that lights it under the pointer, darkens it while pressed and greys it
    /// when disabled. Returns the face, the button's target.
    /// </summary>
    public static Image Clickable(RectTransform node, Color fill)
    {
        var image = Image(node, fill, raycastTarget: true);
        image.Sprite = Engine.UI.Sprite.FromTexture(UiPictures.Button);
        var button = node.GameObject.AddComponent<Button>();
        button.TargetGraphic = image;
        button.PressedColor = UiStyle.PressedTint;
        button.DisabledColor = UiStyle.DisabledTint;
        node.GameObject.AddComponent<ButtonHover>();
        return image;
    }

    /// <summary>
    /// A band across the screen that fades out at both ends, with a faded gold rule along its top
    /// and bottom edges: the start menu's title and the mission-end banners.
    /// </summary>
    public static void Band(RectTransform band, Color fill)
    {
        Faded(band, fill);
        float edge = band.SizeDelta.Y / 2f - 12f;
        foreach (var (name, y) in new[] { ("RimTop", edge), ("RimBottom", -edge) })
        {
            var rule = Node(band.GameObject, name, new Vector2(0f, y), new Vector2(0f, UiStyle.RimWidth));
            rule.SetAnchors(new Vector2(0.15f, 0.5f), new Vector2(0.85f, 0.5f), new Vector2(0.5f, 0.5f));
            Faded(rule, UiStyle.Rim);
        }
    }

    private static void Faded(RectTransform node, Color color) => Image(node, color).Sprite = Engine.UI.Sprite.FromTexture(UiPictures.Band);

    /// <summary>The hidden ring "Selected" that shows round its button while selected, under the button's own parts.</summary>
    public static GameObject Selection(GameObject button)
    {
        var ring = Fill(button, "Selected");
        ring.SizeDelta = new Vector2(12f, 12f);
        Sliced(ring, UiPictures.Selection, Color.White, raycastTarget: false);
        ring.Transform.SetAsFirstSibling();
        ring.GameObject.SetActive(false);
        return ring.GameObject;
    }

    /// <summary>A <see cref="CustomButton"/> with its image and one label child "Text".</summary>
    public static CustomButton Button(GameObject parent, string name, Vector2 position, Vector2 size, Color fill, string text, int fontSize)
    {
        var node = Node(parent, name, position, size);
        Clickable(node, fill);
        var custom = node.GameObject.AddComponent<CustomButton>();
        var label = Node(node.GameObject, "Text", Vector2.Zero, Vector2.Zero);
        label.Stretch();
        label.SizeDelta = new Vector2(-24f, -12f);
        Label(label, text, fontSize, UiStyle.Text);
        return custom;
    }

    /// <summary>A window's "×": Esc presses it, so the arrows pass it by.</summary>
    public static CustomButton CloseButton(GameObject parent, string name, Vector2 position, float size = 72f)
    {
        var button = Button(parent, name, position, new Vector2(size, size), UiStyle.Close, "×", UiStyle.BodySize);
        button.GetComponent<Button>()!.Navigable = false;
        return button;
    }

    /// <summary>A label that translates its Simplified-Chinese design text through the data service.</summary>
    public static Label TranslatedLabel(RectTransform node, string sourceText, int size, Color color, TextAnchor alignment = TextAnchor.MiddleCenter, int floor = UiStyle.MinTextSize) =>
        Translate(Label(node, sourceText, size, color, alignment), floor);

    /// <summary>
    /// Makes <paramref name="label"/> translate its design text through the data service. The
    /// translation shrinks the font outside Chinese when the label is made, so the label asks for
    /// enough that those languages stay at the readable floor of <see cref="UiStyle.MinTextSize"/>;
    /// its best fit keeps the Chinese, a little larger then, inside its box. A larger
    /// <paramref name="floor"/> keeps short texts that must read at a glance larger in every language.
    /// </summary>
    public static Label Translate(Label label, int floor = UiStyle.MinTextSize)
    {
        floor = Math.Min(label.FontSize, floor);
        int asked = label.FontSize;
        while (Hunt.Game.Data.Language.TextBase.ShrunkSize(asked) < floor)
        {
            asked++;
        }
        label.FontSize = asked;
        label.MaxSize = Math.Max(label.MaxSize, asked);
        label.BestFit = true;
        label.GameObject.AddComponent<LabelText>().m_Label = label;
        label.GameObject.AddComponent<Hunt.Game.Data.Language.TextBase>();
        return label;
    }

    /// <summary>
    /// Makes <paramref name="list"/> a vertical scroll view: a content node <paramref name="contentWidth"/>
    /// wide, hung from its top and laid out by <paramref name="layout"/>, clipped by the list, with
    /// its <see cref="CustomScrollRect"/>.
    /// </summary>
    public static CustomScrollRect ScrollList(GameObject list, float contentWidth, Action<RectTransform> layout)
    {
        var scroll = list.AddComponent<ScrollRect>();
        scroll.Horizontal = false;
        var content = Node(list, "Content", Vector2.Zero, new Vector2(contentWidth, 0f));
        content.SetAnchors(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0.5f, 1f));
        layout(content);
        scroll.Content = content;
        scroll.Viewport = list.GetComponent<RectTransform>();
        return list.AddComponent<CustomScrollRect>();
    }

    /// <summary>A layout of rows one under another, <paramref name="spacing"/> apart, with <paramref name="padding"/> above and below.</summary>
    public static Action<RectTransform> Rows(float spacing, float padding) => content =>
    {
        var layout = content.GameObject.AddComponent<VerticalLayout>();
        layout.Spacing = spacing;
        layout.Padding = new Padding(0f, 0f, padding, padding);
        layout.FitContent = true;
    };
}
