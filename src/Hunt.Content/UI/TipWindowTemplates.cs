using System.Numerics;
using Hunt.Engine;
using Hunt.Engine.UI;
using Hunt.Game.Core.UI;

namespace Hunt.Content.UI;

/// <summary>
/// The three dialog templates: "TipOkWindow" (OK and Back), "TipWindow" (OK, Cancel and Back) and
/// "TipFieldWindow" (OK, Cancel, Back and a count field). Each is a dimmed, touch-blocking backdrop
/// with a framed panel: the message on top, the buttons along the bottom, the close button in the
/// top right corner. The factories of <see cref="TipWindow"/> fill in the texts.
/// </summary>
public static class TipWindowTemplates
{
    public static readonly Vector2 PanelSize = new(1000f, 560f);
    public static readonly Vector2 ButtonSize = new(320f, 100f);

    public static void BuildOk(GameObject root) => Build(root, cancel: false, field: false);

    public static void BuildNormal(GameObject root) => Build(root, cancel: true, field: false);

    public static void BuildField(GameObject root) => Build(root, cancel: true, field: true);

    private static void Build(GameObject root, bool cancel, bool field)
    {
        UiNodes.Root(root);
        UiNodes.Image(UiNodes.Fill(root, "Backdrop"), UiStyle.Backdrop, raycastTarget: true);
        var panel = UiNodes.Framed(root, "Panel", new Vector2(0f, 20f), PanelSize, UiStyle.Panel).GameObject;
        var tip = root.AddComponent<TipWindow>();

        var message = UiNodes.Node(panel, "TipText", new Vector2(0f, field ? 120f : 70f), new Vector2(880f, field ? 200f : 280f));
        tip.m_TipText = UiNodes.Label(message, "", UiStyle.BodySize, UiStyle.Text);

        var buttonY = -PanelSize.Y / 2f + 90f;
        var okX = cancel ? 190f : 0f;
        tip.m_OKButton = UiNodes.Button(panel, "OK", new Vector2(okX, buttonY), ButtonSize, UiStyle.Confirm, "", UiStyle.ButtonSize);
        if (cancel)
        {
            tip.m_CancelButton = UiNodes.Button(panel, "Cancel", new Vector2(-190f, buttonY), ButtonSize, UiStyle.Secondary, "", UiStyle.ButtonSize);
        }
        tip.m_BackButton = UiNodes.CloseButton(panel, "Back", new Vector2(PanelSize.X / 2f - 44f, PanelSize.Y / 2f - 44f));
        tip.m_BackButton.m_UpAudio = "CustomButton";

        if (field)
        {
            tip.m_InputField = BuildCountField(panel);
        }
    }

    private static InputField BuildCountField(GameObject panel)
    {
        var box = UiNodes.Framed(panel, "InputField", new Vector2(0f, -40f), new Vector2(380f, 96f), UiStyle.PanelDeep);
        var input = box.Transform.Parent!.GameObject.AddComponent<InputField>();
        var text = UiNodes.Fill(box.GameObject, "Text");
        text.SizeDelta = new Vector2(-24f, 0f);
        input.TextComponent = UiNodes.Label(text, "", UiStyle.TitleSize - 12, UiStyle.Text);
        input.ContentType = InputContentType.IntegerNumber;
        input.CharacterLimit = 9;
        return input;
    }
}
