namespace Hunt.Content.Tests.Support;

/// <summary>
/// Test classes that step a whole game in real time against a wall-clock budget run alone, one at a
/// time: <c>LeaderOnTheRoomHostTests</c> plays a defence wave's 10 s countdown over loopback KCP
/// within 30 s, which the other classes' boots, sharing the process's cores, stretch past it.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class WallClockBudgets
{
    public const string Name = "wall-clock budgets";
}
