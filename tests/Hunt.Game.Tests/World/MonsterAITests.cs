/*
 * Drives the monster brain in two ways: some tests call a single stage such as TargetCheck,
 * Gather, Choose or ResetAttackTime directly, others switch m_UseAI on and let frames run the
 * whole loop. Brain holds the target, the alert state and the remembered points, while its Attack
 * part holds the skill cache, weight changes and wait counters. A skill passes through Aim, then
 * Gather, then Choose, each leaving state for the next. Tests that call one stage must therefore
 * set up by hand what the earlier stages would have left.
 */
using System.Numerics;
using Hunt.Engine;
using Hunt.Game.Characters;
using Hunt.Game.Data;
using Hunt.Game.World;

namespace Hunt.Game.Tests.World;

/// <summary>
/// The monster brain on the hand-made monster (at the origin, facing +z): which hunter it takes,
/// how its alert rises and falls, which skills fit and how the weighted draw, bursts and crazy mode
/// pace them, and the variants a template may carry.
/// </summary>
public sealed class MonsterAITests : MonsterTestBase
{
    /// <summary>
    /// A start count of -1 keeps crazy mode off, so the skill list is not swapped during tests that
    /// are about something else; the crazy mode test sets its own count.
    /// </summary>
    public MonsterAITests()
    {
        Monster.GameObject.Layer = MonsterLayers.MonsterRoot;
        Monster.m_MonsterData.StartCrazyAttackTime = -1;
    }

    private NormalMonsterAI Brain => Monster.m_NormalMonsterAI!;

    private MonsterAIAttack Attack => Brain.m_Attack;

    /// <summary>
    /// A living hunter gets no Character component at all, so the search has to accept a target
    /// without one and skip only a hunter whose Character says it is dead.
    /// </summary>
    private static GameObject Hunter(Vector3 position, bool dead = false)
    {
        var hunter = new GameObject("Hunter") { Tag = CharacterLayers.PlayerRootName, Layer = CharacterLayers.PlayerRoot };
        hunter.Transform.Position = position;
        hunter.AddComponent<CapsuleCollider>();
        if (dead)
        {
            hunter.AddComponent<Character>().m_IsDie = true;
        }
        return hunter;
    }

    /// <summary>
    /// The box is thin along z and 6 m wide, so it blocks the line of sight between the monster and
    /// a hunter placed further along +z.
    /// </summary>
    private static void Wall(Vector3 centre)
    {
        var wall = new GameObject("Wall");
        wall.Transform.Position = centre;
        wall.AddComponent<BoxCollider>().Size = new Vector3(6f, 3f, 0.5f);
    }

    /// <summary>
    /// A hunter 5.1 m away behind the monster is missed in Normal but found in either warn state,
    /// and one 20 m ahead is found only in Attack. CatchChange takes no one, even at 5 m in plain
    /// view.
    /// </summary>
    [Theory]
    // hunter x, z; state; wall between; hunter dead -> taken
    [InlineData(0f, 5f, MonsterAIState.Normal, false, false, true)]
    [InlineData(-1f, -5f, MonsterAIState.Normal, false, false, false)]
    [InlineData(-1f, -5f, MonsterAIState.WarnHeight, false, false, true)]
    [InlineData(-1f, -5f, MonsterAIState.WarnLow, false, false, true)]
    [InlineData(0f, 20f, MonsterAIState.Normal, false, false, false)]
    [InlineData(0f, 20f, MonsterAIState.Attack, false, false, true)]
    [InlineData(0f, 20f, MonsterAIState.WarnLow, false, false, false)]
    [InlineData(0f, 5f, MonsterAIState.CatchChange, false, false, false)]
    [InlineData(0f, 5f, MonsterAIState.Normal, true, false, false)]
    [InlineData(0f, 5f, MonsterAIState.Normal, false, true, false)]
    public void TheSearchReachesByAlertStateAndSkipsHiddenAndDeadHunters(float x, float z, MonsterAIState state, bool wall, bool dead, bool taken)
    {
        var hunter = Hunter(new Vector3(x, 0f, z), dead);
        if (wall)
        {
            Wall(new Vector3(0f, 1.5f, 2.5f));
        }
        Brain.m_MonsterAIState = state;

        Brain.TargetCheck();

        Assert.Equal(taken ? hunter.Transform : null, Brain.m_FollowTarget);
        Assert.Equal(!taken, Brain.m_IsLostTarget);
    }

