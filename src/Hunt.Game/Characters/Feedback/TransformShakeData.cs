using System.Numerics;
using Hunt.Engine;

namespace Hunt.Game.Characters.Feedback;

/// <summary>One shaken node: its rest position, the current leg between random points and the time run.</summary>
public sealed class TransformShakeData
{
    public Transform m_Transform = null!;
    public float m_MaxShakeDistance;
    public float m_ShakeSpeed;
    public float m_AllTime;
    public bool m_IsEnd;
    public Vector3 m_InitLocalPosition;
    public Vector3 m_LastEndLocalPosition;
    public Vector3 m_CurrentShakeTargetPosition;
    public float m_CurrentShakeSpeed;
    public float m_PerCurrentTime;
    public float m_AllCurrentTime;
}
