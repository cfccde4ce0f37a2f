/*
 * Fights one zombie with scripted keys and checks the lock-on ring, the outcome of the fight and
 * the use of a potion. Each test starts with LoneZombie, which enters the mission, puts its
 * monsters away and spawns the opponent. The fight test is a small player program: each frame it
 * reads distance, lock and health, sets the keys from them and steps once. The other tests switch
 * the zombie's AI off so that it does not disturb what they measure.
 */
using System.Numerics;
using Hunt.Engine;
using Hunt.Game.Characters;
using Hunt.Game.Characters.Cameras;
using Hunt.Game.Data.Save;
using Hunt.Game.Hud;
using Hunt.Game.World;
using Xunit.Abstractions;

namespace Hunt.Content.Tests.Characters;

/// <summary>
/// The starter hunter against a hunting zombie on keys alone, headless on the built package: the
/// lock-on ring shows what Tab took, and a plain player (lock on, a few slashes, a roll away when
/// hit, a potion when low) wins with health to spare from any side the zombie comes.
/// </summary>
public sealed class KeyboardFightTests : IClassFixture<BuiltPackage>, IDisposable
{
    /// <summary>
    /// The item id whose count in the bag shows how many potions were drunk.
    /// </summary>
    private const int SmallPotion = 10001;

    private readonly StarterMissionRun m_Run;
    private readonly ScriptedInputBackend m_Keys = new();
    private readonly ITestOutputHelper m_Out;

    public KeyboardFightTests(BuiltPackage package, ITestOutputHelper output)
    {
        m_Out = output;
        m_Run = StarterMissionRun.InTheCity(package, "hunt-keyfight", m_Keys);
    }

    private static Character Hunter => ActorController.Instance!.m_Player!;

    public void Dispose() => m_Run.Dispose();

    [Fact]
    public void TabRingsTheLockedZombieUntilTabAgainOrItsDeath()
    {
        var zombie = LoneZombie(0f, 6f);
        zombie.m_UseAI = false;
        var ring = GameObject.FindFirst<LockOnMarker>()!.m_Ring!;
        Assert.False(ring.ActiveSelf);

        Tap(Key.Tab);
        Assert.True(ring.ActiveSelf, "locked on without a ring");
        // The lock point is projected to the screen and compared with the ring in pixels, where up
        // to 40 of difference is accepted.
        var expected = Camera.Main!.WorldToScreenPoint(LockOnTargets.LockPoint(zombie, 0).Position);
        Assert.InRange(Vector2.Distance(new Vector2(expected.X, expected.Y), new Vector2(ring.Transform.Position.X, ring.Transform.Position.Y)), 0f, 40f);

        Tap(Key.Tab);
        Assert.False(ring.ActiveSelf, "the ring stayed after unlocking");

        Tap(Key.Tab);
        Assert.True(ring.ActiveSelf);
        // Killed while locked, so the ring has to go without another press of Tab.
        zombie.Die();
        m_Run.Step(10);
        Assert.True(zombie.m_IsDie);
        Assert.False(ring.ActiveSelf, "the ring stayed on a dead zombie");
    }

    /// <summary>
    /// Bearings are degrees from the hunter's facing, so the zombie comes from ahead, from the
    /// side, from behind at a slant and from straight behind.
    /// </summary>
    [Theory]
    [InlineData(0f, 6f)]
    [InlineData(100f, 7f)]
    [InlineData(-150f, 9f)]
    [InlineData(180f, 4f)]
    public void APlainKeyboardPlayerBeatsAHuntingZombieWithHealthToSpare(float bearing, float distance)
    {
        var zombie = LoneZombie(bearing, distance);
        var health = Hunter.m_CharacterHealthy!;
        var driver = Hunter.m_CharacterAnimator!;
        // Values from the previous frame. Hits on either side are recognised as a drop of more
        // than 0.01 between frames.
        float last = health.m_TargetValue, lastZombie = zombie.m_MonsterHealthy!.m_TargetValue;
        int swings = 0, landed = 0, blows = 0, rollUntil = -1, nextSwing = 30;
        bool wasArmed = false;
        const int Fps = 60;
        int f;
        // Ends at a death on either side, or after 90 seconds, which is 5400 frames.
        for (f = 0; f < Fps * 90 && !zombie.m_IsDie && !Hunter.m_IsDie; f++)
        {
            Vector3 to = (zombie.Transform.Position - Hunter.Transform.Position) with { Y = 0f };
            bool locked = CameraController.Instance!.m_LockTarget;
            // Tab goes down for one frame in twenty while nothing is locked, so each try is a new
            // press. Once locked it stays up, since another press would unlock.
            m_Keys.State.SetKey(Key.Tab, !locked && f % 20 == 0);
            bool hit = health.m_TargetValue < last - 0.01f;
            if (hit)
            {
                blows++;
                // Backs away for one second after a blow. A further blow in that time starts the
                // second again.
                rollUntil = f + Fps;
            }
            last = health.m_TargetValue;
            if (zombie.m_MonsterHealthy.m_TargetValue < lastZombie - 0.01f)
            {
                landed++;
            }
            lastZombie = zombie.m_MonsterHealthy.m_TargetValue;
            bool backing = f < rollUntil;
            m_Keys.State.SetKey(Key.S, backing);
            m_Keys.State.SetKey(Key.LeftControl, backing && f % 15 == 0);
            // She walks in above 2.2 m but may already swing from 2.6 m, so at 2.4 m she does both
            // and does not stall at the edge of her reach.
            m_Keys.State.SetKey(Key.W, !backing && locked && to.Length() > 2.2f);
            bool swing = !backing && locked && to.Length() <= 2.6f && f >= nextSwing;
            m_Keys.State.SetKey(Key.J, swing);
            if (swing)
            {
                // At least half a second between presses of the attack key.
                nextSwing = f + Fps / 2;
            }
            m_Run.Step(1);
            bool armed = Hunter.m_WeaponCollider?.m_Collider?.Enabled == true;
            // Counts only the change from off to on of the weapon's collider, so a swing that
            // stays armed for several frames counts once.
            swings += armed && !wasArmed ? 1 : 0;
            wasArmed = armed;
        }
        string summary = $"after {f / (float)Fps:F1} s: zombie {zombie.m_MonsterHealthy.m_TargetValue:F0}, hunter {health.m_TargetValue:F0}, swings {swings}, landed {landed}, blows {blows}, state {(CharacterState)driver.m_CurrentState}";
        m_Out.WriteLine(summary);
        Assert.True(zombie.m_IsDie, summary);
        // With a maximum of 100 she would need at least 40 left.
        Assert.True(health.m_TargetValue >= 0.4f * health.m_MaxValue, summary);
    }