    [Fact]
    public void AHeldTargetIsKeptAtAnyDistanceUntilAWallHidesItThenItsLastPointIsSought()
    {
        var hunter = Hunter(new Vector3(0f, 0f, 5f));
        Brain.TargetCheck();
        // The search range applies to finding a target, not to keeping one: 60 m is far beyond
        // what the first search covers, yet only the wall at 30 m breaks the hold.
        hunter.Transform.Position = new Vector3(0f, 0f, 60f);
        Brain.TargetCheck();
        Assert.Equal(hunter.Transform, Brain.m_FollowTarget);
        Assert.Equal(60f, Attack.m_TargetDistance, 0.001f);

        Wall(new Vector3(0f, 1.5f, 30f));
        Brain.TargetCheck();

        Assert.Null(Brain.m_FollowTarget);
        Assert.True(Brain.m_HasLastTarget);
        Assert.Equal(new Vector3(0f, 0f, 60f), Brain.m_LastTargetPoint);
    }

    [Fact]
    public void TheAlertRisesWithATargetFallsFromHighToLowAfterTheWarnTimeAndAHitWakesItAgain()
    {
        Monster.m_MonsterData.WarnHeightTime = 1f;
        Monster.m_UseAI = true;
        var hunter = Hunter(new Vector3(0f, 0f, 5f));
        Frames(2);
        Assert.Equal(MonsterAIState.Attack, Brain.m_MonsterAIState);

        // Deactivating the hunter takes the target away. The state must still be WarnHeight after
        // 0.9 s of the 1 s warn time and WarnLow once 1.1 s have passed.
        hunter.SetActive(false);
        Frames(2);
        Assert.Equal(MonsterAIState.WarnHeight, Brain.m_MonsterAIState);
        Run(0.9);
        Assert.Equal(MonsterAIState.WarnHeight, Brain.m_MonsterAIState);
        Run(0.2);
        Assert.Equal(MonsterAIState.WarnLow, Brain.m_MonsterAIState);

        // Alert raises the state at once, but the warn time has already run out and is not started
        // afresh, so the next frame lowers it again.
        Brain.Alert();
        Assert.Equal(MonsterAIState.WarnHeight, Brain.m_MonsterAIState);
        Frames(1);
        Assert.Equal(MonsterAIState.WarnLow, Brain.m_MonsterAIState);
    }

    [Theory]
    // brain switched on, peer controls the monster, monster dead -> thinks (takes the hunter ahead)
    [InlineData(true, true, false, true)]
    [InlineData(false, true, false, false)]
    [InlineData(true, false, false, false)]
    [InlineData(true, true, true, false)]
    public void OnlyTheControllingPeerThinksForALivingMonster(bool useAI, bool controlled, bool dead, bool thinks)
    {
        // Each refusing row turns just one of the three conditions against the monster, which
        // shows that each alone is enough to stop it thinking.
        Monster.m_UseAI = useAI;
        Monster.m_Entity = new MonsterEntity { IsControlled = controlled };
        Monster.m_IsDie = dead;
        var hunter = Hunter(new Vector3(0f, 0f, 5f));

        Frames(2);

        Assert.Equal(thinks ? hunter.Transform : null, Brain.m_FollowTarget);
        Assert.Equal(thinks ? MonsterAIState.Attack : MonsterAIState.Normal, Brain.m_MonsterAIState);
    }

    [Fact]
    public void ACalmMonsterStaysCalmWithoutATargetAndAHitMakesItSearchThreeTimesAsFar()
    {
        Monster.m_UseAI = true;
        // The hunter is behind the monster and about 30 m away, out of reach in Normal. After
        // Alert a single frame must both find it and move the state on to Attack.
        var hunter = Hunter(new Vector3(-2f, 0f, -30f));
        Frames(3);
        Assert.Equal(MonsterAIState.Normal, Brain.m_MonsterAIState);

        Brain.Alert();
        Frames(1);

        Assert.Equal(hunter.Transform, Brain.m_FollowTarget);
        Assert.Equal(MonsterAIState.Attack, Brain.m_MonsterAIState);
    }

