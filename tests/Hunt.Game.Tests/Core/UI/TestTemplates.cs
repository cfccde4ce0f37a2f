/*
 * Registers builder callbacks by name on a FakeUIServices; each fills the object it is given with
 * the components and named children that the UI code under test works with. UITestBase calls
 * DefineAll in its constructor, before that service becomes the current one, so later requests by
 * name can be met. The callbacks are put together from the helpers below, and tests also call
 * Node, Button and Dialog directly to build objects of their own. Child names are part of the
 * contract, because tests look up buttons as OK, Back and Cancel.
 */
using System.Numerics;
using Hunt.Engine;
using Hunt.Engine.UI;
using Hunt.Game.Core.UI;
using Hunt.Game.Flow;
using Hunt.Game.Hud;

namespace Hunt.Game.Tests.Core.UI;

/// <summary>Small stand-ins of the UI templates with the parts the framework looks for, laid out on a 1920x1080 canvas.</summary>
public static class TestTemplates
{
    public static void DefineAll(FakeUIServices services)
    {
        services.Define("MsgWindow", root =>
        {
            Stretch(root);
            var window = root.AddComponent<MsgWindow>();
            window.m_MsgContent = Node(root, "MsgContent", new Vector2(600, 0), new Vector2(500, 400)).Transform;
        });
        services.Define("SceneTargetWindow", Stretch);
        services.Define("EffectCanvas", root =>
        {
            Stretch(root);
            root.AddComponent<Canvas>();
        });
        services.Define("UIMask", root =>
        {
            // The stretched image covers the whole canvas but at alpha 0.3, so what lies under the
            // mask stays visible although presses must not reach it.
            Stretch(root);
            root.AddComponent<Image>().Color = new Color(0, 0, 0, 0.3f);
        });
        // All three dialogs come from one builder and differ only in the two flags, so a part that
        // is switched off leaves its TipWindow field unset.
        services.Define("TipOkWindow", root => Dialog(root, cancel: false, field: false));
        services.Define("TipWindow", root => Dialog(root, cancel: true, field: false));
        services.Define("TipFieldWindow", root => Dialog(root, cancel: true, field: true));
        services.Define("PropMsgElement", root => Toast(root));
        services.Define("ExpMsgElement", root => Toast(root));
        services.Define("CanPickUpElement", root =>
        {
            root.AddComponent<RectTransform>().SizeDelta = new Vector2(300, 60);
            var prompt = root.AddComponent<CanPickUpMsgElement>();
            prompt.m_Title = Node(root, "Title", Vector2.Zero, new Vector2(200, 60)).GameObject.AddComponent<Label>();
            prompt.m_Icon = Node(root, "Icon", new Vector2(-120, 0), new Vector2(50, 50)).GameObject.AddComponent<Image>();
        });
        services.Define("SettingWindow", Stretch);
        services.Define("SuccessWindow", Stretch);
        services.Define("FailureWindow", Stretch);
        // ResultWindow runs first, so the background and the Back button already exist when the
        // window component is added.
        services.Define("GetItemWindow", root =>
        {
            ResultWindow(root);
            root.AddComponent<ListingGetItemWindow>();
        });
        services.Define("EndSettlementWindow", root =>
        {
            ResultWindow(root);
            root.AddComponent<EndSetItementWindow>();
        });
        // The builders for the cameras are empty: the names can be requested, but the resulting
        // objects get no components here.
        services.Define("EndCamera", _ => { });
        services.Define("CharacterDeathCamera", _ => { });
    }