    /// <summary>
    /// The last value is the number of potions expected to be used up. Holding the key for 60
    /// frames still gives one, and a swing right after the press gives none.
    /// </summary>
    [Theory]
    [InlineData(false, 3, "", 1)]
    [InlineData(true, 3, "", 1)]
    [InlineData(true, 60, "", 1)]
    [InlineData(true, 3, "rolling", 1)]
    [InlineData(true, 3, "then a swing", 0)]
    public void OnePressOfAPotionKeyDrinksOnceEvenWithTheSwordDrawnOrMidRoll(bool drawn, int heldFrames, string also, int drunk)
    {
        LoneZombie(0f, 30f).m_UseAI = false;
        if (drawn)
        {
            Hunter.m_CharacterAnimator!.ChangeWeaponParentToHoldWeapon();
        }
        var health = Hunter.m_CharacterHealthy!;
        // At 60 health a drink has room to show its full 30: one potion must give 90 and none must
        // leave 60.
        health.SetHealthy(60f);
        m_Run.Step(5);
        int before = SaveDataManager.Instance!.GetPropBagCount(SmallPotion);
        if (also == "rolling")
        {
            Tap(Key.LeftControl);
            Assert.Equal(CharacterState.Roll, (CharacterState)Hunter.m_CharacterAnimator!.m_CurrentState);
        }

        m_Keys.State.SetKey(Key.Alpha1, true);
        m_Run.Step(heldFrames);
        m_Keys.State.SetKey(Key.Alpha1, false);
        if (also == "then a swing")
        {
            Tap(Key.J);
        }
        // Three seconds for a drink to finish, or for a wrongly repeated one to show up in the
        // count.
        m_Run.Step(180);

        Assert.Equal(drunk, before - SaveDataManager.Instance.GetPropBagCount(SmallPotion));
        Assert.Equal(60f + drunk * 30f, health.m_CurrentValue, 1);
    }

    /// <summary>The mission's own monsters put away and one hunting zombie at a bearing and distance from the hunter.</summary>
    private Monster LoneZombie(float bearing, float distance)
    {
        m_Run.SetOff();
        // Runs before the spawn, so the new zombie is not put away with the others.
        foreach (var other in ActorController.Instance!.m_Monsters)
        {
            other.GameObject.SetActive(false);
        }
        Vector3 side = Vector3.Transform(Hunter.Transform.Forward, Quaternion.CreateFromYawPitchRoll(bearing * MathF.PI / 180f, 0f, 0f));
        var zombie = ActorController.Instance.SpawnMonster(1001, Hunter.Transform.Position + side * distance)!;
        // The hunter's position is taken at the zombie's own height, so that it turns without
        // tilting.
        zombie.Transform.LookAt(Hunter.Transform.Position with { Y = zombie.Transform.Position.Y });
        m_Run.Step(5);
        return zombie;
    }

    /// <summary>
    /// One frame down and two up, so each call moves the fight on by three frames.
    /// </summary>
    private void Tap(Key key)
    {
        m_Keys.State.SetKey(key, true);
        m_Run.Step(1);
        m_Keys.State.SetKey(key, false);
        m_Run.Step(2);
    }
}
