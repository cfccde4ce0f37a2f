using System.Numerics;
using Hunt.Engine;
using Hunt.Game.City;
using Hunt.Game.Core;
using Hunt.Game.Flow;
using Hunt.Game.Net.Rooms;
using Hunt.Game.World;

namespace Hunt.Content.Scenes;

/// <summary>
/// For unattended smoke runs of the monsters: with HUNT_SMOKE_MONSTERS set to 1, the city takes
/// the first mission and sets off, and in the mission each monster kind stands in front of the
/// hunter and runs through its skills (a flyer is asked to land once it hovers), while one more
/// zombie lies toppled; the hunter is held where she stood.
/// </summary>
public sealed class SmokeMonsters : Component
{
    public const string Variable = "HUNT_SMOKE_MONSTERS";
    public const float Delay = 1f;
    public const float AttackEvery = 2.5f;

    public static readonly int[] Kinds = [1001, 2001, 2002];

    private readonly List<Monster> m_Monsters = [];
    private Monster? m_Toppled;
    private Vector3 m_Stand;
    private float m_Waited;
    private float m_NextAttack;
    private int m_Skill;

    public static bool IsRequested => Environment.GetEnvironmentVariable(Variable) == "1";

    // Per engine, as the scene events it hooks are.
    private static readonly EngineSlot<bool> s_Hooked = new(() => false);

    /// <summary>Puts the driver into every city and mission scene while requested (hooked once).</summary>
    public static void Hook()
    {
        if (s_Hooked.Value)
        {
            return;
        }
        s_Hooked.Value = true;
        SceneManager.SceneLoaded += scene =>
        {
            if (IsRequested && (scene.Name == CityScene.Name || GameScenes.MissionScenes.Contains(scene.Name)))
            {
                new GameObject(nameof(SmokeMonsters)).AddComponent<SmokeMonsters>();
            }
        };
    }

    protected override void Update()
    {
        if (LoadingService.Instance is not { m_IsLoading: false } || ActorController.Instance?.m_Player is not { } hunter)
        {
            return;
        }
        m_Waited += Time.DeltaTime;
        if (m_Waited < Delay)
        {
            return;
        }
        if (GameController.Instance is not { m_OnMission: true })
        {
            NetClientService.Session.AddMissionUUID(SmokeFight.FirstMission);
            GameObject.FindFirst<ChangeMap>()?.Submit();
            Enabled = false;
            return;
        }
        if (m_Monsters.Count == 0)
        {
            m_Stand = hunter.Transform.Position;
            Spawn(hunter.Transform);
        }
        // Blows would knock her about and the camera with her; the picture wants the same framing on every run.
        hunter.Transform.Position = m_Stand;
        if (hunter.m_Rigidbody is { } body)
        {
            body.Velocity = Vector3.Zero;
        }
        foreach (var flyer in m_Monsters.Where(m => m.m_IsFly && !m.m_ReqLand && m.m_MonsterAnimator?.CurrentTag == "FlyIdle"))
        {
            flyer.m_MonsterAnimator!.ReqLand();
        }
        m_NextAttack -= Time.DeltaTime;
        if (m_NextAttack > 0f)
        {
            return;
        }
        m_NextAttack = AttackEvery;
        foreach (var monster in m_Monsters.Where(m => !m.IsDie() && !m.m_IsFly && m.m_MonsterSkillDatas.Count > 0))
        {
            monster.SetCurrentNormalSkillData(m_Skill % monster.m_MonsterSkillDatas.Count);
            monster.Attack();
        }
        m_Skill++;
        m_Toppled?.GetHit(0f, 0f, m_Toppled.m_MonsterState!.m_TargetValue);
    }

    private void Spawn(Transform hunter)
    {
        // The dungeon's own monsters keep to their points, so the picture shows the smoke's four.
        foreach (var own in ActorController.Instance!.m_Monsters)
        {
            own.m_UseAI = false;
        }
        var ahead = hunter.Forward with { Y = 0f };
        ahead = ahead.LengthSquared() > 1e-6f ? Vector3.Normalize(ahead) : Vectors.Forward;
        var side = Vector3.Cross(Vectors.Up, ahead);
        var places = new (int Id, float Ahead, float Side)[] { (1001, 4f, -3f), (2001, 4.5f, 3f), (2002, 11f, 0f), (1001, 3.5f, 0.5f) };
        foreach (var (id, a, s) in places)
        {
            var at = hunter.Position + ahead * a + side * s;
            if (ActorController.Instance!.SpawnMonster(id, at) is not { } monster)
            {
                continue;
            }
            // The smoke drives them, not their brains.
            monster.m_UseAI = false;
            monster.Transform.LookAt(hunter.Position with { Y = at.Y });
            monster.m_DirectionVector = -ahead;
            m_Monsters.Add(monster);
        }
        if (m_Monsters.Count == 4)
        {
            m_Toppled = m_Monsters[3];
            m_Monsters.RemoveAt(3);
        }
    }
}
