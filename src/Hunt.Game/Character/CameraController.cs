using Hunt.Engine;
using Hunt.Game.Core;

namespace Hunt.Game.Characters;

/// <summary>Stand-in for the camera switch of the camera rig until the character subsystem lands.</summary>
public class CameraController : Component
{
    public static CameraController? Instance { get; private set; }

    public bool m_Smooth = true;

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this)
        {
            Instance = null;
        }
    }

    public void ChangeCutCameraSmooth(bool smooth)
    {
        m_Smooth = smooth;
        SeamLog.Record("CameraController.ChangeCutCameraSmooth:" + smooth);
    }
}
