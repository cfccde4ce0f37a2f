using Hunt.Engine;

namespace Hunt.Game.Characters;

/// <summary>Stand-in for the free-look camera of the camera rig until the character subsystem lands.</summary>
public class FreeCamera : Component
{
    public static FreeCamera? Instance { get; private set; }

    public GameObject? m_FreeLook;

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
}
