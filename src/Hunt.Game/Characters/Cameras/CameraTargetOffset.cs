using System.Numerics;
using Hunt.Engine;

namespace Hunt.Game.Characters.Cameras;

/// <summary>
/// Holds its node at a fixed offset in camera axes from where it was made (for example beside the
/// character): at creation it leaves an anchor "CameraTargetParent" in its place, and after each
/// frame's updates it stands at the anchor plus the offset turned by the main camera.
/// </summary>
public class CameraTargetOffset : Component
{
    public const string AnchorName = "CameraTargetParent";

    public Vector3 m_Offset;
    public Transform? m_InitParent;
    public Transform? m_Camera;

    protected override void Awake()
    {
        var anchor = new GameObject(AnchorName).Transform;
        anchor.SetParent(Transform.Parent, false);
        anchor.Position = Transform.Position;
        m_InitParent = anchor;
        m_Camera = Camera.Main?.Transform;
    }

    protected override void LateUpdate()
    {
        if (!m_Camera.IsAlive())
        {
            m_Camera = Camera.Main?.Transform;
        }
        if (m_InitParent.IsAlive() && m_Camera.IsAlive())
        {
            Transform.Position = m_InitParent.Position + m_Camera.TransformDirection(m_Offset);
        }
    }
}
