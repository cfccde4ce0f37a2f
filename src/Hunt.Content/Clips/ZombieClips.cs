/*
 * Makes the zombie's animation clips from code: each clip method feeds timed poses, root movement
 * and named events to a ClipBuilder. Upright poses start from Slouch and those on the ground from
 * Lying, then turn single bones further. Poses change in place, so a key that varies a named pose
 * works on a copy. All gathers the clips, and ZombieController looks them up by name and leaves
 * them at set fractions of their length, so names, lengths and event times have to stay in step
 * with it.
 */
using System.Numerics;
using Hunt.Engine.Animation;
using Hunt.Engine.Modeling;

namespace Hunt.Content.Clips;

/// <summary>
/// The zombie's clips: a swaying idle, a dragging walk, a two-handed lunge ("Attack_1", which
/// switches its body hit checks on and off by events), a lunging bite ("Attack_2"), a swipe at
/// what stands behind ("Attack_3"), a held frenzy ("Attack_4", its loop and end), a flinch
/// ("GetHit1"), a knock-down ("GetHit2") and a fall ("Die"). Arms hang forward in every pose.
/// </summary>
public static class ZombieClips
{
    /// <summary>
    /// Builds new clips on each call. Both turns come from one method, told apart by the sign of
    /// the yaw; the root reaches its full angle at 0.7 s of 0.8, just before the controller's 0.9
    /// exit at 0.72 s, so a turn is complete when it is left.
    /// </summary>
    public static IEnumerable<AnimationClip> All(Skeleton s) =>
    [
        Idle(s), Walk(s), Attack(s), Bite(s), BackSwipe(s), FrenzyStart(s), FrenzyLoop(s), FrenzyEnd(s),
        GetHit(s), KnockDown(s), Die(s), Turn(s, "FastTurnRt", 90f), Turn(s, "FastTurnLt", -90f),
    ];

    /// <summary>A quick shuffle on the spot that turns the root by <paramref name="yaw"/> degrees.</summary>
    public static AnimationClip Turn(Skeleton s, string name, float yaw) => new ClipBuilder(s, name, 0.8f)
        .Key(0f, Slouch(0f, 40f))
        .Key(0.3f, Slouch(yaw > 0f ? 4f : -4f, 45f).Rot("thigh_l", -20f).Rot("shin_l", 30f).Rot("hip", 0f, yaw * 0.15f))
        .Key(0.8f, Slouch(0f, 40f))
        .Root(0f, Vector3.Zero)
        .Root(0.7f, Vector3.Zero, yaw, Ease.InOut)
        .Root(0.8f, Vector3.Zero, yaw)
        .Build();

    /// <summary>
    /// Sway leans the body sideways and arms is the forward lift in degrees, with the right arm at
    /// 0.8 of it. The head rolls back by three times the sway, more than spine and chest lean
    /// together, so it lolls to the other side. Slouch(-3, 35) gives a head roll of 9, upper arms
    /// at -35 and -28, and a jaw at 8 + 9 = 17; the absolute value opens the jaw equally on either
    /// side.
    /// </summary>
    private static Pose Slouch(float sway, float arms) => new Pose()
        .Rot("spine", 8f, 0f, sway).Rot("chest", 6f, sway * 2f, sway).Rot("head", -10f, 0f, -sway * 3f).Rot("jaw", 8f + MathF.Abs(sway) * 3f)
        .Rot("upperarm_l", -arms, 0f, 10f).Rot("upperarm_r", -arms * 0.8f, 0f, -12f)
        .Rot("forearm_l", -25f).Rot("forearm_r", -35f)
        .Rot("thigh_l", -6f).Rot("shin_l", 12f).Rot("thigh_r", 4f).Rot("shin_r", 10f);

    /// <summary>
    /// First and last keys are the same pose, so the loop has no jump at its seam. At the
    /// controller's speed of 1.8 for AttackIdle, the 3 s sway takes about 1.67 s.
    /// </summary>
    public static AnimationClip Idle(Skeleton s) => new ClipBuilder(s, "Idle", 3f, loop: true)
        .Key(0f, Slouch(-3f, 35f))
        .Key(1.5f, Slouch(3f, 40f).Move("hip", 0, -0.02f, 0))
        .Key(3f, Slouch(-3f, 35f))
        .Build();

