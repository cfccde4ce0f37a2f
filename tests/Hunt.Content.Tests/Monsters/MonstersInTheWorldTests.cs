/*
 * Runs shipped monsters in a headless mission on the built package and watches them frame by
 * frame. Each test spawns a monster near the hunter, starts an attack, a shot or a death, and
 * steps the mission until the expected state appears or a frame limit is reached. Spawn turns the
 * monster's AI off so that a test can steer it; the last test spawns its zombie directly, because
 * there the AI itself is under test. The package is shared by the class, while each case has its
 * own mission run, which Dispose ends.
 */
using System.Numerics;
using Hunt.Engine;
using Hunt.Game.Characters;
using Hunt.Game.Core.Services;
using Hunt.Game.World;

namespace Hunt.Content.Tests.Monsters;

/// <summary>
/// The shipped monsters headless in a mission on the built package: each kind spawned from its
/// bundle plays every melee skill and arms its volumes inside the clip; shots arc onto a standing
/// hunter and pass an invincible one; the dead are removed and sink back into the pool.
/// </summary>
public sealed class MonstersInTheWorldTests : IClassFixture<BuiltPackage>, IDisposable
{
    private readonly StarterMissionRun m_Run;

    public MonstersInTheWorldTests(BuiltPackage package)
    {
        m_Run = new StarterMissionRun(package, "hunt-monsters");
    }

    private static ActorController Actors => ActorController.Instance!;

    private static Character Hunter => Actors.m_Player!;

    public void Dispose()
    {
        m_Run.Dispose();
    }

