namespace Hunt.Game.World.BehaviourTree;

/// <summary>
/// Changes its child's result by its kind: runs until the child succeeds or fails, limits the runs
/// or the time a child may keep running, waits before running it, or inverts it. Counts runs or
/// seconds of the root's frame time in <see cref="m_NowTime"/> against <see cref="m_Timer"/>.
/// </summary>
public class DecoratorNode : Node
{
    public DecoratorNodeType m_DecoratorNodeType;
    public float m_Timer = 5f;
    public float m_NowTime;

    public override NodeType m_NodeType => NodeType.Decorator;

    private float DeltaTime => m_RootNode?.m_DeltaTime ?? 0f;

    public override NodeExecuteType Execute()
    {
        foreach (var child in m_ChildNodes)
        {
            switch (m_DecoratorNodeType)
            {
                case DecoratorNodeType.UntilSuccess:
                    return child.Execute() == NodeExecuteType.Success ? NodeExecuteType.Success : NodeExecuteType.Executing;
                case DecoratorNodeType.UntilFailure:
                    return child.Execute() == NodeExecuteType.Failure ? NodeExecuteType.Success : NodeExecuteType.Executing;
                case DecoratorNodeType.Limit:
                    if (m_NowTime >= m_Timer)
                    {
                        m_NowTime = 0f;
                        return NodeExecuteType.Failure;
                    }
                    m_NowTime += 1f;
                    return RunCounted(child);
                case DecoratorNodeType.Timer:
                    if (m_NowTime < m_Timer)
                    {
                        m_NowTime += DeltaTime;
                        continue;
                    }
                    return RunCounted(child);
                case DecoratorNodeType.TimeLimit:
                    if (m_NowTime >= m_Timer)
                    {
                        m_NowTime = 0f;
                        return NodeExecuteType.Failure;
                    }
                    m_NowTime += DeltaTime;
                    return RunCounted(child);
                case DecoratorNodeType.Invert:
                    return child.Execute() switch
                    {
                        NodeExecuteType.Success => NodeExecuteType.Failure,
                        NodeExecuteType.Failure => NodeExecuteType.Success,
                        var running => running,
                    };
            }
        }
        return NodeExecuteType.Success;
    }

    /// <summary>A child that finished starts the count again.</summary>
    private NodeExecuteType RunCounted(Node child)
    {
        var result = child.Execute();
        if (result != NodeExecuteType.Executing)
        {
            m_NowTime = 0f;
        }
        return result;
    }
}