    /// <summary>
    /// Makes a named child with a fixed position and size and returns its RectTransform, from which
    /// callers reach the GameObject to add further components. Given default for both vectors, as
    /// some tests do, the node has zero size and serves only as a holder.
    /// </summary>
    public static RectTransform Node(GameObject parent, string name, Vector2 position, Vector2 size)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent.Transform, false);
        var rect = go.AddComponent<RectTransform>();
        rect.AnchoredPosition = position;
        rect.SizeDelta = size;
        return rect;
    }

    /// <summary>
    /// Puts the image and both button components on one object and the label on a child. Tests read
    /// the caption by searching the button's children for a Label, so that child has to stay.
    /// </summary>
    public static CustomButton Button(GameObject parent, string name, Vector2 position)
    {
        var rect = Node(parent, name, position, new Vector2(200, 80));
        rect.GameObject.AddComponent<Image>();
        rect.GameObject.AddComponent<Button>();
        var button = rect.GameObject.AddComponent<CustomButton>();
        Node(rect.GameObject, "Text", Vector2.Zero, new Vector2(180, 60)).GameObject.AddComponent<Label>();
        return button;
    }

    /// <summary>
    /// Takes over a RectTransform that is already on the root and adds one only when there is none,
    /// so the object does not end up with two.
    /// </summary>
    private static void Stretch(GameObject root) => (root.GetComponent<RectTransform>() ?? root.AddComponent<RectTransform>()).Stretch();

    /// <summary>
    /// Public because a test also registers it with the real template registry. OK and Cancel lie
    /// 400 units apart and are 200 wide, so a click at the centre of one cannot land on the other.
    /// </summary>
    public static void Dialog(GameObject root, bool cancel, bool field)
    {
        Stretch(root);
        root.AddComponent<Image>().Color = new Color(0, 0, 0, 0.5f);
        var tip = root.AddComponent<TipWindow>();
        tip.m_TipText = Node(root, "TipText", new Vector2(0, 100), new Vector2(800, 200)).GameObject.AddComponent<Label>();
        tip.m_OKButton = Button(root, "OK", new Vector2(200, -200));
        tip.m_BackButton = Button(root, "Back", new Vector2(400, 200));
        if (cancel)
        {
            tip.m_CancelButton = Button(root, "Cancel", new Vector2(-200, -200));
        }
        if (field)
        {
            var box = Node(root, "Field", new Vector2(0, -50), new Vector2(300, 80));
            box.GameObject.AddComponent<Image>();
            var input = box.GameObject.AddComponent<InputField>();
            input.TextComponent = Node(box.GameObject, "Text", Vector2.Zero, new Vector2(280, 60)).GameObject.AddComponent<Label>();
            // Integer content still lets a test assign texts such as "-" or an empty string
            // through Text, and the dialog has to cope with those.
            input.ContentType = InputContentType.IntegerNumber;
            tip.m_InputField = input;
        }
    }

    /// <summary>
    /// Serves the item and the experience message alike, both with a PropMsgElement. The visible
    /// parts hang under the Parent node and not directly under the root, so whatever is done to
    /// m_Parent carries them along.
    /// </summary>
    private static void Toast(GameObject root)
    {
        root.AddComponent<RectTransform>().SizeDelta = new Vector2(500, 80);
        var toast = root.AddComponent<PropMsgElement>();
        var parent = Node(root, "Parent", Vector2.Zero, new Vector2(500, 80));
        toast.m_Parent = parent.Transform;
        parent.GameObject.AddComponent<Image>();
        toast.m_PropName = Node(parent.GameObject, "PropName", Vector2.Zero, new Vector2(200, 60)).GameObject.AddComponent<Label>();
        toast.m_Count = Node(parent.GameObject, "Count", new Vector2(200, 0), new Vector2(60, 60)).GameObject.AddComponent<Label>();
        toast.m_Icon = Node(parent.GameObject, "Icon", new Vector2(-200, 0), new Vector2(60, 60)).GameObject.AddComponent<Image>();
        toast.m_Size = Node(parent.GameObject, "Size", new Vector2(-180, -20), new Vector2(20, 20)).GameObject.AddComponent<Image>();
    }

    private static void ResultWindow(GameObject root)
    {
        Stretch(root);
        Node(root, "BackGround", Vector2.Zero, new Vector2(1920, 1080)).GameObject.AddComponent<Image>();
        Button(root, "Back", new Vector2(0, -400));
    }

    /// <summary>A reward window that only notes that the UI root asked it to list the rewards.</summary>
    public sealed class ListingGetItemWindow : GetItemWindow
    {
        public bool m_Listed;

        /// <summary>
        /// Does not call the base method, so the only effect is the flag, and no reward data is
        /// needed to show that the call was made.
        /// </summary>
        public override void Init() => m_Listed = true;
    }
}
