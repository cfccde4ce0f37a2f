using Hunt.Engine;
using Hunt.Engine.UI;

namespace Hunt.Game.Characters.Cameras;

/// <summary>
/// Turns the free-look camera with the player's drag: a finger that went down on the right half of
/// a touch screen away from the UI (the phone's way), or the desktop's camera axes (middle-mouse
/// drag, the gamepad's right stick). The camera reads no input of its own; only the values written
/// here move it. The mouse's own finger is left to the UI and the attack buttons.
/// </summary>
public class FreeCamera : Component
{
    public static FreeCamera? Instance { get => PerEngine<FreeCamera>.Value; private set => PerEngine<FreeCamera>.Value = value; }

    public FreeLookCamera? m_FreeLook;
    public float m_TurnSpeed = 1f;
    public int m_TouchIndex = -1;
    public int m_TouchFingerId = -1;
    /// <summary>Fingers that went down over the UI or on the left half: they never turn the camera, wherever they move.</summary>
    public List<int> m_IsPointerOverIndex = [];

    private readonly List<Touch> m_Touches = [];

    protected override void Awake()
    {
        Instance = this;
        m_FreeLook ??= GetComponentInChildren<FreeLookCamera>(true);
    }

    /// <summary>The camera reads no input names of its own, so only the values written here turn it.</summary>
    protected override void Start()
    {
        if (m_FreeLook is { } freeLook)
        {
            freeLook.XAxis.InputAxisName = "";
            freeLook.YAxis.InputAxisName = "";
        }
    }

    /// <summary>A drag cut short by lock-on or a camera cut must not keep turning the camera: the inputs drop to rest.</summary>
    protected override void OnDisable()
    {
        if (m_FreeLook is { } freeLook)
        {
            freeLook.XAxis.InputAxisValue = 0f;
            freeLook.YAxis.InputAxisValue = 0f;
        }
    }

    protected override void OnDestroy()
    {
        if (Instance == this)
        {
            Instance = null;
        }
    }

    /// <summary>Adoption runs every frame before the turn, so a finger is judged where it went down even in a frame without a physics step.</summary>
    protected override void Update()
    {
        CheckTap();
        HandleRotationMovement();
    }

    /// <summary>Adopts the first finger that goes down on the right half away from the UI, and keeps it until it lifts.</summary>
    public void CheckTap()
    {
        IReadOnlyList<Touch> touches = ScreenTouches();
        if (touches.Count == 0)
        {
            DropAdoption();
            return;
        }
        m_TouchIndex = -1;
        for (int i = 0; i < touches.Count; i++)
        {
            Touch touch = touches[i];
            if (m_TouchFingerId == -1)
            {
                if (m_IsPointerOverIndex.Contains(touch.FingerId))
                {
                    continue;
                }
                if (touch.Position.X <= Screen.Width / 2f || IsPointerOverUIObject(touch))
                {
                    m_IsPointerOverIndex.Add(touch.FingerId);
                    continue;
                }
                m_TouchFingerId = touch.FingerId;
            }
            if (touch.FingerId == m_TouchFingerId)
            {
                if (touch.Phase is TouchPhase.Ended or TouchPhase.Canceled)
                {
                    DropAdoption();
                    return;
                }
                m_TouchIndex = i;
            }
        }
        for (int i = m_IsPointerOverIndex.Count - 1; i >= 0; i--)
        {
            if (!HasFinger(touches, m_IsPointerOverIndex[i]))
            {
                m_IsPointerOverIndex.RemoveAt(i);
            }
        }
        if (m_TouchIndex == -1)
        {
            m_TouchFingerId = -1;
        }
    }

    /// <summary>Writes this frame's turn into the camera's axis inputs: the adopted finger's drag, else the desktop axes.</summary>
    public void HandleRotationMovement()
    {
        if (m_FreeLook is not { } freeLook)
        {
            return;
        }
        float dt = Time.DeltaTime;
        IReadOnlyList<Touch> touches = ScreenTouches();
        (float dx, float dy) = touches.Count > 0 && m_TouchFingerId != -1 && m_TouchIndex >= 0 && m_TouchIndex < touches.Count
            ? (touches[m_TouchIndex].DeltaPosition.X, touches[m_TouchIndex].DeltaPosition.Y)
            : (Input.GetAxisRaw(InputNames.CameraX), Input.GetAxisRaw(InputNames.CameraY));
        bool moving = dt > 0f && (dx != 0f || dy != 0f);
        freeLook.XAxis.InputAxisValue = moving ? m_TurnSpeed * (dx / Screen.Width * 2f) / dt : 0f;
        freeLook.YAxis.InputAxisValue = moving ? m_TurnSpeed * (dy / Screen.Height) / dt : 0f;
    }

    private static bool HasFinger(IReadOnlyList<Touch> touches, int fingerId)
    {
        for (int i = 0; i < touches.Count; i++)
        {
            if (touches[i].FingerId == fingerId)
            {
                return true;
            }
        }
        return false;
    }

    private static bool IsPointerOverUIObject(Touch touch) =>
        UISystem.Active is { } ui && ui.IsPointerOverUI(touch.Position);

    private IReadOnlyList<Touch> ScreenTouches()
    {
        m_Touches.Clear();
        // An index loop: the list comes as an interface, whose enumerator would be boxed twice a frame.
        IReadOnlyList<Touch> all = Input.Touches;
        for (int i = 0; i < all.Count; i++)
        {
            if (all[i].Source == TouchSource.Device)
            {
                m_Touches.Add(all[i]);
            }
        }
        return m_Touches;
    }

    private void DropAdoption()
    {
        m_IsPointerOverIndex.Clear();
        m_TouchIndex = -1;
        m_TouchFingerId = -1;
    }
}
