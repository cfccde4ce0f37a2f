using System.Numerics;
using Hunt.Engine;
using Hunt.Game.Core.UI;

namespace Hunt.Game.Hud.Map;

/// <summary>
/// The gestures of the big map: two fingers (or the mouse wheel, which the input makes a pinch)
/// zoom about their midpoint, one finger (or the left mouse button) drags, and a short tap sets,
/// moves or clears the target point on both maps, targeting the room under it on the big map.
/// A gesture counts only when it begins over the map's window, so the panel's own buttons stay
/// clicks and never set a target.
/// </summary>
public class MapUIController : Component
{
    public const float PinchZoomPerPixel = 0.005f;
    public const float TapSeconds = 0.5f;
    public const float TapPixels = 10f;

    public MapUIBase? m_MapUI;
    public Vector2 m_TopPoint;
    public float m_TouchDistance = -1f;
    public bool m_Scaled;
    public float m_DragTime;

    private bool m_Dragging;

    protected override void OnEnable()
    {
        if (m_MapUI is { m_Init: true } map)
        {
            map.SetMapScale(map.OpeningZoom());
        }
    }

    protected override void Update()
    {
        if (m_MapUI is not { } map)
        {
            return;
        }
        var touches = Input.Touches;
        if (touches.Count >= 2)
        {
            Pinch(map, touches);
        }
        else if (touches.Count == 0)
        {
            m_Scaled = false;
            m_Dragging = false;
        }
        else if (!m_Scaled)
        {
            Drag(map, touches[0]);
        }
    }

    private void Pinch(MapUIBase map, IReadOnlyList<Touch> touches)
    {
        m_DragTime = 0f;
        m_Scaled = true;
        m_Dragging = false;
        Vector2? first = null;
        for (int i = 0; i < touches.Count; i++)
        {
            var touch = touches[i];
            if (touch.Phase is not (TouchPhase.Moved or TouchPhase.Stationary))
            {
                continue;
            }
            if (first is not { } a)
            {
                first = touch.Position;
                continue;
            }
            var b = touch.Position;
            var middle = (a + b) / 2f;
            if (m_TouchDistance < 0f && !OverWindow(map, middle))
            {
                return;
            }
            float distance = Vector2.Distance(a, b);
            if (m_TouchDistance < 0f)
            {
                m_TouchDistance = distance;
            }
            map.SetMapScale(map.m_MapScale + (distance - m_TouchDistance) * PinchZoomPerPixel, middle);
            m_TouchDistance = distance;
            return;
        }
        m_TouchDistance = -1f;
    }

    private void Drag(MapUIBase map, Touch touch)
    {
        switch (touch.Phase)
        {
            case TouchPhase.Began:
                m_Dragging = OverWindow(map, touch.Position);
                m_DragTime = 0f;
                m_TopPoint = touch.Position;
                map.SetMapPositionStart();
                break;
            case TouchPhase.Ended or TouchPhase.Canceled:
                if (m_Dragging && m_DragTime < TapSeconds && Vector2.Distance(touch.Position, m_TopPoint) < TapPixels)
                {
                    Tap(map, touch.Position);
                }
                m_Dragging = false;
                break;
            default:
                if (m_Dragging)
                {
                    m_DragTime += Time.DeltaTime;
                    map.SetMapPosition(PointerInWindow(map, touch.Position) - PointerInWindow(map, m_TopPoint), false);
                }
                break;
        }
    }

    /// <summary>The target on both maps; on this map through the room under the pointer when there is one.</summary>
    private static void Tap(MapUIBase map, Vector2 pointer)
    {
        if (map.m_MapBackground is not { } background)
        {
            return;
        }
        var local = background.Transform.InverseTransformPoint(new Vector3(pointer, 0f));
        var point = map.UIPositionToMap(local);
        if (map.AddIcon(point, pointer) is null)
        {
            map.AddIcon(point);
        }
        if (UIManager.Base is { } root && root.IsAlive())
        {
            foreach (var other in new[] { root.m_BigMap, root.m_SmallMap })
            {
                if (other is MapUIBase view && view.IsAlive() && !ReferenceEquals(view, map))
                {
                    view.AddIcon(point);
                }
            }
        }
    }

    private static bool OverWindow(MapUIBase map, Vector2 pointer) =>
        map.m_MapBackgroundParent is { } window && window.GameObject.ActiveInHierarchy && window.ContainsScreenPoint(pointer);

    /// <summary>A screen point in the window's units, so the map follows the pointer at any window scale.</summary>
    private static Vector2 PointerInWindow(MapUIBase map, Vector2 pointer)
    {
        if (map.m_MapBackgroundParent is not { } window)
        {
            return pointer;
        }
        var local = window.Transform.InverseTransformPoint(new Vector3(pointer, 0f));
        return new Vector2(local.X, local.Y);
    }
}
