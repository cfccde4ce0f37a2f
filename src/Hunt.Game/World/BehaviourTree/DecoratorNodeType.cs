namespace Hunt.Game.World.BehaviourTree;

/// <summary>How a decorator changes its child's result.</summary>
public enum DecoratorNodeType
{
    UntilSuccess = 0,
    UntilFailure = 1,
    Limit = 2,
    Timer = 3,
    TimeLimit = 4,
    Invert = 5,
}