    /// <summary>
    /// The distance bounds are exclusive: 1 and 3 are both refused. The target at (1.732, 1) is 60
    /// degrees off the facing, outside the 50 allowed, and fits only with fast rotation. A target
    /// 1.5 m up is 53.1 degrees from straight up and passes the limit of 45; at 2.5 m it is 38.7
    /// and fails. Directions 0 to 3 match targets ahead, behind, right and left, while the flying
    /// list reads them differently: there 1 accepts a target on the left and 2 refuses one on the
    /// right.
    /// </summary>
    [Theory]
    // target x, y, z; angle direction; fast rotate; cooldown left; flying list -> fits
    [InlineData(0f, 0f, 2f, 0, false, 0f, false, true)]
    [InlineData(0f, 0f, 1f, 0, false, 0f, false, false)]
    [InlineData(0f, 0f, 3f, 0, false, 0f, false, false)]
    [InlineData(0f, 1.5f, 2f, 0, false, 0f, false, true)]
    [InlineData(0f, 2.5f, 2f, 0, false, 0f, false, false)]
    [InlineData(0f, -2.5f, 2f, 0, false, 0f, false, false)]
    [InlineData(0f, 0f, 2f, 0, false, 0.5f, false, false)]
    [InlineData(1.732f, 0f, 1f, 0, false, 0f, false, false)]
    [InlineData(1.732f, 0f, 1f, 0, true, 0f, false, true)]
    [InlineData(0f, 0f, -2f, 0, true, 0f, false, true)]
    [InlineData(0f, 0f, -2f, 1, false, 0f, false, true)]
    [InlineData(0f, 0f, 2f, 1, false, 0f, false, false)]
    [InlineData(2f, 0f, 0f, 2, false, 0f, false, true)]
    [InlineData(-2f, 0f, 0f, 2, false, 0f, false, false)]
    [InlineData(-2f, 0f, 0f, 3, false, 0f, false, true)]
    [InlineData(0f, 0f, 2f, 4, false, 0f, false, false)]
    [InlineData(1.732f, 0f, 1f, 0, false, 0f, true, true)]
    [InlineData(-2f, 0f, 0f, 1, false, 0f, true, true)]
    [InlineData(2f, 0f, 0f, 2, false, 0f, true, false)]
    public void ASkillFitsByItsDistanceHeightAngleAndCooldown(float x, float y, float z, int direction, bool fastRotate, float cooldown, bool fly, bool fits)
    {
        // At 2 m, halfway through the window: angle 50, up 45, down 135.
        var skill = new MonsterSkillSubJson
        {
            Id = 7, Weight = 1, CheckDistanceMin = 1f, CheckDistanceMax = 3f, AngleDirection = direction, NeedFastRotate = fastRotate,
            currentCD = cooldown, CheckAngleMin = 60f, CheckAngleMax = 40f, CheckUpAngleMin = 30f, CheckUpAngleMax = 60f,
            CheckDownAngleMin = 150f, CheckDownAngleMax = 120f,
        };
        var skills = new List<MonsterSkillSubJson> { skill };
        // Aim has to run first, since Gather receives only the skills and judges them against the
        // target stored here.
        Attack.Aim(new Vector3(x, y, z));

        Attack.Gather(skills, fly);

        Assert.Equal(fits, Attack.m_SkillCache.Count == 1);
    }

