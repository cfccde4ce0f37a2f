namespace Hunt.Engine.Navigation;

/// <summary>How a planned path ends: at the destination, at the reachable point nearest to it, or not at all.</summary>
public enum NavPathStatus
{
    Complete,
    Partial,
    Invalid,
}
