/*
 * Tests how behaviour tree nodes combine their children's results, using Fixed leaves that give a
 * set answer and count their runs. Make and Of turn the short strings of the test rows into nodes
 * and results, so one theory covers the selectors, sequence, parallel, decorators and leaf kinds.
 * Separate tests run the Limit, Timer and TimeLimit decorators repeatedly, because their answer
 * depends on earlier calls. The last test checks the tree that RootNode builds for itself when it
 * is added to an object.
 */
using Hunt.Engine;
using Hunt.Game.Tests.Core;
using Hunt.Game.World.BehaviourTree;

namespace Hunt.Game.Tests.World.BehaviourTree;

/// <summary>Each kind of node over children with fixed results, the counting decorators over time, and the demonstration tree.</summary>
public sealed class BehaviourTreeTests : CoreTestBase
{
    /// <summary>A child that always answers the same and counts how often it was asked.</summary>
    private sealed class Fixed(NodeExecuteType result) : Node
    {
        public int m_Runs;

        public override NodeExecuteType Execute()
        {
            m_Runs++;
            return result;
        }
    }

    /// <summary>
    /// Any letter other than S and F counts as Executing, so a mistyped letter in a row would pass
    /// for E.
    /// </summary>
    private static NodeExecuteType Of(char c) => c switch
    {
        'S' => NodeExecuteType.Success,
        'F' => NodeExecuteType.Failure,
        _ => NodeExecuteType.Executing,
    };

    /// <summary>
    /// The part after the colon names an enum member: "Parallel:OneAny" becomes a ParallelNode with
    /// the OneAny rule. An unknown kind or rule throws, so a misspelt row fails and does not test
    /// the wrong node.
    /// </summary>
    private static Node Make(string kind) => kind.Split(':') switch
    {
        ["Selector"] => new SelectorNode(),
        ["RandomSelector"] => new RandomSelectorNode(),
        ["Sequence"] => new SequenceNode(),
        ["Parallel", var rule] => new ParallelNode { m_ParallelNodeType = Enum.Parse<ParallelNodeType>(rule) },
        ["Decorator", var rule] => new DecoratorNode { m_DecoratorNodeType = Enum.Parse<DecoratorNodeType>(rule) },
        ["Condition"] => new ConditionNode(),
        ["Action"] => new ActionNode(),
        _ => throw new ArgumentException(kind),
    };

    /// <summary>
    /// The number asked shows where a node stops. A Selector over "FEF" passes the failure, stops
    /// at the running child and has asked 2, whereas a Parallel asks all its children even when the
    /// first would settle the result. It is -1 for RandomSelector over "FFE", where the count
    /// depends on the random order.
    /// </summary>
    [Theory]
    // node kind, children's results (S success, F failure, E executing) -> result, children asked
    [InlineData("Selector", "", 'F', 0)]
    [InlineData("Selector", "FFS", 'S', 3)]
    [InlineData("Selector", "FEF", 'E', 2)]
    [InlineData("Selector", "FFF", 'F', 3)]
    [InlineData("RandomSelector", "", 'F', 0)]
    [InlineData("RandomSelector", "FFF", 'F', 3)]
    [InlineData("RandomSelector", "FFE", 'E', -1)]
    [InlineData("RandomSelector", "SS", 'S', 1)]
    [InlineData("Sequence", "", 'S', 0)]
    [InlineData("Sequence", "SSS", 'S', 3)]
    [InlineData("Sequence", "SFS", 'F', 2)]
    [InlineData("Sequence", "SES", 'E', 2)]
    [InlineData("Parallel:AllSuccess", "SS", 'S', 2)]
    [InlineData("Parallel:AllSuccess", "ES", 'E', 2)]
    [InlineData("Parallel:AllFailure", "FF", 'S', 2)]
    [InlineData("Parallel:AllFailure", "FS", 'E', 2)]
    [InlineData("Parallel:OneSuccess", "FS", 'S', 2)]
    [InlineData("Parallel:OneSuccess", "FE", 'E', 2)]
    [InlineData("Parallel:OneFailure", "SS", 'E', 2)]
    [InlineData("Parallel:OneFailure", "SF", 'S', 2)]
    [InlineData("Parallel:OneAny", "EF", 'S', 2)]
    [InlineData("Parallel:OneAny", "EE", 'E', 2)]
    [InlineData("Parallel:AllAny", "SF", 'S', 2)]
    [InlineData("Parallel:AllAny", "SE", 'E', 2)]
    [InlineData("Decorator:UntilSuccess", "S", 'S', 1)]
    [InlineData("Decorator:UntilSuccess", "F", 'E', 1)]
    [InlineData("Decorator:UntilFailure", "F", 'S', 1)]
    [InlineData("Decorator:UntilFailure", "S", 'E', 1)]
    [InlineData("Decorator:Invert", "S", 'F', 1)]
    [InlineData("Decorator:Invert", "F", 'S', 1)]
    [InlineData("Decorator:Invert", "E", 'E', 1)]
    [InlineData("Decorator:Invert", "", 'S', 0)]
    [InlineData("Condition", "", 'E', 0)]
    [InlineData("Action", "", 'E', 0)]
    public void EachKindOfNodeCombinesItsChildrensResults(string kind, string children, char result, int asked)
    {
        var node = Make(kind);
        // Select is lazy, so ToList is needed to add the children before Execute. Without it they
        // would be added only when the assertions enumerate the list, and once more at each
        // enumeration.
        var leaves = children.Select(c => node.Add(new Fixed(Of(c)))).ToList();

        Assert.Equal(Of(result), node.Execute());

        Assert.All(leaves, l => Assert.Same(node, l.m_ParentNode));
        if (asked >= 0)
        {
            Assert.Equal(asked, leaves.Sum(l => l.m_Runs));
        }
        // This holds for the random order too: one Execute may skip a child but must not ask it
        // twice.
        Assert.All(leaves, l => Assert.InRange(l.m_Runs, 0, 1));
    }