    [Theory]
    // weights, weight changes left by the last skill (by index) -> share of each skill in 400 draws (-1: none at all)
    [InlineData(new[] { 1, 0, 3 }, new[] { 0, 0, 0 }, new[] { 0.25f, 0f, 0.75f })]
    [InlineData(new[] { 2, 2 }, new[] { 0, -5 }, new[] { 1f, 0f })]
    [InlineData(new[] { 2, 2 }, new[] { 3, 0 }, new[] { 5f / 7f, 2f / 7f })]
    [InlineData(new[] { 0, 0 }, new[] { 0, 0 }, new[] { -1f, -1f })]
    public void TheDrawFollowsTheWeightsWithTheLastSkillsChanges(int[] weights, int[] changes, float[] shares)
    {
        // A change is added to the weight and the sum is held at zero: 2 - 5 gives no share at
        // all, and 2 + 3 against 2 gives 5/7. With a total of zero, Choose returns false in each
        // of the 400 draws.
        GameRandom.Seed(5);
        var skills = Monster.m_MonsterSkillDatas;
        skills.Clear();
        skills.AddRange(weights.Select((w, i) => new MonsterSkillSubJson { Id = 100 + i, Weight = w }));
        var counts = new int[skills.Count];
        int none = 0;
        for (int draw = 0; draw < 400; draw++)
        {
            // Choose replaces the weight changes with those of the skill it picked, so cache and
            // changes are rebuilt before each draw to keep the draws independent.
            Attack.m_SkillCache.Clear();
            Attack.m_SkillWeightChange.Clear();
            for (int i = 0; i < skills.Count; i++)
            {
                Attack.m_SkillCache.Add(i);
                Attack.m_SkillWeightChange[skills[i].Id] = changes[i];
            }
            Monster.m_CurrentSkillData = null;
            if (Attack.Choose(skills, fly: false))
            {
                counts[skills.IndexOf(Monster.m_CurrentSkillData!)]++;
            }
            else
            {
                none++;
            }
        }
        for (int i = 0; i < skills.Count; i++)
        {
            if (shares[i] < 0f)
            {
                Assert.Equal(400, none);
            }
            else
            {
                Assert.InRange(counts[i] / 400f, shares[i] - 0.07f, shares[i] + 0.07f);
            }
        }
    }

    [Fact]
    public void AChosenSkillStartsItsCooldownAndItsWeightChangesHoldForTheNextChoiceOnly()
    {
        // Choosing a lowers b by 10, so its weight of 5 reads as 0 and not as -5.
        var a = new MonsterSkillSubJson { Id = 1, Weight = 1, MaxCD = 4f, NextWeightChangeId = [2], NextWeightChange = [-10] };
        var b = new MonsterSkillSubJson { Id = 2, Weight = 5 };
        var c = new MonsterSkillSubJson { Id = 3, Weight = 1 };
        var skills = Monster.m_MonsterSkillDatas;
        skills.Clear();
        skills.AddRange([a, b, c]);

        // The cache holds indices into the skill list, not ids; with a single entry the draw has
        // only one possible result.
        Attack.m_SkillCache.Add(0);
        Assert.True(Attack.Choose(skills, fly: false));
        Assert.Equal(4f, a.currentCD);
        // CheckCD answers true while the cooldown is still running, not when the skill is ready.
        Assert.True(Monster.CheckCD(a));
        Assert.Equal(0, Attack.GetWeight(b));
        Assert.True(Attack.m_AttackReady);

        // Skill c carries no changes of its own, so choosing it clears those left by a and b is
        // back at 5.
        Attack.m_SkillCache.Clear();
        Attack.m_SkillCache.Add(2);
        Assert.True(Attack.Choose(skills, fly: false));
        Assert.Equal(5, Attack.GetWeight(b));
    }

    [Theory]
    // fewest and most attacks of a burst -> waits after each choice (C: the long pause, E: the skill's own end wait)
    [InlineData(3, 3, "CEECEECEE")]
    [InlineData(1, 1, "CCCCCCCCC")]
    [InlineData(1, -1, "EEEEEEEEE")]
    public void BurstsOfShortWaitsCloseWithTheLongPause(int min, int max, string waits)
    {
        // The long pause of 2.5 and the end wait of 0.5 differ so that each wait can be read back
        // as a letter. Starting from a count of 0, the first call gives the long pause, and bursts
        // of 3 then put two short waits before the next one. A maximum of -1 never gives the long
        // pause in the nine calls.
        var row = Monster.m_MonsterData;
        row.AttackTimeMin = min;
        row.AttackTimeMax = max;
        row.AttackCD = 2.5f;
        Monster.m_CurrentSkillData = new MonsterSkillSubJson { Id = 9, EndWaitTime = 0.5f };
        Attack.m_AttackCurrentTime = 0;

        var seen = string.Concat(waits.Select(_ =>
        {
            Attack.ResetAttackTime();
            return Attack.m_AttackCDTime == 2.5f ? 'C' : Attack.m_AttackCDTime == 0.5f ? 'E' : '?';
        }));

        Assert.Equal(waits, seen);
    }

