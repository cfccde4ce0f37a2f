using System.Numerics;
using Hunt.Engine;

namespace Hunt.Game.Characters.Cameras;

/// <summary>
/// Steers the free-look camera toward a locked monster part while lock-on is on: the heading eases
/// toward the part, the height toward a value that drops as the monster's root rises above the
/// character. The player controller picks the part (<see cref="SetTarget"/>); the camera controller
/// switches this on and off.
/// </summary>
public class LockTargetCamera : Component
{
    public static LockTargetCamera? Instance { get => PerEngine<LockTargetCamera>.Value; private set => PerEngine<LockTargetCamera>.Value = value; }

    public Transform? m_Self;
    public Transform? m_Target;
    public Transform? m_TargetRoot;
    public float m_Distance = 4.5f;

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this)
        {
            Instance = null;
        }
    }

    public void SetTarget(Transform? target, Transform? targetRoot)
    {
        m_Self = FreeCamera.Instance?.m_FreeLook?.Follow;
        m_Target = target;
        m_TargetRoot = targetRoot;
    }

    protected override void Update()
    {
        if (FreeCamera.Instance?.m_FreeLook is { } freeLook && m_Target.IsAlive() && m_Self.IsAlive())
        {
            Steer(freeLook, Time.DeltaTime);
        }
    }

    private void Steer(FreeLookCamera freeLook, float dt)
    {
        Vector3 toPart = Vectors.Normalized(m_Target!.Position - m_Self!.Position);
        float yaw = MathF.Atan2(toPart.X, toPart.Z) * GameMath.Rad2Deg;
        float x = freeLook.XAxis.Value;
        if (yaw > 90f && x < -90f)
        {
            x += 360f;
        }
        else if (yaw < -90f && x > 90f)
        {
            x -= 360f;
        }
        Vector3 root = m_TargetRoot.IsAlive() ? m_TargetRoot.Position : m_Target.Position;
        float rise = MathF.Sin(Vectors.Normalized(root - m_Self.Position).Y);
        float y = freeLook.YAxis.Value;
        freeLook.XAxis.Value = GameMath.Lerp(x, yaw, MathF.Abs(yaw - x) * GameMath.Deg2Rad * (dt * 3f));
        freeLook.YAxis.Value = GameMath.Lerp(y, MathF.Min(0.7f, 0.35f - rise), MathF.Abs(0.35f - rise - y) * 2f * (dt * 3f));
    }
}
