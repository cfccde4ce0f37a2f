using System.Numerics;
using Hunt.Engine;

namespace Hunt.Game.World.Monsters;

/// <summary>
/// How a brain walks its monster: the navigation agent on the monster's "NavAgent" child plans the
/// path, and the brain only writes the planned direction into the monster. A brain without an agent
/// plans nothing and counts as arrived.
/// </summary>
public static class MonsterAISteering
{
    /// <summary>The name the monster templates give the child that carries the planner.</summary>
    public const string AgentName = "NavAgent";

    public static NavigationAgent? FindAgent(Transform monster) => monster.Find(AgentName)?.GetComponent<NavigationAgent>();

    /// <summary>Plans from the monster to <paramref name="destination"/> and writes the flat direction; true once arrived.</summary>
    public static bool Steer(NavigationAgent? agent, Monster monster, Vector3 destination)
    {
        if (agent is null)
        {
            return true;
        }
        agent.Transform.Position = monster.Transform.Position;
        agent.SetDestination(destination);
        var velocity = agent.Velocity;
        velocity.Y = 0f;
        if (velocity.LengthSquared() > 1e-8f)
        {
            monster.m_DirectionVector = Vector3.Normalize(velocity);
        }
        return Arrived(agent);
    }

    public static bool Arrived(NavigationAgent agent) => agent.RemainingDistance <= agent.StoppingDistance;

    /// <summary>The agent back on its monster after the monster was away (hidden or pooled).</summary>
    public static void Warp(NavigationAgent? agent, Monster? monster)
    {
        if (agent is null || monster is null)
        {
            return;
        }
        var position = monster.Transform.Position;
        agent.Transform.Position = position;
        agent.Warp(position);
    }
}
