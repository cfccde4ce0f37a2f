using Hunt.Engine;

namespace Hunt.Game.World.BehaviourTree;

/// <summary>
/// The component that runs a behaviour tree once a frame, giving its nodes the frame time. At
/// creation it builds the demonstration tree: a selector over a selector with a test action, a
/// selector with a plain condition, an empty sequence and an empty random selector. No monster
/// uses it; the brains are state machines.
/// </summary>
public class RootNode : Component
{
    [NotCopied]
    public Node? m_RootNode;

    public float m_DeltaTime;

    protected override void Awake()
    {
        var top = new SelectorNode { m_RootNode = this };
        top.Add(new SelectorNode()).Add(new TestAction());
        top.Add(new SelectorNode()).Add(new ConditionNode());
        top.Add(new SequenceNode());
        top.Add(new RandomSelectorNode());
        m_RootNode = top;
    }

    protected override void Update()
    {
        m_DeltaTime = Time.DeltaTime;
        m_RootNode?.Execute();
    }
}
