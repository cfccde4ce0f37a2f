using Hunt.Engine;
using Hunt.Engine.Animation;

namespace Hunt.Game.Characters;

/// <summary>One climb target: a point ("ClimbTarget") a body part reaches within a window of the climb clip's normalised time.</summary>
public sealed class AnimatorMatch
{
    public Transform m_TargetPoint = new GameObject("ClimbTarget").Transform;
    public AvatarTarget m_MatchBody = AvatarTarget.RightFoot;
    public float m_StartTime = 1f;
    public float m_EndTime = 1f;
}
