using System.Numerics;
using Hunt.Engine;
using Hunt.Game.Core;
using Hunt.Game.Flow;
using Hunt.Game.World;

namespace Hunt.Content.Scenes;

/// <summary>
/// A crowd fight for measuring (<c>--crowd N</c>, and the frame benchmarks): in the first mission
/// scene of the run, once the hunter stands in it, N monsters of every kind in turn come up in
/// rings round her and hunt her with their own brains. She holds out, so the fight stays where it
/// is for the whole run.
/// </summary>
public sealed class CrowdFight : Component
{
    /// <summary>The mission a crowd run takes when none is given.</summary>
    public const int StarterMission = 1001;

    /// <summary>The monster rows of the tables: the three kinds and the green variants.</summary>
    public static readonly int[] Kinds = [1001, 2001, 2002, 2003, 2004];

    // Per engine, as the scene events it hooks are; the count carries over to the engine a run builds next.
    private static readonly EngineSlot<bool> s_Hooked = new(() => false);
    private static readonly EngineSlot<bool> s_Placed = new(() => false);
    private static readonly EngineSlot<int?> s_Count = new(() => null, inherited: true);

    /// <summary>How many monsters the run's first mission gets (from here on); null for none.</summary>
    public static int? Count
    {
        get => s_Count.Value;
        set
        {
            s_Count.Value = value;
            s_Placed.Value = false;
        }
    }

    /// <summary>Puts the crowd into the first mission scene while a count is set (hooked once).</summary>
    public static void Hook()
    {
        if (s_Hooked.Value)
        {
            return;
        }
        s_Hooked.Value = true;
        SceneManager.SceneLoaded += scene =>
        {
            if (Count is not null && !s_Placed.Value && GameScenes.MissionScenes.Contains(scene.Name))
            {
                new GameObject(nameof(CrowdFight)).AddComponent<CrowdFight>();
            }
        };
    }

    /// <summary>Rings of monsters 3 to 7 m round the hunter, the kinds taking turns; her health is made too deep to run out.</summary>
    public static void Surround(ActorController actors, int count)
    {
        var player = actors.m_Player ?? throw new InvalidOperationException("the mission has no hunter");
        var centre = player.Transform.Position;
        for (int i = 0; i < count; i++)
        {
            float radius = 3f + i % 3 * 2f;
            float angle = i * 2.4f;
            var at = centre + new Vector3(MathF.Sin(angle) * radius, 0f, MathF.Cos(angle) * radius);
            _ = actors.SpawnMonster(Kinds[i % Kinds.Length], at) ?? throw new InvalidOperationException("a monster did not spawn");
        }
        player.m_CharacterHealthy!.m_MaxValue = 1e9f;
        player.m_CharacterHealthy.SetHealthy(1e9f);
    }

    protected override void Update()
    {
        if (LoadingService.Instance is not { m_IsLoading: false } || ActorController.Instance is not { m_Player: { m_Init: true } } actors
            || Count is not { } count)
        {
            return;
        }
        s_Placed.Value = true;
        Enabled = false;
        Surround(actors, count);
    }
}
