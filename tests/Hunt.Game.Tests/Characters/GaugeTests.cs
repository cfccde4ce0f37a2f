/*
 * Follows a player character's health and stamina as the character itself ticks them in simulated
 * frames. The constructor registers an input system, fills in the character data and the red-blood
 * speed, and only then calls Init, after which the two gauges can be read. Tests hit, heal or
 * freeze health, or set the movement state and stamina, then let time run and compare the values.
 * Maximum health and stamina are both 100, so the numbers in the rows read as points out of 100.
 */
using Hunt.Engine;
using Hunt.Game.Characters;
using Hunt.Game.Data;
using Hunt.Game.Tests.Core;

namespace Hunt.Game.Tests.Characters;

/// <summary>The local hunter's health with its red-blood mark and her stamina, ticked by the character each frame.</summary>
public sealed class GaugeTests : CoreTestBase
{
    private const float RunEndurance = 10f;
    private const float AutoAddEndurance = 20f;

    private readonly Character m_Character;

    /// <summary>
    /// Frames last 0.125 seconds, a step that is exact in binary, so eight of them make one second
    /// without rounding drift.
    /// </summary>
    public GaugeTests() : base(0.125)
    {
        Engine.AddSystem(new InputSystem(new ScriptedInputBackend()));
        m_Character = new GameObject("Hunter").AddComponent<Character>();
        m_Character.m_CharacterType = CharacterType.Player;
        m_Character.m_CharacterData = new CharacterBaseSubJson
        {
            MaxHealthy = 100f, MaxEndurance = 100f, RunEndurance = RunEndurance, AutoAddEndurance = AutoAddEndurance,
        };
        m_Character.m_AddRedBloodSpeed = 4f;
        m_Character.Init();
        Frames(1);
    }

    private CharacterHealthy Health => m_Character.m_CharacterHealthy!;

    private CharacterEndurance Stamina => m_Character.m_CharacterEndurance!;

    /// <summary>
    /// The mark is the remaining health plus half of what was lost: a hit of 40 leaves 60 and a
    /// mark at 80. A hit that takes everything sets both to 0, and a larger one does not push them
    /// below 0.
    /// </summary>
    [Theory]
    [InlineData(40f, 60f, 80f, false)]
    [InlineData(99.99f, 0.01f, 50.005f, false)]
    [InlineData(100f, 0f, 0f, true)]
    [InlineData(100.01f, 0f, 0f, true)]
    public void DamageLowersHealthAndLeavesHalfTheLossToWinBackAndTheLastPointKills(float hit, float health, float redBlood, bool dies)
    {
        Health.Decrease(hit, 0.5f);

        Assert.Equal(health, Health.m_CurrentValue, 3);
        Assert.Equal(redBlood, Health.m_RedBlood, 3);
        Assert.Equal(dies, m_Character.m_IsDie);
    }

    [Fact]
    public void AFrozenGaugeKeepsItsValueButALethalHitStillKills()
    {
        // Freezing guards the stored value only. The hit of 150 exceeds the 100 points held, so
        // the character dies although the gauge still reads 100.
        Health.m_CanChange = false;

        Health.Decrease(150f, 0.5f);

        Assert.Equal(100f, Health.m_CurrentValue);
        Assert.True(m_Character.m_IsDie);
    }

    /// <summary>After a hit of 40 the mark lies at 80: health climbs there at 4 a second and stops; the bar's recoverable part is coloured until then.</summary>
    [Theory]
    [InlineData(1.0, 64f, 0)]
    [InlineData(4.0, 76f, 0)]
    [InlineData(6.0, 80f, 1)]
    [InlineData(20.0, 80f, 1)]
    public void RedBloodClimbsBackToItsMarkAndNoFurther(double seconds, float health, int barState)
    {
        Health.Decrease(40f, 0.5f);

        Run(seconds);

        // The lower bound allows for one frame of healing not yet applied, 4 × 0.125 = 0.5. The 20
        // points up to the mark take five seconds, so the rows at 6 and 20 seconds find health at
        // rest on 80.
        Assert.InRange(Health.m_CurrentValue, health - 0.51f, health + 0.01f);
        Assert.Equal(barState, ((PlayerHealthy)Health).m_HealthyState);
    }

    [Fact]
    public void RedBloodNeverRaisesTheDead()
    {
        Health.Decrease(40f, 0.5f);
        m_Character.Die();

        // Ten seconds is twice what the climb from 60 to 80 needs, so a value still at 60 means
        // that death stopped it.
        Run(10.0);

        Assert.Equal(60f, Health.m_CurrentValue);
        Assert.True(m_Character.m_IsDie);
    }

    /// <summary>A potion makes its target the new mark, so interrupting it cancels the healing; an interruption while red blood is still pending does not.</summary>
    [Theory]
    [InlineData(true, 60f)]
    [InlineData(false, 80f)]
    public void InterruptingHealingCancelsOnlyAPotionNotRedBlood(bool potion, float health)
    {
        Health.Decrease(40f, 0.5f);
        if (potion)
        {
            // 60 + 30 = 90 lies above the mark of 80 left by the hit, so the mark moves up.
            Health.Add(30f);
            Assert.Equal(90f, Health.m_RedBlood);
        }
        // No frame has run since the potion, so cancelling it leaves exactly the 60 points that
        // the hit left.
        Health.ResetTargetValue();

        Run(10.0);

        Assert.Equal(health, Health.m_CurrentValue, 3);
    }

    /// <summary>
    /// Two seconds of running cost 2 × 10 = 20 points and two seconds of recovery give 2 × 20 = 40,
    /// stopping at the maximum of 100. A locked run drains even in the Walk state, but Defense
    /// holds the value even with the lock set.
    /// </summary>
    [Theory]
    [InlineData(CharacterState.Run, false, 100f, 80f)]
    [InlineData(CharacterState.Walk, true, 100f, 80f)]
    [InlineData(CharacterState.Walk, false, 50f, 90f)]
    [InlineData(CharacterState.Idle, false, 90f, 100f)]
    [InlineData(CharacterState.Defense, true, 50f, 50f)]
    public void StaminaDrainsWhileRunningHoldsWhileGuardingAndOtherwiseComesBack(CharacterState state, bool runLocked, float start, float after)
    {
        // This character was given no animator controller, so the test writes the state number
        // itself.
        m_Character.m_CharacterAnimator!.m_CurrentState = (int)state;
        m_Character.m_LockRun = m_Character.m_IsRun = runLocked;
        Stamina.SetEndurance(start);

        Run(2.0);

        Assert.Equal(after, Stamina.m_CurrentValue, 3);
    }

    [Fact]
    public void RunningOutOfStaminaStopsTheRun()
    {
        m_Character.m_CharacterAnimator!.m_CurrentState = (int)CharacterState.Run;
        m_Character.m_LockRun = true;
        // Five points last half a second at 10 a second. The rest of the second shows that stamina
        // stays at 0 and both run flags are cleared.
        Stamina.SetEndurance(5f);

        Run(1.0);

        Assert.Equal(0f, Stamina.m_CurrentValue);
        Assert.False(m_Character.m_LockRun);
        Assert.False(m_Character.m_IsRun);
    }
}
