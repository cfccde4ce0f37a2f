namespace Hunt.Engine.Physics;

/// <summary>Whether a query touches trigger colliders: as <see cref="Physics.QueriesHitTriggers"/> says, never, or always.</summary>
public enum QueryTriggers
{
    UseGlobal,
    Ignore,
    Collide,
}
