namespace Hunt.Game.World.BehaviourTree;

/// <summary>What a node reports for one evaluation.</summary>
public enum NodeExecuteType
{
    Executing = 0,
    Success = 1,
    Failure = 2,
}
