using Hunt.Engine;

namespace Hunt.Game.Characters;

/// <summary>The switch between the free-look camera and cut cameras; the camera subsystem gives it its blends.</summary>
public class CameraController : Component
{
    public static CameraController? Instance { get; private set; }

    public bool m_SmoothCut = true;

    /// <summary>True: switches blend over 0.5 s; false: they are instant cuts.</summary>
    public void ChangeCutCameraSmooth(bool smooth) => m_SmoothCut = smooth;

    protected override void Awake() => Instance = this;
}
