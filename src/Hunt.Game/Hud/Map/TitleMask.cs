using System.Numerics;
using Hunt.Engine;
using Hunt.Engine.UI;
using Hunt.Game.Characters;
using Hunt.Game.Core;
using Hunt.Game.Core.UI;
using Hunt.Game.Data;

namespace Hunt.Game.Hud.Map;

/// <summary>
/// The city's scene information bar: the city's name on top, the name of the interaction point the
/// player stands at written over its "Title" point on screen, and the points' map icons over them
/// while the player is elsewhere, each shown only while its place is in the camera's view. Points are the children
/// of the scene object "SceneInteraction" that have a "Title" child; each is registered once.
/// </summary>
public class TitleMask : Component
{
    public const string SceneInteractionName = "SceneInteraction";
    public const string TitleName = "Title";

    public Label? m_Title;
    public GameObject? m_TitlePrefab;
    public Transform? m_SceneInteraction;
    public List<Transform> m_SceneInteractions = [];
    public List<SceneInteractionBase> m_SceneInteractionBases = [];
    public List<GameObject> m_Titles = [];
    public List<GameObject?> m_Icons = [];

    /// <summary>Registers the point whose "Title" child is <paramref name="si"/>: its label and its hidden icon.</summary>
    public void AddInteraction(Transform si)
    {
        if (si.Parent?.GameObject.GetComponentInChildren<SceneInteractionBase>(true) is not { } point || m_TitlePrefab is null)
        {
            return;
        }
        m_SceneInteractions.Add(si);
        m_SceneInteractionBases.Add(point);
        var title = GameObject.Instantiate(m_TitlePrefab, Transform);
        if (title.GetComponentInChildren<Label>(true) is { } label)
        {
            label.Text = DataService.Instance?.GetLanguage(point.m_InteractionName) ?? point.m_InteractionName;
        }
        title.SetActive(false);
        m_Titles.Add(title);
        var template = UIServices.Current.GetGameObject(MapUIBase.IconBundle, point.m_InteractionType);
        var icon = template is null ? null : GameObject.Instantiate(template, Transform);
        icon?.SetActive(false);
        m_Icons.Add(icon);
    }

    protected override void Awake()
    {
        m_Title ??= GetComponent<Label>();
        var service = DataService.Instance;
        if (m_Title is not null && service is not null && service.m_MapData.TryGetValue(MapDataSubJson.CityMapId, out var city))
        {
            m_Title.Text = service.GetLanguage(city.NameId);
        }
    }

    protected override void OnEnable()
    {
        m_SceneInteraction = GameObject.Find(SceneInteractionName)?.Transform;
        if (m_SceneInteraction is null)
        {
            return;
        }
        foreach (var child in m_SceneInteraction.Children.ToList())
        {
            if (child.Find(TitleName) is { } si && !m_SceneInteractions.Contains(si))
            {
                AddInteraction(si);
            }
        }
    }

    protected override void LateUpdate()
    {
        var camera = CameraController.Instance;
        for (int i = 0; i < m_SceneInteractionBases.Count; i++)
        {
            var point = m_SceneInteractionBases[i];
            var si = m_SceneInteractions[i];
            if (!point.IsAlive() || !si.IsAlive())
            {
                continue;
            }
            bool inView = camera.IsAlive() && camera!.OnView(si.Position);
            var icon = m_Icons[i];
            if (point.m_ShowTip)
            {
                if (point.m_ShowIcon)
                {
                    icon?.SetActive(false);
                }
                if (inView)
                {
                    m_Titles[i].SetActive(true);
                    PlaceOnScreen(m_Titles[i], si.Position);
                    KeepAboveUseTip(m_Titles[i]);
                }
                continue;
            }
            if (point.m_ShowIcon && icon is not null)
            {
                icon.SetActive(inView);
                if (inView)
                {
                    PlaceOnScreen(icon, si.Position);
                }
            }
            m_Titles[i].SetActive(false);
        }
    }

    /// <summary>Pixels between a point's name and the use tip over the hunter when the name is lifted clear of it.</summary>
    public const float TipGap = 6f;

    /// <summary>
    /// How far (pixels) a name at <paramref name="title"/> must rise to clear the use tip at
    /// <paramref name="tip"/>: both name the point, and from close by the point's name falls on
    /// the tip over the hunter's head. Nothing when they do not overlap.
    /// </summary>
    public static float LiftClearOf(UIRect title, UIRect tip, float gap) =>
        title.X < tip.XMax && tip.X < title.XMax && title.Y < tip.YMax + gap && tip.Y < title.YMax ? tip.YMax + gap - title.Y : 0f;

    private static void KeepAboveUseTip(GameObject title)
    {
        if (SceneInteractionBase.m_UseTip is not { } tip || !tip.IsAlive() || !tip.ActiveInHierarchy
            || tip.GetComponent<RectTransform>() is not { } tipRect || title.GetComponent<RectTransform>() is not { } titleRect)
        {
            return;
        }
        float lift = LiftClearOf(OnScreen(titleRect), OnScreen(tipRect), TipGap);
        if (lift > 0f)
        {
            title.Transform.Position += new Vector3(0f, lift, 0f);
        }
    }

    private static UIRect OnScreen(RectTransform rect)
    {
        var local = rect.Rect;
        var low = rect.LocalToScreen(local.Min);
        var high = rect.LocalToScreen(local.Max);
        return new UIRect(MathF.Min(low.X, high.X), MathF.Min(low.Y, high.Y), MathF.Abs(high.X - low.X), MathF.Abs(high.Y - low.Y));
    }

    private static void PlaceOnScreen(GameObject node, Vector3 world)
    {
        if (Camera.Main is { } camera)
        {
            var screen = camera.WorldToScreenPoint(world);
            node.Transform.Position = new Vector3(screen.X, screen.Y, 0f);
        }
    }
}