    [Fact]
    public void ALimitOfFiveFailsOnTheSixthRunOfAKeptRunningChildAndCountsAgain()
    {
        var limit = new DecoratorNode { m_DecoratorNodeType = DecoratorNodeType.Limit };
        var child = limit.Add(new Fixed(NodeExecuteType.Executing));

        // Twelve runs cover two full rounds. Runs 1 to 5 ask the child, run 6 fails without asking
        // it and starts the count again, runs 7 to 11 ask it, and run 12 fails. That makes 10 runs
        // of the child and failures at indexes 5 and 11.
        var results = Enumerable.Range(0, 12).Select(_ => limit.Execute()).ToList();

        Assert.Equal(NodeExecuteType.Failure, results[5]);
        Assert.Equal(NodeExecuteType.Failure, results[11]);
        Assert.Equal(10, results.Count(r => r == NodeExecuteType.Executing));
        Assert.Equal(10, child.m_Runs);
    }

    [Theory]
    // kind, seconds of frames before the child is first asked (or fails) -> the first result that is not "succeeded without asking"
    [InlineData(DecoratorNodeType.Timer, 8, NodeExecuteType.Executing)]
    [InlineData(DecoratorNodeType.TimeLimit, 8, NodeExecuteType.Failure)]
    public void TimedDecoratorsCountTheRootsFrameTime(DecoratorNodeType type, int framesOfHalfASecond, NodeExecuteType after)
    {
        var root = new GameObject("Tree").AddComponent<RootNode>();
        // No engine frame runs in this test, so the frame time is set by hand. Eight calls of 0.5
        // seconds add up to the 4 seconds in m_Timer, and the change of result is expected on the
        // ninth.
        root.m_DeltaTime = 0.5f;
        var decorator = new DecoratorNode { m_DecoratorNodeType = type, m_RootNode = root, m_Timer = 4f };
        var child = decorator.Add(new Fixed(NodeExecuteType.Executing));

        var before = Enumerable.Range(0, framesOfHalfASecond).Select(_ => decorator.Execute()).ToList();

        // The two decorators are opposites. Timer answers Success and leaves the child alone until
        // the time is up, while TimeLimit asks the child on each of the eight calls and then
        // fails.
        Assert.Equal(type == DecoratorNodeType.Timer ? 0 : framesOfHalfASecond, child.m_Runs);
        Assert.All(before, r => Assert.Equal(type == DecoratorNodeType.Timer ? NodeExecuteType.Success : NodeExecuteType.Executing, r));
        Assert.Equal(after, decorator.Execute());
    }

    [Fact]
    public void TheDemonstrationTreeSucceedsEveryFrameThroughItsTestAction()
    {
        var root = new GameObject("Tree").AddComponent<RootNode>();
        // The tree is in place as soon as the component is added, before any frame has run.
        var top = Assert.IsType<SelectorNode>(root.m_RootNode);

        Assert.Equal([NodeType.Selector, NodeType.Selector, NodeType.Sequence, NodeType.RandomSelector], top.m_ChildNodes.Select(c => c.m_NodeType));
        Assert.IsType<TestAction>(Assert.Single(top.m_ChildNodes[0].m_ChildNodes));
        Assert.IsType<ConditionNode>(Assert.Single(top.m_ChildNodes[1].m_ChildNodes));
        Assert.All(top.m_ChildNodes, c => Assert.Same(top, c.m_ParentNode));
        // The nested action is appended to the four branches to show that the root reference
        // reaches deeper levels and not just the direct children.
        Assert.All(top.m_ChildNodes.Append(top.m_ChildNodes[0].m_ChildNodes[0]), c => Assert.Same(root, c.m_RootNode));
        Frames(2);
        // Success has to come from the first branch, the one holding TestAction. Had that failed,
        // the second would have stopped the selector with Executing, which is what a plain
        // ConditionNode answers.
        Assert.Equal(NodeExecuteType.Success, top.Execute());
        // The root takes its time step from the engine's frames, here an eighth of a second, and
        // the timed decorators count with that value.
        Assert.Equal(0.125f, root.m_DeltaTime);
    }
}