    [Theory]
    [InlineData(1001)]
    [InlineData(2001)]
    [InlineData(2002)]
    [InlineData(2003)]
    [InlineData(2004)]
    public void EverySkillPlaysItsStateAndArmsItsVolumesInsideTheClip(int id)
    {
        var monster = Spawn(id, 12f);
        Assert.True(monster.m_MonsterAnimator!.m_Bodys.Any(g => g.Count > 0), Tree(monster.Transform, ""));
        Assert.NotEmpty(monster.m_LockCameraTargets);
        for (int i = 0; i < monster.m_MonsterSkillDatas.Count; i++)
        {
            var skill = monster.m_MonsterSkillDatas[i];
            // Ninety frames, 1.5 s at 60 frames a second, pass between skills so the previous one
            // can play out before the next is chosen.
            Step(90);
            monster.SetCurrentNormalSkillData(i);
            monster.Attack();
            bool attacked = false, armed = false, hadShot = false;
            // Ends only after the Attack tag has been seen and then left for something other than
            // AttackEnd; without the first condition it would stop before the attack had begun.
            // The limit of 600 frames, 10 s, turns a stuck skill into a failed assertion instead
            // of an endless loop.
            for (int f = 0; f < 600 && !(attacked && monster.m_MonsterAnimator.CurrentTag != "Attack" && monster.m_MonsterAnimator.CurrentTag != "AttackEnd"); f++)
            {
                Step(1);
                // The three flags gather with |= because a volume or a shot may be active for only
                // a few frames and be over again when the loop ends.
                attacked |= monster.m_MonsterAnimator.CurrentTag == "Attack";
                armed |= monster.m_MonsterAnimator.m_Bodys.SelectMany(g => g).Any(b => b.m_IsCheck);
                hadShot |= GameObject.FindAll<BulletBase>().Any(b => !b.m_IsEnd) || GameObject.FindAll<DamageCatch>().Any(z => z.m_Init);
            }
            Assert.True(attacked, $"{id} skill {skill.Id} never reached its attack state");
            // A skill that leaves the monster flying passes without arming anything.
            Assert.True(armed || hadShot || monster.m_IsFly, $"{id} skill {skill.Id} armed nothing");
            // Once the attack is over no volume may still be checking, or mere contact could go on
            // hurting.
            Assert.DoesNotContain(monster.m_MonsterAnimator.m_Bodys.SelectMany(g => g), b => b.m_IsCheck);
            Assert.True(monster.m_IsFly || monster.Transform.Position.Y < 0.5f, $"{id} skill {skill.Id} left the ground: {monster.Transform.Position} {monster.m_MonsterAnimator.CurrentTag} v {monster.m_Rigidbody!.Velocity} k {monster.m_Rigidbody.IsKinematic} g {monster.m_GroundHeight}");
            // After a take-off the monster must climb above 3 within two seconds and is then told
            // to land, so that the next skill in the list starts from the ground again.
            if (monster.m_IsFly)
            {
                Step(120);
                Assert.True(monster.m_GroundHeight > 3f, $"{id} skill {skill.Id} took off but hovers at {monster.m_GroundHeight}");
                monster.m_MonsterAnimator.ReqLand();
                for (int f = 0; f < 600 && monster.m_IsFly; f++)
                {
                    Step(1);
                }
                Assert.False(monster.m_IsFly, $"{id} never landed: {monster.Transform.Position} {monster.m_MonsterAnimator.CurrentTag} v {monster.m_Rigidbody!.Velocity} g {monster.m_GroundHeight}");
            }
        }
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void AnArcingShotHitsAStandingHunterAndPassesAnInvincibleOne(bool invincible, bool hurt)
    {
        var demon = Spawn(2001, 7f);
        Step(10);
        var trunk = GameObject.FindFirst<CharacterBodyCollider>()!.Transform;
        // With the AI switched off nothing here picks a target, so the hunter's body collider is
        // set by hand before the shot is made.
        demon.m_NormalMonsterAI!.m_FollowTarget = trunk;
        var health = Hunter.m_CharacterHealthy!;
        float before = health.m_TargetValue;
        var shooter = demon.m_MonsterShooters[0].m_Shooter!;
        var bullet = (GrivityBullet)shooter.Shoot(demon.m_MonsterSkillDatas[0])!;
        bullet.m_TargetType = GrivityBullet.TargetType.朝向目标;
        // Init is called after the target type has been changed, with the same shooter and skill,
        // so the shot is set up under the new type.
        bullet.Init(shooter, demon, demon.m_MonsterSkillDatas[0]);
        Assert.NotEmpty(bullet.m_Effects);
        Assert.All(bullet.m_Effects, e => Assert.True(e.IsEmitting, "the shot flies without its trail"));
        for (int f = 0; f < 300 && !bullet.m_IsEnd; f++)
        {
            if (invincible)
            {
                // Set again before each frame, so the hunter counts as invincible throughout the
                // flight even if her state changes during a step.
                Hunter.m_CharacterAnimator!.m_CurrentState = (int)CharacterState.Invincible;
            }
            Step(1);
        }
        Assert.True(bullet.m_IsEnd, "the shot hangs in the air");
        Assert.All(bullet.m_Effects, e => Assert.False(e.IsEmitting, "the trail goes on after the burst"));
        Assert.Equal(hurt, health.m_TargetValue < before);
        // One hit is expected in both cases: the shot reaches the invincible hunter too, and only
        // her unchanged health tells the two apart.
        Assert.Single(bullet.m_CurrentHits);
    }

    [Fact]
    public void AShotWithNoGroundBelowItEndsAndGoesBackToThePool()
    {
        var demon = Spawn(2001, 7f);
        Step(10);
        var bullet = (GrivityBullet)demon.m_MonsterShooters[0].m_Shooter!.Shoot(demon.m_MonsterSkillDatas[0])!;
        // Moved far out to the side, where there is no ground to stop the fall, so the shot has to
        // end by another rule than landing.
        bullet.Transform.Position = new Vector3(5000f, 0f, 5000f);
        for (int f = 0; f < 1200 && !bullet.m_IsEnd; f++)
        {
            Step(1);
        }
        Assert.True(bullet.m_IsEnd, $"the shot falls on at {bullet.Transform.Position}");
        // Waits half a second longer than the return delay. The object must then be both inactive
        // and listed in the pool under its own name.
        Step((int)((BulletBase.ReturnSeconds + 0.5f) * 60f));
        Assert.False(bullet.GameObject.ActiveSelf);
        Assert.Contains(bullet.GameObject, PoolBase.Instance.m_Pools[bullet.GameObject.Name]);
    }

    [Fact]
    public void AKilledMonsterLeavesACorpseThatIsRemovedAndSinksBackIntoThePool()
    {
        var zombie = Spawn(1001, 6f);
        Step(10);
        zombie.GetHit(10000f, 0f, 0f);
        Step(30);
        Assert.True(zombie.m_IsDie);
        Assert.Equal(zombie.m_MonsterData.PeelingGetPropCount, zombie.m_CurrentPeelingCount);
        Assert.Equal("Die", zombie.m_MonsterAnimator!.m_Animator!.GetCurrentStateInfo(0).Name);
        // The height is taken while the corpse still lies there, as the reference for the sinking
        // check below.
        float y = zombie.Transform.Position.Y;
        // Together with the 30 frames above, this goes more than a second past the removal delay.
        // By then the zombie has left m_Monsters for m_DeathMonsters and is partly sunk, but not
        // yet put away.
        Step((int)((Monster.RemoveAfterDeathSeconds + 1f) * 60f));
        Assert.DoesNotContain(zombie, Actors.m_Monsters);
        Assert.Single(Actors.m_DeathMonsters);
        Assert.True(zombie.Transform.Position.Y < y - 0.5f, "the corpse did not sink");
        // A further full SinkSeconds takes the sinking past its end, when the object is switched
        // off.
        Step((int)(ActorController.SinkSeconds * 60f));
        Assert.False(zombie.GameObject.ActiveSelf);
    }

    [Fact]
    public void AZombieFindsTheStandingHunterWalksUpToHerAndAttacksUntilSheIsHurt()
    {
        var at = Hunter.Transform.Position + new Vector3(0f, 0f, 8f);
        var zombie = Actors.SpawnMonster(1001, at)!;
        zombie.Transform.LookAt(Hunter.Transform.Position with { Y = at.Y });
        var health = Hunter.m_CharacterHealthy!;
        float before = health.m_TargetValue;
        bool found = false, attacked = false;
        float closest = float.MaxValue;
        // Stops at the first loss of health or after 1200 frames, 20 s. The flags and the smallest
        // distance are gathered on the way, so a failure shows which stage was not reached:
        // finding, approaching, attacking or hurting.
        for (int f = 0; f < 1200 && health.m_TargetValue >= before; f++)
        {
            Step(1);
            found |= zombie.m_NormalMonsterAI!.m_FollowTarget == Hunter.Transform;
            attacked |= zombie.m_MonsterAnimator!.CurrentTag == "Attack";
            closest = Math.Min(closest, Vector3.Distance(zombie.Transform.Position, Hunter.Transform.Position));
        }
        Assert.True(found, "the zombie never took the hunter");
        Assert.True(closest < 2.5f, $"the zombie came no nearer than {closest}");
        Assert.True(attacked, "the zombie never attacked");
        Assert.True(health.m_TargetValue < before, "the hunter was never hurt");
        Assert.Equal(MonsterAIState.Attack, zombie.m_NormalMonsterAI!.m_MonsterAIState);
    }

    /// <summary>
    /// Places the monster the given distance along +Z from the hunter and turns it to face her,
    /// keeping the look target at its own spawn height. Five frames run before it is handed over.
    /// </summary>
    private Monster Spawn(int id, float distance)
    {
        var at = Hunter.Transform.Position + new Vector3(0f, 0f, distance);
        var monster = Actors.SpawnMonster(id, at)!;
        // These cases drive the monster by hand.
        monster.m_UseAI = false;
        monster.Transform.LookAt(Hunter.Transform.Position with { Y = at.Y });
        Step(5);
        return monster;
    }

    /// <summary>
    /// Lists an object and its children with their component types, one per line and one space
    /// deeper per level, as the failure text for a monster without hit volumes.
    /// </summary>
    private static string Tree(Transform t, string indent) =>
        indent + t.GameObject.Name + "[" + string.Join(",", Enumerable.Range(0, t.GameObject.ComponentCount).Select(i => t.GameObject.GetComponentAt(i).GetType().Name)) + "]\n"
        + string.Concat(t.Children.Select(c => Tree(c, indent + " ")));

    private void Step(int frames) => m_Run.Step(frames);
}
