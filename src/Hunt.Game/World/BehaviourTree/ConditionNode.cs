namespace Hunt.Game.World.BehaviourTree;

/// <summary>A test of the world; derived nodes answer success or failure, a plain one keeps running.</summary>
public class ConditionNode : Node
{
    public override NodeType m_NodeType => NodeType.Condition;
}
