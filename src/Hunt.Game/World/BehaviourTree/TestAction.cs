using Hunt.Engine;

namespace Hunt.Game.World.BehaviourTree;

/// <summary>The demonstration tree's action: it says so in the log and succeeds.</summary>
public class TestAction : ActionNode
{
    public const string Message = "TestAction";

    public override NodeExecuteType Execute()
    {
        Log.Debug(Message);
        return NodeExecuteType.Success;
    }
}
