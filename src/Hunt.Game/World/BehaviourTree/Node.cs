namespace Hunt.Game.World.BehaviourTree;

/// <summary>
/// A node of a behaviour tree: its ordered children, its parent and the root component that owns
/// the tree. Each evaluation returns running, success or failure; a plain node keeps running.
/// </summary>
public class Node
{
    public readonly List<Node> m_ChildNodes = [];
    public Node? m_ParentNode;
    public RootNode? m_RootNode;

    public virtual NodeType m_NodeType => NodeType.None;

    public virtual NodeExecuteType Execute() => NodeExecuteType.Executing;

    /// <summary>Appends <paramref name="child"/> under this node, in this node's tree.</summary>
    public T Add<T>(T child) where T : Node
    {
        child.m_ParentNode = this;
        child.m_RootNode = m_RootNode;
        m_ChildNodes.Add(child);
        return child;
    }
}
