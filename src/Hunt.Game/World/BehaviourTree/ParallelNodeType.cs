namespace Hunt.Game.World.BehaviourTree;

/// <summary>When a parallel node succeeds: the "All" kinds need every child to agree, the "One" kinds any child.</summary>
public enum ParallelNodeType
{
    AllSuccess = 0,
    AllFailure = 1,
    OneSuccess = 2,
    OneFailure = 3,
    OneAny = 4,
    AllAny = 5,
}