    public static AnimationClip Walk(Skeleton s)
    {
        // The right thigh swings back only half as far as the left swings forward, 11 degrees
        // against 22 at contact, which gives the short, dragging stride.
        Pose Step(float swing, float sway) => Slouch(sway, 55f)
            .Rot("thigh_l", -swing).Rot("shin_l", 10f).Rot("thigh_r", swing * 0.5f).Rot("shin_r", 30f).Rot("foot_r", 10f)
            .Rot("hip", 0f, -swing * 0.2f, sway);
        var contact = Step(22f, -5f);
        var drag = Slouch(0f, 50f).Rot("thigh_l", 2f).Rot("shin_l", 6f).Rot("thigh_r", -8f).Rot("shin_r", 35f).Move("hip", 0, 0.015f, 0);
        // The second half mirrors the first, and the root repeats its uneven pace: 0.38 then 0.22,
        // making 0.6 per step and 1.2 per loop. Footsteps fall on the two contact keys; one at 1.6
        // would double the one at 0 when the clip wraps.
        return new ClipBuilder(s, "Walk", 1.6f, loop: true)
            .Key(0f, contact)
            .Key(0.4f, drag)
            .Key(0.8f, contact.Mirror())
            .Key(1.2f, drag.Mirror())
            .Key(1.6f, contact)
            .Root(0f, Vector3.Zero)
            .Root(0.4f, new Vector3(0, 0, 0.38f))
            .Root(0.8f, new Vector3(0, 0, 0.6f))
            .Root(1.2f, new Vector3(0, 0, 0.98f))
            .Root(1.6f, new Vector3(0, 0, 1.2f))
            .Event(0f, "FootStepEffectAndSound")
            .Event(0.8f, "FootStepEffectAndSound")
            .Build();
    }

    public static AnimationClip Attack(Skeleton s)
    {
        // Slouch alone would lift the right arm only to 120 degrees, so it is set separately to
        // 150 to match the left.
        var raise = Slouch(0f, 150f).Rot("spine", -12f).Rot("chest", -8f).Rot("head", -20f).Rot("jaw", 30f)
            .Rot("forearm_l", -20f).Rot("forearm_r", -20f).Rot("upperarm_r", -150f, 0f, -15f);
        var strike = Slouch(0f, 20f).Rot("spine", 30f).Rot("chest", 15f).Rot("head", 5f).Rot("jaw", 25f)
            .Rot("thigh_l", -35f).Rot("shin_l", 30f).Rot("thigh_r", 25f).Rot("shin_r", 20f).Move("hip", 0, -0.08f, 0);
        // The 0.6 key deepens the raise on a copy, because turning the pose itself could also
        // alter the 0.45 key. The hit check is on from 0.65 to 0.95, around the strike at 0.78,
        // and is off well before the controller's 0.92 exit at 1.38 s.
        return new ClipBuilder(s, "Attack_1", 1.5f)
            .Key(0f, Slouch(0f, 40f))
            .Key(0.45f, raise, Ease.Out)
            .Key(0.6f, raise.Copy().Rot("spine", -18f).Rot("head", -28f).Rot("jaw", 38f).Move("hip", 0, 0.02f, 0), Ease.InOut)
            .Key(0.78f, strike, Ease.In)
            .Key(1.0f, strike)
            .Key(1.5f, Slouch(0f, 40f))
            .Root(0f, Vector3.Zero)
            .Root(0.55f, new Vector3(0, 0, 0.05f))
            .Root(0.8f, new Vector3(0, 0, 0.6f), 0f, Ease.Out)
            .Root(1.5f, new Vector3(0, 0, 0.65f))
            .Event(AnimationEvent.WithInt(0f, "SetAttackData", 0))
            .Event(AnimationEvent.WithString(0.55f, "PlayAttackAudio", "m1001_attack_01"))
            .Event(AnimationEvent.WithInt(0.65f, "EnableAttackCheck", -1))
            .Event(AnimationEvent.WithInt(0.95f, "DisableAttackCheck", -1))
            .Build();
    }

