/*
 * Supplies the monster that the derived tests work on, together with the data tables it reads. The
 * constructor fills the tables first and only then calls Make, since a monster looks up its skills
 * and meat qualities there. Make builds the object tree, hands over the row and the animator
 * controller, and calls Init last. The expected numbers in the derived tests rest on the values
 * set here, so changing one of them shifts results elsewhere.
 */
using System.Numerics;
using Hunt.Engine;
using Hunt.Engine.Animation;
using Hunt.Game.Data;
using Hunt.Game.Tests.Data;
using Hunt.Game.Tests.Core;
using Hunt.Game.World;

namespace Hunt.Game.Tests.World;

/// <summary>
/// A small monster by hand: one row with two melee skills and one meat quality for every part,
/// a state machine whose states carry the monster tags, and one body part per hit group.
/// </summary>
public abstract class MonsterTestBase : CoreTestBase
{
    protected MonsterTestBase() : base(1.0 / 64.0)
    {
        Data = new DataService(new DataServiceSetup { Files = new InactiveFiles(), PersistentFolder = "", PackagedFolder = "" });
        Data.m_MeatQualityData[1] = Meat;
        foreach (var skill in new[] { Skill(11, 1), Skill(12, 2), Skill(13, 3) })
        {
            Data.m_MonsterSkillData[skill.Id] = skill;
        }
        // Each read of Row makes a new object, so the table's row and the monster's clone are
        // separate, and changing one leaves the other alone.
        Data.m_MonsterBaseData[Row.Id] = Row;
        Monster = Make(Row.Clone());
    }

    protected DataService Data { get; }

    protected Monster Monster { get; }

    /// <summary>
    /// Two hit-type entries and one weapon-type entry: weapon type 0 and attack types 0 and 1 are
    /// inside the tables, and anything higher tests the edge.
    /// </summary>
    protected static MeatQualitySubJson Meat => new()
    {
        Id = 1, NeedSharpnessLevel = 2, GetHitTypeReduction = [2, 1], HealthyReduction = 1f, StateReduction = 1f, EnduranceReduction = 1f,
        WeaponTypeReduction = [0.8f],
    };

    /// <summary>
    /// Full gauges are 100, 50 and 40. The nine meat quality entries, one for each body group, all
    /// point at the single quality with Id 1.
    /// </summary>
    protected static MonsterBaseSubJson Row => new()
    {
        Id = 1001, ModelName = "Test", BaseSize = 1f, ModelScale = 1f, BodySharpnessLevel = 4, MaxHealthy = 100f, MaxEndurance = 50f, MaxState = 40f,
        AutoAddEndurance = 10f, NormalSkillDataID = [11, 12], CrazySkillDataID = [13], MeatQualityDataID = [1, 1, 1, 1, 1, 1, 1, 1, 1],
        PeelingMonsterProps = [501, 502], PeelingMonsterPropWeights = [1, 1], PeelingGetPropCount = 2,
    };

    /// <summary>
    /// The attack index picks the state of the same number, so skill 12 with index 2 plays
    /// Attack_2. Each use costs 5 stamina.
    /// </summary>
    protected static MonsterSkillSubJson Skill(int id, int attackIndex) =>
        new() { Id = id, AttackIndex = attackIndex, CrossTime = 0.1f, Damage = 10f, HitForce = 1f, MoveSpeed = 1f, Endurance = 5f, Duration = 1f };

    /// <summary>
    /// Tags are what mark a state as idle, hit, fall, death or attack, so they matter as much as
    /// the names. No transitions are added, so a state is reached only when code asks for it.
    /// IsGround starts at 1, which puts the monster on the ground.
    /// </summary>
    protected static AnimatorController Controller()
    {
        var c = new AnimatorController("Test")
            .AddParameter("IsGround", AnimatorParameterType.Bool, 1f)
            .AddParameter("IsDie", AnimatorParameterType.Bool)
            .AddParameter("UnAct", AnimatorParameterType.Bool)
            .AddParameter("LoopAttack", AnimatorParameterType.Bool)
            .AddParameter("Turn", AnimatorParameterType.Float, 90f);
        var m = c.AddLayer("Base Layer").StateMachine;
        m.DefaultState = m.AddState("Idle", new AnimationClip("Idle", 1f) { }, "Idle");
        m.AddState("Walk", new AnimationClip("Walk", 1f), "Walk");
        m.AddState("GetHit1", new AnimationClip("GetHit1", 1f), "GetHit");
        m.AddState("GetHit2", new AnimationClip("GetHit2", 1f), "GetHitFall");
        m.AddState("Die", new AnimationClip("Die", 1f), "Die");
        var attack = m.AddSubMachine("Attack");
        foreach (int n in new[] { 1, 2, 3 })
        {
            attack.AddState("Attack_" + n, new AnimationClip("Attack_" + n, 1f), "Attack");
        }
        return c.Build();
    }

    protected static Monster Make(MonsterBaseSubJson row, Vector3 position = default)
    {
        var root = new GameObject("Monster") { Tag = MonsterLayers.MonsterRootTag };
        root.Transform.Position = position;
        root.AddComponent<Rigidbody>().UseGravity = false;
        root.AddComponent<CapsuleCollider>();
        var model = new GameObject("Model");
        model.Transform.SetParent(root.Transform, false);
        model.AddComponent<Animator>();
        var colliders = new GameObject("Colliders");
        colliders.Transform.SetParent(root.Transform, false);
        // Builds one node per hit group under Colliders, named from the driver's own list, with a
        // single tagged trigger part beneath it. The tree must be complete before Init is called.
        foreach (string group in MonsterAnimator.s_BodyGroups)
        {
            var g = new GameObject(group);
            g.Transform.SetParent(colliders.Transform, false);
            var part = new GameObject(group + "_0") { Tag = MonsterLayers.MonsterTag };
            part.Transform.SetParent(g.Transform, false);
            part.AddComponent<CapsuleCollider>().IsTrigger = true;
            part.AddComponent<BodyCollider>();
        }
        var monster = root.AddComponent<Monster>();
        monster.m_RuntimeAnimatorControllerNormal = Controller();
        monster.m_MonsterData = row;
        // Driven by hand; the brain's own tests let it think.
        monster.m_UseAI = false;
        monster.Init();
        return monster;
    }
}
