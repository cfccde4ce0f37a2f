using System.Numerics;
using Hunt.Engine;

namespace Hunt.Game.Hud;

/// <summary>One screen marker of <see cref="SceneTargetUI"/>: its object, what it follows, the height it is first placed at, its edge margin and last screen point.</summary>
[CopiedByValue]
public sealed class SceneTargetMarker
{
    public GameObject? m_UI;
    public float m_Height = 1.5f;
    public Transform? m_Target;
    public Vector2 m_PointOffset;
    public Vector2 m_Point;
}
