namespace Hunt.Game.World.BehaviourTree;

/// <summary>Tries its children in order: the first that does not fail decides; all failing (or none) fails.</summary>
public class SelectorNode : Node
{
    public override NodeType m_NodeType => NodeType.Selector;

    public override NodeExecuteType Execute()
    {
        foreach (var child in m_ChildNodes)
        {
            var result = child.Execute();
            if (result != NodeExecuteType.Failure)
            {
                return result;
            }
        }
        return NodeExecuteType.Failure;
    }
}
