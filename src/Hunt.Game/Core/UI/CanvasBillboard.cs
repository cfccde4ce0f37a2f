using Hunt.Engine;

namespace Hunt.Game.Core.UI;

/// <summary>Turns a world-space canvas so that its forward axis points at the main camera, each frame.</summary>
public class CanvasBillboard : Component
{
    public Transform? m_Camera;

    protected override void Start() => m_Camera = Camera.Main?.Transform;

    protected override void Update()
    {
        if (m_Camera.IsAlive())
        {
            Transform.LookAt(m_Camera!.Position);
        }
    }
}