    [Fact]
    public void CrazyModeStartsAtTheSecondChoiceAndServesItsCountOfChoicesWithoutWaits()
    {
        var row = Monster.m_MonsterData;
        row.StartCrazyAttackTime = 2;
        row.CrazyAttackTime = 3;
        row.AttackTimeMin = 1;
        row.AttackTimeMax = 1;
        row.AttackCD = 2f;
        Attack.ResetAttackTime();

        var lists = new List<string>();
        var waits = new List<float>();
        for (int choice = 1; choice <= 6; choice++)
        {
            // The list is noted before ResetAttackTime runs, so the switch made by the loop's
            // second call shows up at choice 3. That call still returns the normal wait of 2,
            // while the fifth returns 0 although it has already put the normal list back. Id 13
            // marks the crazy list.
            lists.Add(Monster.m_MonsterSkillDatas[0].Id == 13 ? "crazy" : "normal");
            Attack.ResetAttackTime();
            waits.Add(Attack.m_AttackCDTime);
        }

        Assert.Equal(["normal", "normal", "crazy", "crazy", "crazy", "normal"], lists);
        Assert.Equal([2f, 2f, 0f, 0f, 0f, 2f], waits);
        Assert.Equal(0f, Brain.m_CrazyAttackCurrentTime);
    }

    [Fact]
    public void APooledBrainTakenAgainStartsCleanFromItsNewPlace()
    {
        Monster.m_UseAI = true;
        Frames(1);
        // The brain is filled with leftovers of an earlier life, so that each assertion below
        // would fail if its field were carried over.
        Brain.SetSPTarget(new Vector3(9f, 0f, 9f));
        Brain.m_MonsterAIState = MonsterAIState.WarnHeight;
        Brain.m_HasLastTarget = true;
        Attack.m_AttackCurrentTime = 2;
        Attack.m_SkillWeightChange[11] = 50;

        // Reuse is played as one frame dead, then alive at a new place. The position must be set
        // before the next frame runs, because the brain takes its start point from it.
        Monster.m_IsDie = true;
        Frames(1);
        Monster.m_IsDie = false;
        Monster.Transform.Position = new Vector3(4f, 0f, 4f);
        Frames(1);

        Assert.Equal(MonsterAIState.Normal, Brain.m_MonsterAIState);
        Assert.False(Brain.m_SPTargetFlag);
        Assert.False(Brain.m_HasLastTarget);
        Assert.Empty(Attack.m_SkillWeightChange);
        Assert.True(Vector3.Distance(new Vector3(4f, 0f, 4f), Brain.m_InitPoint) < 0.01f, Brain.m_InitPoint.ToString());
    }

    [Theory]
    // first point, second point (the monster starts at the origin and stands at (0, 0, 10)) -> kept point
    [InlineData(20f, 5f, 5f)]
    [InlineData(20f, 25f, 20f)]
    public void ASpecialPointMovesOnlyToOneNearerThanTheStartPoint(float first, float second, float kept)
    {
        // This frame lets the brain record the origin as its start point before the monster is
        // moved away from it.
        Frames(1);
        Monster.Transform.Position = new Vector3(0f, 0f, 10f);

        // From z = 10 both the start point and the first special point at 20 are 10 m away. A
        // second point at 5 is only 5 m off and replaces the first; one at 25 is 15 m off and is
        // ignored.
        Brain.SetSPTarget(new Vector3(0f, 0f, first));
        Brain.SetSPTarget(new Vector3(0f, 0f, second));

        Assert.True(Brain.m_SPTargetFlag);
        Assert.Equal(kept, Brain.m_SPTargetPoint.Z);
    }
}
