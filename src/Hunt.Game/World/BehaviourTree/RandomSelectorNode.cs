using Hunt.Engine;

namespace Hunt.Game.World.BehaviourTree;

/// <summary>Tries its children in a random order: the first that does not fail decides; all failing (or none) fails.</summary>
public class RandomSelectorNode : Node
{
    public readonly List<Node> m_RandomList = [];

    public override NodeType m_NodeType => NodeType.RandomSelector;

    public override NodeExecuteType Execute()
    {
        m_RandomList.Clear();
        m_RandomList.AddRange(m_ChildNodes);
        while (m_RandomList.Count > 0)
        {
            int index = GameRandom.Range(0, m_RandomList.Count);
            var result = m_RandomList[index].Execute();
            if (result != NodeExecuteType.Failure)
            {
                return result;
            }
            m_RandomList.RemoveAt(index);
        }
        return NodeExecuteType.Failure;
    }
}
