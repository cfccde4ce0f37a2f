using System.Numerics;
using Hunt.Engine;
using Hunt.Engine.UI;
using Hunt.Game.Core;
using Hunt.Game.Core.UI;
using Hunt.Game.World;

namespace Hunt.Game.Hud;

/// <summary>
/// The three screen markers of a mission: toward the next door on the way to the nearest monsters,
/// to the map's target room and to the exit. The map controller points them on its path refreshes;
/// each frame a marker trails its target's screen point and stays a margin (its own size) inside
/// the screen, jumping to the far side edge when the target is behind the camera.
/// </summary>
public class SceneTargetUI : Component, IGuidanceMarkers
{
    public const float FollowRate = 100f;

    private static readonly SceneInstance<SceneTargetUI> s_instance = new();

    /// <summary>The live markers; those of a scene that has gone read as none.</summary>
    public static SceneTargetUI? Instance => s_instance.Live;

    public SceneTargetMarker m_MonsterTarget = new();
    public SceneTargetMarker m_MapTarget = new();
    public SceneTargetMarker m_MapLeave = new();

    private SceneTargetMarker[]? m_Markers;

    protected override void Awake()
    {
        s_instance.Set(this);
        Registered<IGuidanceMarkers>.Register(this);
        foreach (var marker in Markers())
        {
            if (marker.m_UI?.GetComponent<RectTransform>() is { } rect)
            {
                marker.m_PointOffset = rect.SizeDelta;
            }
        }
    }

    public void SetMonsterPosition(Transform? monster) => Point(m_MonsterTarget, monster);

    public void SetMapTargetPosition(Transform? target) => Point(m_MapTarget, target);

    public void SetMapLeavePosition(Transform? target) => Point(m_MapLeave, target);

    protected override void Update()
    {
        if (Camera.Main is not { } camera)
        {
            return;
        }
        foreach (var marker in Markers())
        {
            if (marker.m_Target is not { } target || marker.m_UI is not { } ui)
            {
                continue;
            }
            if (!target.IsAlive())
            {
                Point(marker, null);
                continue;
            }
            var raw = GetChangePosition(camera, target.Position);
            var now = ui.Transform.Position;
            var moved = Vector3.Lerp(now, raw, Math.Clamp(Time.DeltaTime * FollowRate, 0f, 1f));
            marker.m_Point = new Vector2(moved.X, moved.Y);
            var final = ClimbPosition(camera, target.Position, marker.m_Point, marker.m_PointOffset, m_MonsterTarget.m_Height, Screen.Width, Screen.Height);
            marker.m_Point = new Vector2(final.X, final.Y);
            ui.Transform.Position = new Vector3(final.X, final.Y, 0f);
        }
    }

    /// <summary>The marker's raw point: across from the target, up from a point straight ahead of the camera at the target's distance and height.</summary>
    public Vector3 GetChangePosition(Camera camera, Vector3 point)
    {
        var eye = camera.Transform.Position;
        float d = Vector3.Distance(eye, point);
        var ahead = eye + camera.Transform.Forward * d;
        var level = new Vector3(ahead.X, point.Y, ahead.Z) + Vector3.UnitY * m_MonsterTarget.m_Height;
        return new Vector3(ToUI(camera, point).X, ToUI(camera, level).Y, 0f);
    }

    /// <summary>Keeps a marker <paramref name="margin"/> inside a screen of <paramref name="width"/> × <paramref name="height"/>; a target behind the camera sends it to the side edge opposite its point.</summary>
    public static Vector3 ClimbPosition(Camera camera, Vector3 target, Vector2 point, Vector2 margin, float lift, float width, float height)
    {
        var toTarget = target + Vector3.UnitY * lift - camera.Transform.Position;
        float x;
        if (Vector3.Dot(camera.Transform.Forward, toTarget) < 0f)
        {
            x = point.X < width / 2f ? width - margin.X : margin.X;
        }
        else
        {
            x = point.X > width - margin.X ? width - margin.X : MathF.Max(point.X, margin.X);
        }
        float y = point.Y > height - margin.Y ? height - margin.Y : MathF.Max(point.Y, margin.Y);
        return new Vector3(x, y, 0f);
    }

    private SceneTargetMarker[] Markers() => m_Markers ??= [m_MonsterTarget, m_MapTarget, m_MapLeave];

    private static Vector3 ToUI(Camera camera, Vector3 world) =>
        UIManager.Base?.m_Canvas is { } canvas ? UICommon.WorldToUIPosition(camera, canvas, world) : camera.WorldToScreenPoint(world);

    private static void Point(SceneTargetMarker marker, Transform? target)
    {
        marker.m_Target = target;
        if (marker.m_UI is not { } ui)
        {
            return;
        }
        if (target is null)
        {
            ui.SetActive(false);
            return;
        }
        ui.SetActive(true);
        if (Camera.Main is { } camera)
        {
            ui.Transform.Position = ToUI(camera, target.Position + Vector3.UnitY * marker.m_Height) with { Z = 0f };
        }
    }
}
