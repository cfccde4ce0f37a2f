/*
 * Drives a hand-built monster through its animator: arming and disarming the body parts that deal
 * damage, choosing skills, changing phase, and playing attack and death states. Several tests feed
 * in indexes or numbers outside the valid range, as a replayed call might, and expect the previous
 * state to survive. Monster and its tables come from the base class, fresh for each test, so a
 * test may edit skill rows freely. Tests that look at body parts or animator states let two frames
 * pass first.
 */
using System.Numerics;
using Hunt.Game.World;

namespace Hunt.Game.Tests.World;

/// <summary>The driver's states and skills, its attack-check selection and the guards on replayed arguments.</summary>
public sealed class MonsterAnimatorTests : MonsterTestBase
{
    private MonsterAnimator Driver => Monster.m_MonsterAnimator!;

    /// <summary>
    /// Indexes 0 to 8 arm a single group, -1 arms all nine and 92 arms all but group 2. Values such
    /// as 9, 50 and -2 match nothing and leave every part unarmed.
    /// </summary>
    [Theory]
    [InlineData(-1, new[] { 0, 1, 2, 3, 4, 5, 6, 7, 8 })]
    [InlineData(92, new[] { 0, 1, 3, 4, 5, 6, 7, 8 })]
    [InlineData(4, new[] { 4 })]
    [InlineData(9, new int[0])]
    [InlineData(50, new int[0])]
    [InlineData(-2, new int[0])]
    public void AnAttackCheckArmsTheGroupsItNamesAndNothingForOtherIndexes(int index, int[] armed)
    {
        Frames(2);
        Driver.EnableAttackCheck(index);
        // Arming twice must not enlarge the collider twice: the radius goes from 0.5 to 0.75 and
        // stays there.
        Driver.EnableAttackCheck(index);
        var on = Enumerable.Range(0, 9).Where(g => Driver.m_Bodys[g].All(b => b.m_IsCheck)).ToArray();
        Assert.Equal(armed, on);
        Assert.All(Driver.m_Bodys.SelectMany(g => g), b => Assert.Equal(b.m_IsCheck ? 0.75f : 0.5f, b.m_Collider!.Radius, 0.001f));

        Driver.DisableAttackCheck(-1);
        Assert.DoesNotContain(Driver.m_Bodys.SelectMany(g => g), b => b.m_IsCheck);
    }

    [Fact]
    public void AReelingMonsterArmsNothing()
    {
        Frames(2);
        Driver.SetFall(10f);
        Driver.EnableAttackCheck(-1);
        Assert.DoesNotContain(Driver.m_Bodys.SelectMany(g => g), b => b.m_IsCheck);
    }

    /// <summary>
    /// The normal list holds skills 11 and 12, so index 1 selects 12, while 2 and -1 fall outside
    /// and leave the skill in use as it was.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 11)]
    [InlineData(1, 1, 12)]
    [InlineData(1, 2, 11)]
    [InlineData(0, -1, 11)]
    public void ASkillIndexPastTheListIsNotUsed(int crazyFirst, int index, int skillInUse)
    {
        Monster.SetCurrentNormalSkillData(0);
        if (crazyFirst == 1)
        {
            Monster.SetCurrentNormalSkillData(1);
            // Puts skill 11 back through the field alone, after the setter has already chosen 12.
            // A replayed index 1 must still bring 12, and index 2 must leave 11.
            Monster.m_CurrentSkillData = Monster.m_MonsterSkillDatas[0];
        }
        Monster.NetCurrentNormalSkillData(index);
        Assert.Equal(skillInUse, Monster.m_CurrentSkillData!.Id);
        // The crazy list holds only skill 13, so index 1, valid a moment ago, is now past its end.
        Monster.StartCrazyState();
        Assert.Single(Monster.m_MonsterSkillDatas);
        Assert.False(Monster.NetCurrentNormalSkillData(1));
    }

