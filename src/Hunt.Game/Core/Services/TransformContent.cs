using System.Numerics;
using Hunt.Engine;

namespace Hunt.Game.Core.Services;

/// <summary>
/// Smooth moves of world positions (dropped loot) and changes of local scale (radial buttons),
/// at most one of each kind per object; asking again restarts from where the object is. Also the
/// per-frame step of curved flights. Made on first use on the scene object "TransformContent", so
/// a scene change ends every tween. Tweens of destroyed objects are dropped.
/// </summary>
public sealed class TransformContent : Component
{
    public const string ObjectName = "TransformContent";

    /// <summary>Closer than this to the end, a curved flight has arrived.</summary>
    public const float ArriveDistance = 0.2f;

    public TweenTrack m_Move = new();
    public TweenTrack m_Scale = new();

    private static readonly SceneInstance<TransformContent> s_Instance = new();

    public static TransformContent Instance
    {
        get
        {
            if (s_Instance.Live is null)
            {
                new GameObject(ObjectName).AddComponent<TransformContent>();
            }
            return s_Instance.Live!;
        }
    }

    /// <summary>
    /// Moves <paramref name="obj"/>'s world position to <paramref name="target"/> at
    /// <paramref name="speed"/> units per second. Already there: it ends in its first frame. A speed
    /// that is not positive moves nothing and drops a running move.
    /// </summary>
    public void SetMove(GameObject obj, Vector3 target, float speed, bool isLocal = false)
    {
        if (!(speed > 0f) || !float.IsFinite(speed))
        {
            m_Move.Stop(obj);
            return;
        }
        Vector3 start = obj.Transform.Position;
        float distance = Vector3.Distance(start, target);
        float rate = distance > 0f ? speed / distance : float.PositiveInfinity;
        m_Move.Start(obj, start, target, rate);
    }

    /// <summary>Changes <paramref name="obj"/>'s local scale to <paramref name="target"/> over 1 / <paramref name="speed"/> seconds; a speed that is not positive changes nothing.</summary>
    public void SetScale(GameObject obj, Vector3 target, float speed)
    {
        if (!(speed > 0f) || !float.IsFinite(speed))
        {
            m_Scale.Stop(obj);
            return;
        }
        m_Scale.Start(obj, obj.Transform.LocalScale, target, speed);
    }

    /// <summary>The control point of a curved flight: the midpoint raised by <paramref name="height"/>.</summary>
    public Vector3 GetBezierPoint(Vector3 startPoint, Vector3 endPoint, float height) =>
        (startPoint + endPoint) * 0.5f + Vectors.Up * height;

    /// <summary>One frame of a curved flight: the object chases a control point that slides to the end; true once arrived.</summary>
    public bool BezierPath(Transform transform, Vector3 lastBezierPoint, Vector3 endPosition, float speed, out Vector3 nextBezierPoint, bool isRotate)
    {
        nextBezierPoint = lastBezierPoint;
        float step = Time.DeltaTime * speed;
        if (Vector3.Distance(transform.Position, endPosition) <= step + ArriveDistance)
        {
            return true;
        }
        Vector3 control = Vectors.MoveTowards(lastBezierPoint, endPosition, step);
        Vector3 toControl = control - transform.Position;
        if (!isRotate)
        {
            transform.Rotation = Quaternion.Identity;
        }
        else if (toControl.LengthSquared() > 1e-12f)
        {
            transform.Rotation = Rotations.LookRotation(toControl);
        }
        transform.Position = Vectors.MoveTowards(transform.Position, control, step);
        nextBezierPoint = control;
        return false;
    }

    /// <summary>Spherical blend of two vectors: the direction turns by t of the angle, the length goes linearly.</summary>
    public static Vector3 Slerp(Vector3 a, Vector3 b, float t)
    {
        float la = a.Length();
        float lb = b.Length();
        if (la < 1e-6f || lb < 1e-6f)
        {
            return Vector3.Lerp(a, b, t);
        }
        Vector3 na = a / la;
        Vector3 nb = b / lb;
        Vector3 axis = Vector3.Cross(na, nb);
        float angle = MathF.Atan2(axis.Length(), Vector3.Dot(na, nb));
        float length = la + (lb - la) * t;
        if (angle < 1e-4f)
        {
            return Vectors.Normalized(Vector3.Lerp(na, nb, t)) * length;
        }
        if (axis.LengthSquared() < 1e-10f)
        {
            axis = Vector3.Cross(na, MathF.Abs(na.X) < 0.9f ? Vectors.Right : Vectors.Up);
        }
        var turn = Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), angle * t);
        return Vector3.Transform(na, turn) * length;
    }

    protected override void Awake() => s_Instance.Set(this);

    protected override void Update()
    {
        float dt = Time.DeltaTime;
        m_Move.Step(dt, Vector3.Lerp, static (obj, value) => obj.Transform.Position = value);
        m_Scale.Step(dt, Slerp, static (obj, value) => obj.Transform.LocalScale = value);
    }

    protected override void OnDestroy() => s_Instance.Clear(this);
}
