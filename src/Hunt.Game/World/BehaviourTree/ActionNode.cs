namespace Hunt.Game.World.BehaviourTree;

/// <summary>A deed in the world; derived nodes do it, a plain one keeps running.</summary>
public class ActionNode : Node
{
    public override NodeType m_NodeType => NodeType.Action;
}