    /// <summary>"Attack_2": a stumbling lunge that ends in a bite.</summary>
    public static AnimationClip Bite(Skeleton s)
    {
        var lean = Slouch(0f, 60f).Rot("spine", -10f).Rot("head", -25f).Rot("jaw", 35f).Rot("thigh_l", -10f).Rot("shin_l", 30f);
        var bite = Slouch(0f, 80f).Rot("spine", 35f).Rot("chest", 15f).Rot("head", 10f).Rot("jaw", 0f)
            .Rot("thigh_l", -40f).Rot("shin_l", 25f).Rot("thigh_r", 25f).Rot("shin_r", 15f).Move("hip", 0, -0.1f, 0);
        // The root eases back 0.05 before covering 1.65 in 0.4 s. The hit check closes at 1.05, as
        // the held bite ends, and both of its events must carry the same number.
        return new ClipBuilder(s, "Attack_2", 1.6f)
            .Key(0f, Slouch(0f, 40f))
            .Key(0.45f, lean, Ease.Out)
            .Key(0.64f, lean.Copy().Rot("spine", -16f).Rot("head", -32f).Rot("jaw", 42f).Rot("thigh_l", -18f).Rot("shin_l", 42f).Move("hip", 0, -0.06f, 0), Ease.InOut)
            .Key(0.85f, bite, Ease.In)
            .Key(1.05f, bite)
            .Key(1.6f, Slouch(0f, 40f))
            .Root(0f, Vector3.Zero)
            .Root(0.5f, new Vector3(0, 0, -0.05f))
            .Root(0.9f, new Vector3(0, 0, 1.6f), 0f, Ease.Out)
            .Root(1.6f, new Vector3(0, 0, 1.7f))
            .Event(AnimationEvent.WithInt(0f, "SetAttackData", 1))
            .Event(AnimationEvent.WithInt(0.7f, "EnableAttackCheck", 0))
            .Event(AnimationEvent.WithInt(1.05f, "DisableAttackCheck", 0))
            .Build();
    }

    /// <summary>"Attack_3": twists round and swings the right arm through the space behind.</summary>
    public static AnimationClip BackSwipe(Skeleton s)
    {
        var wind = Slouch(-6f, 30f).Rot("chest", 6f, -35f, 0f).Rot("upperarm_r", -90f, 0f, -60f);
        var swing = Slouch(6f, 30f).Rot("chest", 6f, 40f, 0f).Rot("upperarm_r", -70f, 0f, 30f).Rot("forearm_r", -5f);
        // The root winds back 30 degrees, then sweeps 210 to reach 180 at 0.85 s and stays there,
        // so the clip ends facing the other way.
        return new ClipBuilder(s, "Attack_3", 1.5f)
            .Key(0f, Slouch(0f, 40f))
            .Key(0.36f, wind, Ease.Out)
            .Key(0.48f, wind.Copy().Rot("chest", 6f, -45f, 0f).Rot("upperarm_r", -100f, 0f, -70f).Rot("head", -5f, 20f, 0f), Ease.InOut)
            .Key(0.8f, swing, Ease.In)
            .Key(1.5f, Slouch(0f, 40f))
            .Root(0f, Vector3.Zero)
            .Root(0.4f, Vector3.Zero, -30f, Ease.Out)
            .Root(0.85f, Vector3.Zero, 180f, Ease.InOut)
            .Root(1.5f, Vector3.Zero, 180f)
            .Event(AnimationEvent.WithInt(0f, "SetAttackData", 2))
            .Event(AnimationEvent.WithInt(0.5f, "EnableAttackCheck", 2))
            .Event(AnimationEvent.WithInt(0.9f, "DisableAttackCheck", 2))
            .Build();
    }

    /// <summary>"Attack_4": the frenzy's opening snarl, arms thrown up.</summary>
    public static AnimationClip FrenzyStart(Skeleton s) => new ClipBuilder(s, "Attack_4", 0.7f)
        .Key(0f, Slouch(0f, 40f))
        .Key(0.7f, Slouch(0f, 140f).Rot("spine", -15f).Rot("head", -30f).Rot("jaw", 35f), Ease.Out)
        .Event(AnimationEvent.WithInt(0f, "SetAttackData", 0))
        .Build();

    /// <summary>"Attack_4_Loop": wild alternating clawing while shuffling forward, every body part armed.</summary>
    public static AnimationClip FrenzyLoop(Skeleton s)
    {
        var left = Slouch(-8f, 40f).Rot("spine", 20f).Rot("upperarm_l", -130f, 0f, 10f).Rot("upperarm_r", -30f, 0f, -12f).Rot("jaw", 30f);
        // The check is switched off at 0.6, before the wrap at 0.7, so each pass arms it afresh.
        return new ClipBuilder(s, "Attack_4_Loop", 0.7f, loop: true)
            .Key(0f, left)
            .Key(0.35f, left.Mirror())
            .Key(0.7f, left)
            .Root(0f, Vector3.Zero)
            .Root(0.7f, new Vector3(0, 0, 0.5f))
            .Event(AnimationEvent.WithInt(0.05f, "EnableAttackCheck", -1))
            .Event(AnimationEvent.WithInt(0.6f, "DisableAttackCheck", -1))
            .Build();
    }

