using Hunt.Engine;

namespace Hunt.Game.Characters.Cameras;

/// <summary>Copies another node's position (and, unless <see cref="m_LockRotate"/>, its rotation) every frame.</summary>
public class FollowTargetTransform : Component
{
    public Transform? m_FollowTarget;
    public bool m_LockRotate;

    protected override void LateUpdate()
    {
        if (!m_FollowTarget.IsAlive())
        {
            return;
        }
        Transform.Position = m_FollowTarget.Position;
        if (!m_LockRotate)
        {
            Transform.Rotation = m_FollowTarget.Rotation;
        }
    }
}
