using System.Numerics;
using Hunt.Engine;

namespace Hunt.Game.Characters;

/// <summary>
/// Stand-in for the free-look camera of the camera rig until the camera work lands: keeps the rig
/// behind and above the node it follows, at the middle orbit's distance.
/// </summary>
public class FreeCamera : Component
{
    public static FreeCamera? Instance { get; private set; }

    public GameObject? m_FreeLook;
    public Transform? m_Follow;

    protected override void Awake()
    {
        Instance = this;
        m_FreeLook ??= GameObject;
    }

    protected override void OnDestroy()
    {
        if (Instance == this)
        {
            Instance = null;
        }
    }

    public void Follow(Transform target) => m_Follow = target;

    protected override void LateUpdate()
    {
        if (m_Follow is not { } target || !target.IsAlive())
        {
            return;
        }
        var look = target.Position;
        var flat = Vector3.Normalize(new Vector3(Transform.Position.X - look.X, 0f, Transform.Position.Z - look.Z) + new Vector3(0f, 0f, -1e-4f));
        Transform.Position = Vector3.Lerp(Transform.Position, look + flat * 5f + new Vector3(0f, 1.6f, 0f), MathF.Min(1f, Time.DeltaTime * 8f));
        Transform.LookAt(look);
    }
}