    /// <summary>
    /// The loop can be left at any moment once LoopAttack clears, even between its enable and
    /// disable events, so the checks are switched off again at time 0 here.
    /// </summary>
    public static AnimationClip FrenzyEnd(Skeleton s) => new ClipBuilder(s, "Attack_4_End", 0.8f)
        .Key(0f, Slouch(0f, 20f).Rot("spine", 30f))
        .Key(0.8f, Slouch(0f, 40f))
        .Event(AnimationEvent.WithInt(0f, "DisableAttackCheck", -1))
        .Build();

    public static AnimationClip GetHit(Skeleton s)
    {
        var recoil = Slouch(0f, 10f).Rot("spine", -18f).Rot("chest", -12f).Rot("head", -30f).Rot("jaw", 25f)
            .Rot("upperarm_l", 10f, 0f, 35f).Rot("upperarm_r", 15f, 0f, -30f);
        return new ClipBuilder(s, "GetHit1", 0.8f)
            .Key(0f, Slouch(0f, 40f))
            .Key(0.09f, recoil, Ease.Out)
            .Key(0.3f, recoil.Copy().Rot("spine", -10f).Rot("head", -18f), Ease.InOut)
            .Key(0.8f, Slouch(0f, 40f))
            .Root(0f, Vector3.Zero)
            .Root(0.3f, new Vector3(0, 0, -0.25f), 0f, Ease.Out)
            .Root(0.8f, new Vector3(0, 0, -0.3f))
            .Event(AnimationEvent.WithInt(0f, "PlayGetHitRandomAudio", 2))
            .Build();
    }

    /// <summary>
    /// Returns a new pose each time, so Die can alter one result without a copy and leave its other
    /// keys alone.
    /// </summary>
    private static Pose Lying() => new Pose().Rot("hip", -84f).Move("hip", 0, -0.8f, -0.25f).Rot("head", -15f).Rot("jaw", 30f)
        .Rot("upperarm_l", -20f, 0f, 80f).Rot("upperarm_r", -40f, 0f, -70f).Rot("forearm_r", -40f)
        .Rot("thigh_l", -15f, 0f, 10f).Rot("thigh_r", -30f).Rot("shin_r", 40f);

    /// <summary>
    /// The root finishes its slide at 0.5 s, when the body lands and the ground event fires, and
    /// then holds still while the zombie lies and gets up.
    /// </summary>
    public static AnimationClip KnockDown(Skeleton s) => new ClipBuilder(s, "GetHit2", 2.4f)
        .Key(0f, Slouch(0f, 40f))
        .Key(0.5f, Lying(), Ease.In)
        .Key(1.5f, Lying())
        .Key(1.9f, Slouch(0f, 10f).Rot("hip", -10f).Move("hip", 0, -0.4f, 0).Rot("thigh_l", -80f).Rot("shin_l", 110f).Rot("thigh_r", -60f).Rot("shin_r", 100f))
        .Key(2.4f, Slouch(0f, 40f))
        .Root(0f, Vector3.Zero)
        .Root(0.5f, new Vector3(0, 0, -0.5f), 0f, Ease.Out)
        .Root(2.4f, new Vector3(0, 0, -0.5f))
        .Event(0.5f, "DownGroundEffectAndSound")
        .Build();

    /// <summary>
    /// After landing at 0.9 s the hip lifts by 0.08, from -0.8 to -0.72, and settles again by 1.15
    /// as a small bounce. The clip ends lying down because the controller gives Die no timed exit
    /// to idle.
    /// </summary>
    public static AnimationClip Die(Skeleton s) => new ClipBuilder(s, "Die", 1.8f)
        .Key(0f, Slouch(0f, 40f))
        .Key(0.35f, Slouch(0f, 10f).Rot("spine", -15f).Rot("head", -35f).Move("hip", 0, -0.1f, 0), Ease.Out)
        .Key(0.9f, Lying(), Ease.In)
        .Key(1.0f, Lying().Move("hip", 0, -0.72f, -0.25f).Rot("head", -30f).Rot("upperarm_l", -35f, 0f, 70f), Ease.Out)
        .Key(1.15f, Lying(), Ease.In)
        .Key(1.8f, Lying())
        .Root(0f, Vector3.Zero)
        .Root(0.9f, new Vector3(0, 0, -0.4f), 0f, Ease.Out)
        .Root(1.8f, new Vector3(0, 0, -0.4f))
        .Event(0.9f, "DownBigGroundEffectAndSound")
        .Build();
}
