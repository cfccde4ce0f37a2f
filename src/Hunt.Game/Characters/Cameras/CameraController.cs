using System.Numerics;
using Hunt.Engine;

namespace Hunt.Game.Characters.Cameras;

/// <summary>
/// The camera rig's switch between the free-look and the lock-on drivers beside it, the blend style
/// of camera cuts on the main camera's brain, and the view test of screen labels. The player
/// controller locks and unlocks; the game flow, the UI root and the interaction points set the
/// blend style around their camera cuts.
/// </summary>
public class CameraController : Component
{
    public const float SmoothBlendTime = 0.5f;

    public static CameraController? Instance { get => PerEngine<CameraController>.Value; private set => PerEngine<CameraController>.Value = value; }

    public FreeCamera? m_FreeCamera;
    public LockTargetCamera? m_LockTargetCamera;
    public Camera? m_Camera;
    public bool m_LockTarget;

    /// <summary>The rig's own camera, or the scene's main camera when the rig has none.</summary>
    public Camera? MainCamera => m_Camera.IsAlive() ? m_Camera : m_Camera = GetComponentInChildren<Camera>() ?? Camera.Main;

    protected override void Awake()
    {
        Instance = this;
        m_FreeCamera = GetComponent<FreeCamera>();
        m_LockTargetCamera = GetComponent<LockTargetCamera>();
        m_Camera = GetComponentInChildren<Camera>() ?? Camera.Main;
        if (m_LockTargetCamera is { } lockOn)
        {
            lockOn.Enabled = false;
        }
    }

    protected override void OnDestroy()
    {
        if (Instance == this)
        {
            Instance = null;
        }
    }

    public void LockTarget()
    {
        if (m_LockTarget)
        {
            return;
        }
        m_LockTarget = true;
        SetDrivers(freeLook: false);
    }

    public void UnlockTarget()
    {
        if (!m_LockTarget)
        {
            return;
        }
        m_LockTarget = false;
        SetDrivers(freeLook: true);
    }

    public void ChangeMode()
    {
        if (m_LockTarget)
        {
            UnlockTarget();
        }
        else
        {
            LockTarget();
        }
    }

    /// <summary>Camera changes become 0.5 s ease-in-out blends, or instant cuts that keep the blend time.</summary>
    public void ChangeCutCameraSmooth(bool smooth)
    {
        if (MainCamera?.GetComponent<CameraBrain>() is not { } brain)
        {
            return;
        }
        brain.DefaultBlend = smooth
            ? CameraBlend.EaseInOut(SmoothBlendTime)
            : brain.DefaultBlend with { Style = CameraBlendStyle.Cut };
    }

    /// <summary>Whether the point is inside the viewport and within about 38° of the view axis (never behind the camera).</summary>
    public bool OnView(Vector3 point)
    {
        if (MainCamera is not { } camera)
        {
            return false;
        }
        Vector3 viewport = camera.WorldToViewportPoint(point);
        Vector3 toPoint = Vectors.Normalized(point - camera.Transform.Position);
        return viewport.X is >= 0f and <= 1f && viewport.Y is >= 0f and <= 1f
            && Vector3.Dot(toPoint, camera.Transform.Forward) * GameMath.Rad2Deg > 45f;
    }

    public Vector3 GetCameraForward() => MainCamera?.Transform.Forward ?? Vectors.Forward;

    private void SetDrivers(bool freeLook)
    {
        if (m_FreeCamera is { } free)
        {
            free.Enabled = freeLook;
        }
        if (m_LockTargetCamera is { } lockOn)
        {
            lockOn.Enabled = !freeLook;
        }
    }
}
