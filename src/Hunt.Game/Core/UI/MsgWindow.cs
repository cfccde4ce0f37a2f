/*
 * Turns gains and texts into toasts and steers one prompt over the player's head. Each toast takes
 * the same path: an element from the pool is put first under m_MsgContent, filled, started with
 * Show, and then Trim hides the surplus. From there the element times itself and returns itself to
 * the pool, so the window keeps no list and reads the stack from m_MsgContent's children. The
 * prompt is not pooled: it is instantiated when first needed, then switched on and off, and
 * m_ShowPickUpElementFlag tells showing, hiding and the frame update which state it is in.
 */
using System.Globalization;
using System.Numerics;
using Hunt.Engine;
using Hunt.Engine.UI;
using Hunt.Game.Data;

namespace Hunt.Game.Core.UI;

/// <summary>
/// The message window of a scene: a stack of toasts for gains (items, experience), newest first,
/// at most <see cref="m_MaxShowElement"/> shown, and the floating pick-up prompt that trails the
/// player. The UI root makes it from the template "MsgWindow"; the game controller and the
/// character call it through <see cref="Instance"/>.
/// </summary>
public class MsgWindow : Component
{
    public const string PropTemplate = "PropMsgElement";
    public const string ExpTemplate = "ExpMsgElement";
    public const string PickUpTemplate = "CanPickUpElement";
    public const string TextTemplate = "TextMsgElement";
    public const string DoubledColor = "#DFAC57";

    public static MsgWindow? Instance { get => PerEngine<MsgWindow>.Value; private set => PerEngine<MsgWindow>.Value = value; }

    public Transform? m_MsgContent;
    /// <summary>
    /// Counts children of m_MsgContent, so a toast that is still fading out takes up a place until
    /// it returns to the pool.
    /// </summary>
    public int m_MaxShowElement = 3;
    public CanPickUpMsgElement? m_CanPickUpElement;
    /// <summary>
    /// True from a successful ShowCanPickUp until HideCanPickUp; the prompt follows the player only
    /// while it is set.
    /// </summary>
    public bool m_ShowPickUpElementFlag;

    /// <summary>An item toast for <paramref name="count"/> of item <paramref name="id"/>; <paramref name="flag"/> marks a doubled gain.</summary>
    public PropMsgElement? AddPropMsgElement(int id, int count, bool flag)
    {
        var element = TakeElement(PropTemplate);
        if (element is null)
        {
            return null;
        }
        var data = DataService.Instance;
        // Set to null first because the lookup is skipped altogether when there is no data
        // service.
        PropSubJson? prop = null;
        data?.m_PropData.TryGetValue(id, out prop);
        if (element.m_PropName is not null)
        {
            // An unknown id writes an empty name, so a pooled element does not show the name from
            // its former use.
            element.m_PropName.Text = prop is not null && data is not null ? data.GetLanguage(prop.NameId) : "";
        }
        SetCount(element, count, flag);
        if (element.m_Icon is not null && prop is not null)
        {
            if (UIServices.Current.GetTexture2D("uiimage", prop.Icon) is { } texture)
            {
                element.m_Icon.Sprite = UICommon.TextureToSprite(texture);
            }
            // The row holds its colour without the leading "#", which the parser is given here.
            element.m_Icon.Color = UICommon.StringToColor("#" + prop.Color);
        }
        if (element.m_Size is not null)
        {
            UICommon.SetIconSize(element.m_Size, id);
        }
        // Show clears m_HideFlag, and Trim passes over elements that have it set, so Show has to
        // come first.
        element.Show();
        Trim();
        return element;
    }

    /// <summary>An experience toast for <paramref name="count"/> points; <paramref name="flag"/> marks doubled experience.</summary>
    public PropMsgElement? AddExpMsgElement(int count, bool flag)
    {
        var element = TakeElement(ExpTemplate);
        if (element is null)
        {
            return null;
        }
        if (element.m_PropName is not null)
        {
            element.m_PropName.Text = DataService.Instance?.GetLanguage("EXP") ?? "EXP";
        }
        SetCount(element, count, flag);
        element.Show();
        Trim();
        return element;
    }

    /// <summary>A toast of a text already in the device language.</summary>
    public TextMsgElement? AddTextMsgElement(string text)
    {
        var element = TakeElement<TextMsgElement>(TextTemplate);
        if (element is null)
        {
            return null;
        }
        if (element.m_Text is not null)
        {
            element.m_Text.Text = text;
        }
        element.Show();
        Trim();
        return element;
    }

    public void ShowCanPickUp(string title, Sprite? icon) => ShowCanPickUp(title, icon, Color.White);

