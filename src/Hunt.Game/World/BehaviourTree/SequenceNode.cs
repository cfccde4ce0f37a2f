namespace Hunt.Game.World.BehaviourTree;

/// <summary>Runs its children in order while they succeed: the first running or failing one decides; all succeeding (or none) succeeds.</summary>
public class SequenceNode : Node
{
    public override NodeType m_NodeType => NodeType.Sequence;

    public override NodeExecuteType Execute()
    {
        foreach (var child in m_ChildNodes)
        {
            var result = child.Execute();
            if (result != NodeExecuteType.Success)
            {
                return result;
            }
        }
        return NodeExecuteType.Success;
    }
}
