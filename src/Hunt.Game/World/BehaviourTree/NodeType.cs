namespace Hunt.Game.World.BehaviourTree;

/// <summary>The kinds of node, as each node reports itself.</summary>
public enum NodeType
{
    None = 0,
    Selector = 1,
    RandomSelector = 2,
    Sequence = 3,
    Decorator = 4,
    Parallel = 5,
    Condition = 6,
    Action = 7,
}