    [Fact]
    public void EachPhaseChangeListsCopiesAsFreshClonesWouldBeWithoutMakingAny()
    {
        var table = Data.m_MonsterSkillData;
        table[11].CheckDistanceMin = 1f;
        table[11].CheckDistanceMax = 3f;
        table[11].currentCD = 0.5f;
        table[12].Damage = 20f;
        var row = Row.Clone();
        row.ModelScale = 2f;
        row.BaseSize = 1.5f;
        // Skill 11 is listed twice and also belongs to the normal phase, so the copies must be
        // distinct within one list and reset between phases.
        row.CrazySkillDataID = [13, 11, 11];
        var monster = Make(row);
        var fromLastPhase = monster.m_MonsterSkillDatas[1];
        long allocated = 0;
        for (int cycle = 0; cycle < 3; cycle++)
        {
            allocated += Switch(monster.StartCrazyState, cycle);
            AssertFreshAndSpend(monster.m_MonsterSkillDatas, [13, 11, 11]);
            allocated += Switch(monster.StartNormalState, cycle);
            AssertFreshAndSpend(monster.m_MonsterSkillDatas, [11, 12]);
            // A shot still carrying the copy of the last phase keeps that row's damage.
            Assert.Equal((12, 20f), (fromLastPhase.Id, fromLastPhase.Damage));
        }
        Assert.Equal(0, allocated);

        // The first cycle is left out of the count because it may still create the copies and warm
        // up the code. The delegate argument is built before the first reading, so it does not
        // count either.
        static long Switch(Action phase, int cycle)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            phase();
            return cycle == 0 ? 0 : GC.GetAllocatedBytesForCurrentThread() - before;
        }

        // Compares each copy with its table row, then spoils it so that the next cycle fails
        // unless the values are restored. The distances carry the row's BaseSize: skill 11 has 1
        // and 3 in the table, hence 2.5 and 4.5 here.
        void AssertFreshAndSpend(List<MonsterSkillSubJson> skills, int[] ids)
        {
            Assert.Equal(ids, skills.Select(s => s.Id));
            Assert.Equal(skills.Count, skills.Distinct().Count());
            foreach (var skill in skills)
            {
                var source = table[skill.Id];
                Assert.NotSame(source, skill);
                Assert.Equal((source.currentCD, source.CheckDistanceMin + 1.5f, source.CheckDistanceMax + 1.5f, source.Damage),
                    (skill.currentCD, skill.CheckDistanceMin, skill.CheckDistanceMax, skill.Damage));
                skill.currentCD = 9f;
                skill.CheckDistanceMin += 4f;
                skill.CheckDistanceMax += 4f;
            }
        }
    }

    /// <summary>
    /// Distance 10 with multiple 5 gives -5 / 10 = -0.5. A zero distance or a NaN multiple has to
    /// end in speed 0, not in an infinite or NaN speed.
    /// </summary>
    [Theory]
    [InlineData(0f, 5f, 0f)]
    [InlineData(10f, 5f, -0.5f)]
    [InlineData(10f, float.NaN, 0f)]
    public void FlyingDownNeverDividesByZero(float distance, float multiple, float speed)
    {
        Monster.m_NormalMonsterAI!.m_AttackTargetDistance = distance;
        Driver.SetFlyDownMultiple(multiple);
        Assert.Equal(speed, Monster.m_FlyDownSpeed, 0.001f);
    }

    [Theory]
    [InlineData(1, "Attack_1")]
    [InlineData(2, "Attack_2")]
    public void EachSkillPlaysItsAttackStateAndSpendsStamina(int skill, string state)
    {
        Frames(2);
        Monster.SetCurrentNormalSkillData(skill - 1);
        Monster.Attack();
        Frames(12);
        Assert.Equal(state, Driver.m_Animator!.GetCurrentStateInfo(0).Name);
        Assert.Equal((int)MonsterStateTag.Attack, Driver.m_CurrentState);
        Assert.False(Monster.m_CanAction);
        // The full 50 less the skill's 5; the row's automatic recovery has given nothing back yet.
        Assert.Equal(45f, Monster.m_MonsterEndurance!.m_CurrentValue);
        Assert.True(Monster.m_LoopAttack);
    }

    [Fact]
    public void DeathPlaysTheDeathStateAndLeavesACarvableCorpse()
    {
        Frames(2);
        // Five times the monster's full health, so this one hit kills.
        Monster.GetHit(500f, 0f, 0f);
        Frames(20);
        Assert.Equal("Die", Driver.m_Animator!.GetCurrentStateInfo(0).Name);
        Assert.All(Driver.m_Bodys.SelectMany(g => g), b => Assert.Equal(MonsterLayers.PickUp, b.m_ColliderDrag!.GameObject.Layer));
        Assert.Equal(Vector3.One, Monster.Transform.LocalScale);
    }
}