    /// <summary>Shows the prompt above the player (placed once, then trailing) or only updates its texts.</summary>
    public void ShowCanPickUp(string title, Sprite? icon, Color color)
    {
        if (!m_ShowPickUpElementFlag)
        {
            // Makes the prompt on first use, and again if the former one has been destroyed;
            // without a template the flag stays false and the next call tries again.
            if (!m_CanPickUpElement.IsAlive())
            {
                m_CanPickUpElement = MakePickUpElement();
                if (m_CanPickUpElement is null)
                {
                    return;
                }
            }
            // With no point to be had, the prompt still appears, at the place it last had.
            if (PointAbovePlayer() is { } point)
            {
                UIPlacement.SetPosition(m_CanPickUpElement!.Transform, point);
            }
            m_CanPickUpElement!.GameObject.SetActive(true);
            m_ShowPickUpElementFlag = true;
        }
        if (m_CanPickUpElement!.m_Icon is not null)
        {
            m_CanPickUpElement.m_Icon.Sprite = icon;
            m_CanPickUpElement.m_Icon.Color = color;
        }
        if (m_CanPickUpElement.m_Title is not null)
        {
            m_CanPickUpElement.m_Title.Text = title;
        }
    }

    public void HideCanPickUp()
    {
        if (!m_ShowPickUpElementFlag)
        {
            return;
        }
        m_ShowPickUpElementFlag = false;
        if (m_CanPickUpElement.IsAlive())
        {
            m_CanPickUpElement!.GameObject.SetActive(false);
        }
    }

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        // A newer window may have registered itself before this one is destroyed; its registration
        // must stay.
        if (ReferenceEquals(Instance, this))
        {
            Instance = null;
        }
    }

    protected override void Update()
    {
        if (!m_ShowPickUpElementFlag || !m_CanPickUpElement.IsAlive() || PointAbovePlayer() is not { } target)
        {
            return;
        }
        var prompt = m_CanPickUpElement!.Transform;
        // Covers a share of the remaining gap each frame, so the prompt slows as it nears: at 0.02
        // s a frame the share is 0.1, and a gap of 100 shrinks to 90, then 81.
        prompt.Position += (target - prompt.Position) * (Time.DeltaTime * 5f);
    }

    private PropMsgElement? TakeElement(string templateName) => TakeElement<PropMsgElement>(templateName);

    /// <summary>
    /// Returns null, after logging, when the template or m_MsgContent is missing, and also when the
    /// object taken has no T.
    /// </summary>
    private T? TakeElement<T>(string templateName) where T : MsgWindowElementBase
    {
        var template = UIServices.Current.GetGameObject("ui", templateName);
        if (template is null || m_MsgContent is null)
        {
            Log.Error($"UI template \"{templateName}\" is missing");
            return null;
        }
        var go = UIServices.Current.Take(templateName, template, m_MsgContent, true);
        // Index 0 is the newest toast; Trim relies on this order.
        go.Transform.SetAsFirstSibling();
        return go.GetComponent<T>();
    }

    private static void SetCount(PropMsgElement element, int count, bool flag)
    {
        if (element.m_Count is null)
        {
            return;
        }
        // White is written back for a plain gain, since a pooled element may still have the
        // doubled colour.
        element.m_Count.Color = flag ? UICommon.StringToColor(DoubledColor) : Color.White;
        element.m_Count.Text = count.ToString(CultureInfo.InvariantCulture);
    }

    // Every toast past the newest m_MaxShowElement starts hiding at once.
    private void Trim()
    {
        if (m_MsgContent is null || m_MsgContent.ChildCount <= m_MaxShowElement)
        {
            return;
        }
        // With 5 children and a limit of 3, indexes 4 and 3 are hidden. Hide only starts the fade,
        // so the indexes hold during the loop; a negative limit counts as 0.
        for (var i = m_MsgContent.ChildCount - 1; i >= Math.Max(0, m_MaxShowElement); i--)
        {
            var element = m_MsgContent.GetChild(i).GetComponent<MsgWindowElementBase>();
            // Hiding an element twice would restart its fade time, so one already on its way out
            // is left alone.
            if (element is not null && !element.m_HideFlag)
            {
                element.Hide();
            }
        }
    }

    private CanPickUpMsgElement? MakePickUpElement()
    {
        var template = UIServices.Current.GetGameObject("ui", PickUpTemplate);
        if (template is null)
        {
            Log.Error($"UI template \"{PickUpTemplate}\" is missing");
            return null;
        }
        return GameObject.Instantiate(template, Transform).GetComponent<CanPickUpMsgElement>();
    }

    // The local player's head (capsule height plus 0.1) on the UI root's canvas.
    private static Vector3? PointAbovePlayer()
    {
        // Null without a player head, a main camera or a live canvas; the prompt then keeps its
        // place for that frame.
        var head = ISceneStage.Current.PlayerHead;
        var camera = Camera.Main;
        var canvas = UIManager.Base?.m_Canvas;
        if (head is not { } point || camera is null || !canvas.IsAlive())
        {
            return null;
        }
        return UICommon.WorldToUIPosition(camera, canvas!, point);
    }
}
