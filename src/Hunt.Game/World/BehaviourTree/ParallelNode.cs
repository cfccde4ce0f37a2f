/*
 * Folds the children's results into one flag: the "All" kinds start true and one disagreeing child
 * clears it, the "One" kinds start false and one match sets it. Nothing is remembered between
 * evaluations, so a finished child runs again next time.
 */
namespace Hunt.Game.World.BehaviourTree;

/// <summary>Runs every child each time, in order; succeeds when its kind's rule holds, else keeps running (it never fails).</summary>
public class ParallelNode : Node
{
    public ParallelNodeType m_ParallelNodeType;

    public override NodeType m_NodeType => NodeType.Parallel;

    public override NodeExecuteType Execute()
    {
        // Without children this starting value is the answer: "All" kinds succeed, "One" kinds
        // keep running.
        bool flag = m_ParallelNodeType is ParallelNodeType.AllSuccess or ParallelNodeType.AllFailure or ParallelNodeType.AllAny;
        foreach (var child in m_ChildNodes)
        {
            var result = child.Execute();
            switch (m_ParallelNodeType)
            {
                case ParallelNodeType.AllSuccess when result != NodeExecuteType.Success:
                case ParallelNodeType.AllFailure when result != NodeExecuteType.Failure:
                case ParallelNodeType.AllAny when result == NodeExecuteType.Executing:
                    flag = false;
                    // Leaves the switch, not the loop, so later children still run.
                    break;
                case ParallelNodeType.OneSuccess when result == NodeExecuteType.Success:
                case ParallelNodeType.OneFailure when result == NodeExecuteType.Failure:
                // Results Executing then Failure give success here, but keep AllAny running.
                case ParallelNodeType.OneAny when result != NodeExecuteType.Executing:
                    flag = true;
                    break;
            }
        }
        return flag ? NodeExecuteType.Success : NodeExecuteType.Executing;
    }
}
