/*
 * Builds key-framed clips by posing named bones in code. Private helpers return whole base poses
 * (standing, hovering, galloping, gliding, lying, tumbling); the clip methods adjust them and hand
 * them to a ClipBuilder as timed keys, together with root motion and named events, and All gathers
 * the results. No state is kept between calls. The clips depend on each other all the same:
 * several start on the pose that another ends on, and in the held attacks a hit check, sound or
 * dive speed started by the wind-up is ended by the closing clip, so wind-up, loop and ending have
 * to play in that order.
 */
using System.Numerics;
using Hunt.Engine.Animation;
using Hunt.Engine.Modeling;

namespace Hunt.Content.Clips;

/// <summary>
/// The fire dragon's clips. On the ground: a breathing idle with folded wings, a heavy four-legged
/// walk, the fast turns, the eight attacks of its skills (bite, tail sweep behind, right and left
/// swipes, held fire breath, held charge, take-off, held raging breath), a flinch, a knock-down and
/// death. In the air: hovering, flying, turns, landing, the three flight attacks (fireball, held
/// dive, landing stomp) and the fall after a blow. Held attacks come as a wind-up, a loop and an
/// ending. "SetAttackData" names the skill's place in the melee or flight list only where that
/// place is the same in the normal and the crazy list; elsewhere the skill the brain chose stays.
/// </summary>
public static class FireDragonClips
{
    /// <summary>
    /// Body zone numbers carried by the EnableAttackCheck and DisableAttackCheck events. A clip
    /// that arms a zone must pass the same number when it disarms it. The charge, dive and stomp
    /// pass -1 instead of a single zone.
    /// </summary>
    private const int Head = 0;
    private const int ArmLt = 1;
    private const int ArmRt = 2;
    private const int TailZone = 5;
    /// <summary>
    /// Belongs to the DamageCatch event, not to the body zones above: it shares the value 1 with
    /// ArmLt, but the two are not interchangeable.
    /// </summary>
    private const int Flame = 1;

    /// <summary>
    /// Builds the whole set anew on every call, for the one skeleton passed in. Shared builders are
    /// told apart by their arguments: a positive yaw is the right turn, and the second breath loop
    /// runs at 1.6 passes, so it lasts 1.25 s against 2 s for the first.
    /// </summary>
    public static IEnumerable<AnimationClip> All(Skeleton s) =>
    [
        Idle(s), Walk(s), Turn(s, "FastTurnRt", 90f), Turn(s, "FastTurnLt", -90f),
        Bite(s), TailSweep(s), Swipe(s, "Attack_3", right: true), Swipe(s, "Attack_4", right: false),
        BreathStart(s, "Attack_5", 4), BreathLoop(s, "Attack_5_Loop", 1f), BreathEnd(s, "Attack_5_End"),
        ChargeStart(s), ChargeLoop(s), ChargeEnd(s), TakeOff(s),
        BreathStart(s, "Attack_8", 3), BreathLoop(s, "Attack_8_Loop", 1.6f), BreathEnd(s, "Attack_8_End"),
        GetHit(s), KnockDown(s), Die(s),
        FlyIdle(s), FlyMove(s), FlyTurn(s, "FlyTurnRt", 90f), FlyTurn(s, "FlyTurnLt", -90f), Land(s),
        FlyFireball(s), DiveStart(s), DiveLoop(s), DiveEnd(s), Stomp(s),
        FlyGetHit(s), Falling(s), FallToGround(s),
    ];

    /// <summary>Both wings at once: the left one's Euler angles, mirrored for the right.</summary>
    private static Pose Wings(this Pose p, Vector3 wing, Vector3 arm, Vector3 tip) => p
        .Rot("wing_l", wing.X, wing.Y, wing.Z).Rot("wing_r", wing.X, -wing.Y, -wing.Z)
        .Rot("wingarm_l", arm.X, arm.Y, arm.Z).Rot("wingarm_r", arm.X, -arm.Y, -arm.Z)
        .Rot("wingtip_l", tip.X, tip.Y, tip.Z).Rot("wingtip_r", tip.X, -tip.Y, -tip.Z);

    /// <summary>
    /// Lift raises only the inner wing's roll from its resting 40; the large opposite yaws on arm
    /// and tip do the folding. Stand(3f) passes 9 and so gets 49, while the gallop passes -10 and
    /// gets 30.
    /// </summary>
    private static Pose Folded(this Pose p, float lift = 0f) =>
        p.Wings(new Vector3(0f, 70f, 40f + lift), new Vector3(0f, -150f, -15f), new Vector3(0f, 160f, 0f));

    /// <summary>
    /// One number drives the entire beat. The outer joints roll against the inner one, so the wing
    /// bows instead of swinging as a flat board: a beat of 45 gives 45 at the wing, -15.75 at the
    /// arm and -13.5 at the tip.
    /// </summary>
    private static Pose Spread(this Pose p, float beat) =>
        p.Wings(new Vector3(0f, 5f, beat), new Vector3(0f, -5f, -beat * 0.35f), new Vector3(0f, 0f, -beat * 0.3f));

    /// <summary>
    /// The yaw grows towards the tip, which curls the tail like a whip: 45 becomes 27, 45, 54 and
    /// 63 along the four bones. Lift acts fully on the first bone and by half on the second; the
    /// last two keep a fixed pitch of -4.
    /// </summary>
    private static Pose Tail(this Pose p, float yaw, float lift = 0f) => p
        .Rot("tail_1", lift, yaw * 0.6f).Rot("tail_2", lift * 0.5f - 4f, yaw).Rot("tail_3", -4f, yaw * 1.2f).Rot("tail_4", -4f, yaw * 1.4f);

    /// <summary>
    /// The base of nearly all ground poses. Breath drives everything that moves in breathing: at 3
    /// the hip sinks 0.12, the spine pitches 3 while the chest takes it back with -3, the jaw goes
    /// from 3 to 6 and the folded wings lift by 9. With both arguments at zero it is the rest pose
    /// in which the ground attacks begin.
    /// </summary>
    private static Pose Stand(float breath = 0f, float tail = 0f) => new Pose()
        .Move("hip", 0, -breath * 0.04f, 0).Rot("spine", breath).Rot("chest", -breath)
        .Rot("neck_1", 6f + breath * 2f).Rot("neck_2", -10f).Rot("head", 6f - breath).Rot("jaw", 3f + breath)
        .Folded(breath * 3f).Tail(tail);

    /// <summary>
    /// The base of the air poses. The hip moves against the beat, so the body seems to hang from
    /// the wings: a beat of 45 lowers it by 0.18, one of -35 raises it by 0.14. Lean is the hip's
    /// pitch; the default -12 keeps the chest up, and positive values tip the body forward for
    /// flying and gliding.
    /// </summary>
    private static Pose Hover(float beat, float lean = -12f) => new Pose()
        .Rot("hip", lean).Rot("spine", -3f).Rot("neck_1", 15f).Rot("neck_2", -12f).Rot("head", 8f)
        .Rot("upperarm_l", 30f).Rot("upperarm_r", 30f).Rot("forearm_l", -50f).Rot("forearm_r", -50f).Rot("hand_l", 40f).Rot("hand_r", 40f)
        .Rot("thigh_l", 35f).Rot("thigh_r", 35f).Rot("shin_l", 20f).Rot("shin_r", 20f).Rot("foot_l", -30f).Rot("foot_r", -30f)
        .Spread(beat).Tail(0f, -12f).Move("hip", 0, -beat * 0.004f, 0);

    /// <summary>
    /// The last key repeats the first so the loop closes without a jump. The tail swings from -8 to
    /// 8 and back, in time with one breath.
    /// </summary>
    public static AnimationClip Idle(Skeleton s) => new ClipBuilder(s, "Idle", 3f, loop: true)
        .Key(0f, Stand(0f, -8f))
        .Key(1.5f, Stand(3f, 8f))
        .Key(3f, Stand(0f, -8f))
        .Build();

    /// <summary>
    /// Travels by root motion: 2.4 units in 1.6 s, or 1.5 units per second. A change to the length
    /// or the stride without the root distance would make the feet slide.
    /// </summary>
    public static AnimationClip Walk(Skeleton s)
    {
        // The sign of f picks the diagonal pair that reaches out. At 22 the left foreleg and the
        // right hind leg both stand at -22 and only these two bend (forearm 15, shin -20); at -22
        // the other pair does. At 0 neither test holds and all four legs are straight. Hip and
        // chest twist 3.3 in opposite directions.
        Pose Stride(float f) => Stand(1f, -f * 0.3f)
            .Rot("upperarm_l", -f).Rot("forearm_l", f > 0 ? 15f : 0f).Rot("upperarm_r", f).Rot("forearm_r", f < 0 ? 15f : 0f)
            .Rot("thigh_l", f).Rot("shin_l", f < 0 ? -20f : 0f).Rot("thigh_r", -f).Rot("shin_r", f > 0 ? -20f : 0f)
            .Rot("hip", 0f, f * 0.15f).Rot("chest", 0f, -f * 0.15f);
        // Opposite strides lie half a cycle apart, with the body lifted slightly as the legs pass
        // each other. The footstep events sit on the two full strides; 1.6 is the same moment as 0
        // in the loop, so it gets no event of its own.
        return new ClipBuilder(s, "Walk", 1.6f, loop: true)
            .Key(0f, Stride(22f))
            .Key(0.4f, Stride(0f).Move("hip", 0, 0.06f, 0))
            .Key(0.8f, Stride(-22f))
            .Key(1.2f, Stride(0f).Move("hip", 0, 0.06f, 0))
            .Key(1.6f, Stride(22f))
            .Root(0f, Vector3.Zero)
            .Root(1.6f, new Vector3(0, 0, 2.4f))
            .Event(0f, "FootBigStepEffectAndSound")
            .Event(0.8f, "FootBigStepEffectAndSound")
            .Build();
    }

    /// <summary>
    /// The root does the actual turning and reaches the full yaw at 0.85, then holds it while the
    /// pose settles. The pose only leans into it: for 90 the chest leads by 18 and the neck by 22.5
    /// while the tail trails at -31.5. It returns to the plain stand, since any twist left in the
    /// bones would add to the root's yaw.
    /// </summary>
    public static AnimationClip Turn(Skeleton s, string name, float yaw) => new ClipBuilder(s, name, 1.0f)
        .Key(0f, Stand())
        .Key(0.45f, Stand(1f, -yaw * 0.35f).Rot("chest", 0f, yaw * 0.2f).Rot("neck_1", 6f, yaw * 0.25f).Rot("upperarm_l", -20f).Rot("thigh_r", -20f))
        .Key(1.0f, Stand())
        .Root(0f, Vector3.Zero)
        .Root(0.85f, Vector3.Zero, yaw, Ease.InOut)
        .Root(1.0f, Vector3.Zero, yaw)
        .Event(0.5f, "FootBigStepEffectAndSound")
        .Build();

    /// <summary>"Attack_1": rears the neck back and snaps forward.</summary>
    public static AnimationClip Bite(Skeleton s)
    {
        // The drawn-back pose, with the jaw already open; the key at 0.48 pushes a copy of it
        // further, so this one stays as it is for the key at 0.36.
        var rear = Stand().Rot("neck_1", -25f).Rot("neck_2", -15f).Rot("head", 10f).Rot("jaw", 35f).Rot("spine", -5f);
        // The strike: the neck goes from -25 to 40 and the jaw shuts to 2.
        var snap = Stand().Rot("spine", 8f).Rot("neck_1", 40f).Rot("neck_2", 5f).Rot("head", 5f).Rot("jaw", 2f)
            .Rot("upperarm_l", -15f).Rot("upperarm_r", -15f);
        // The head is armed from 0.5, just after the deepest draw at 0.48, until 0.85, just after
        // the held snap ends at 0.8, so the wind-up and the recovery do no harm. The root lunges
        // 0.8 by 0.65 to go with the snap and does not come back.
        return new ClipBuilder(s, "Attack_1", 1.4f)
            .Key(0f, Stand())
            .Key(0.36f, rear, Ease.Out)
            .Key(0.48f, rear.Copy().Rot("neck_1", -32f).Rot("jaw", 42f).Move("hip", 0, -0.08f, 0), Ease.InOut)
            .Key(0.62f, snap, Ease.In)
            .Key(0.8f, snap)
            .Key(1.4f, Stand())
            .Root(0f, Vector3.Zero)
            .Root(0.65f, new Vector3(0, 0, 0.8f), 0f, Ease.Out)
            .Root(1.4f, new Vector3(0, 0, 0.9f))
            .Event(AnimationEvent.WithInt(0f, "SetAttackData", 0))
            .Event(AnimationEvent.WithInt(0.5f, "EnableAttackCheck", Head))
            .Event(AnimationEvent.WithInt(0.85f, "DisableAttackCheck", Head))
            .Build();
    }

    /// <summary>"Attack_2": pivots on the forelegs and sweeps the tail through the space behind.</summary>
    public static AnimationClip TailSweep(Skeleton s)
    {
        // The tail is cocked to one side with the chest turned against it; the key at 0.55 takes a
        // copy on to 60 before the release.
        var wind = Stand().Tail(45f, 10f).Rot("chest", 0f, -15f);
        // The far end of the sweep. The neck turns the opposite way to the tail, as if looking
        // back past the shoulder.
        var sweep = Stand().Tail(-55f, 15f).Rot("chest", 0f, 20f).Rot("neck_1", 10f, 25f);
        // Root and tail turn against each other: the root yaws from -30 to 60 while the tail goes
        // from 60 to -55. The root then returns to 0, so the attack leaves the facing unchanged.
        // The tail is armed from 0.55, the moment of release, to 1.1, just past the end of the
        // sweep.
        return new ClipBuilder(s, "Attack_2", 1.8f)
            .Key(0f, Stand())
            .Key(0.4f, wind, Ease.Out)
            .Key(0.55f, wind.Copy().Tail(60f, 14f).Rot("chest", 0f, -22f).Rot("neck_1", 10f, -20f).Move("hip", 0, -0.1f, 0), Ease.InOut)
            .Key(1.0f, sweep)
            .Key(1.8f, Stand())
            .Root(0f, Vector3.Zero)
            .Root(0.45f, Vector3.Zero, -30f, Ease.Out)
            .Root(1.05f, Vector3.Zero, 60f, Ease.InOut)
            .Root(1.8f, Vector3.Zero, 0f, Ease.InOut)
            .Event(AnimationEvent.WithInt(0f, "SetAttackData", 1))
            .Event(AnimationEvent.WithInt(0.55f, "EnableAttackCheck", TailZone))
            .Event(AnimationEvent.WithInt(1.1f, "DisableAttackCheck", TailZone))
            .Build();
    }

    /// <summary>"Attack_3" (right) and "Attack_4" (left): rears on one foreleg and rakes it down across.</summary>
    public static AnimationClip Swipe(Skeleton s, string name, bool right)
    {
        // Both poses are written for the left foreleg only; the right swipe gets its own by
        // mirroring, so a change here alters both attacks.
        var raise = Stand().Rot("spine", -12f).Rot("chest", -8f).Rot("upperarm_l", -100f, 0f, 30f).Rot("forearm_l", -40f).Rot("neck_1", -5f, 0f, -10f);
        var rake = Stand().Rot("spine", 10f).Rot("chest", 6f, -15f).Rot("upperarm_l", -20f, 0f, -25f).Rot("forearm_l", 0f).Rot("neck_1", 15f, -15f);
        // Mirroring swaps the sides of the whole pose, including the roll and yaw of neck and
        // chest, which is why these need no case of their own.
        var (r, k) = right ? (raise.Mirror(), rake.Mirror()) : (raise, rake);
        // Must name the same limb as the mirrored pose, or the hit would come from the foreleg
        // that stays on the ground.
        var zone = right ? ArmRt : ArmLt;
        // The key at 0.55 adjusts the arm after mirroring, so bone name and roll sign are chosen
        // by hand there: "upperarm_r" with -35, or "upperarm_l" with 35. The root yaws 12 towards
        // the swipe's side and back to 0. The limb is armed from that peak until 0.9, shortly
        // after the rake's hold ends at 0.85.
        return new ClipBuilder(s, name, 1.4f)
            .Key(0f, Stand())
            .Key(0.4f, r, Ease.Out)
            .Key(0.55f, (right ? raise.Mirror() : raise.Copy()).Rot(right ? "upperarm_r" : "upperarm_l", -120f, 0f, right ? -35f : 35f).Rot("spine", -16f).Move("hip", 0, 0.05f, 0), Ease.InOut)
            .Key(0.7f, k, Ease.In)
            .Key(0.85f, k)
            .Key(1.4f, Stand())
            .Root(0f, Vector3.Zero)
            .Root(0.7f, new Vector3(0, 0, 0.5f), right ? -12f : 12f, Ease.Out)
            .Root(1.4f, new Vector3(0, 0, 0.55f), 0f)
            .Event(AnimationEvent.WithInt(0f, "SetAttackData", right ? 2 : 3))
            .Event(AnimationEvent.WithInt(0.55f, "EnableAttackCheck", zone))
            .Event(AnimationEvent.WithInt(0.9f, "DisableAttackCheck", zone))
            .Build();
    }

    /// <summary>
    /// Sweep is the flame's sideways angle, shared equally by the two neck bones: 20 turns each by
    /// 10, while the tail swings to -10 as a counterweight. Wind-up, loop and ending all use this
    /// pose at -20 as their joint.
    /// </summary>
    private static Pose Breathe(float sweep) => Stand(0f, -sweep * 0.5f).Rot("spine", 6f).Rot("neck_1", 28f, sweep * 0.5f).Rot("neck_2", 0f, sweep * 0.5f).Rot("head", -5f).Rot("jaw", 32f)
        .Rot("upperarm_l", -10f).Rot("upperarm_r", -10f).Folded(10f);

    /// <summary>A breath's wind-up: the neck draws back, then the flames start (the muzzle's flame zone).</summary>
    public static AnimationClip BreathStart(Skeleton s, string name, int skillIndex)
    {
        // The indrawn breath: neck back, head up and wings lifted, which the key at 0.82
        // exaggerates before the neck is thrown forward.
        var draw = Stand().Rot("spine", -10f).Rot("neck_1", -30f).Rot("neck_2", -10f).Rot("head", 20f).Rot("jaw", 15f).Folded(25f);
        // Ends on Breathe(-20f), the pose in which BreathLoop starts. Flame and looping sound
        // begin at 0.95, when the neck has nearly come forward. The loop clip has no events, so
        // both are started only here.
        return new ClipBuilder(s, name, 1.0f)
            .Key(0f, Stand())
            .Key(0.5f, draw, Ease.Out)
            .Key(0.82f, draw.Copy().Rot("spine", -14f).Rot("neck_1", -38f).Rot("head", 26f).Rot("jaw", 22f).Folded(35f).Move("hip", 0, 0.06f, 0), Ease.InOut)
            .Key(1.0f, Breathe(-20f), Ease.In)
            .Event(AnimationEvent.WithInt(0f, "SetAttackData", skillIndex))
            .Event(AnimationEvent.WithString(0.55f, "PlayAttackAudio", "m1001_penhuo"))
            .Event(AnimationEvent.WithInt(0.95f, "DamageCatch", Flame))
            .Event(AnimationEvent.WithString(0.95f, "PlayAttackLoopAudio", "m2001_fire_loop"))
            .Build();
    }

    /// <summary>The held breath: the flames sweep across <paramref name="passes"/> times the normal span each second.</summary>
    public static AnimationClip BreathLoop(Skeleton s, string name, float passes) => new ClipBuilder(s, name, 2f / passes, loop: true)
        .Key(0f, Breathe(-20f))
        .Key(1f / passes, Breathe(20f))
        .Key(2f / passes, Breathe(-20f))
        .Build();

    /// <summary>
    /// Starts from the pose at the loop's seam and eases back to the stand. The audio name has to
    /// match the one BreathStart plays, since this event is what stops that sound.
    /// </summary>
    public static AnimationClip BreathEnd(Skeleton s, string name) => new ClipBuilder(s, name, 0.8f)
        .Key(0f, Breathe(-20f))
        .Key(0.8f, Stand())
        .Event(AnimationEvent.WithString(0f, "StopAudio", "m2001_fire_loop"))
        .Build();

    /// <summary>
    /// Unlike the walk, both forelegs swing together and both hind legs swing against them. The
    /// right side moves at 0.8 of the left, so 30 gives forelegs of -30 and -24 and hind legs of 30
    /// and 24, which keeps the pairs from looking locked together.
    /// </summary>
    private static Pose Gallop(float f) => Stand().Rot("spine", 8f).Rot("neck_1", 30f).Rot("neck_2", 5f).Rot("head", -15f).Rot("jaw", 10f).Folded(-10f)
        .Rot("upperarm_l", -f).Rot("upperarm_r", -f * 0.8f).Rot("thigh_l", f).Rot("thigh_r", f * 0.8f).Tail(0f, 8f);

    /// <summary>"Attack_6": sinks back on its haunches, paws the ground with the head low, horns first, and lunges off.</summary>
    public static AnimationClip ChargeStart(Skeleton s) => new ClipBuilder(s, "Attack_6", 0.6f)
        .Key(0f, Stand())
        .Key(0.3f, Gallop(0f).Rot("neck_1", 45f).Rot("head", -30f).Rot("upperarm_l", -45f).Rot("forearm_l", 40f)
            .Rot("thigh_l", -15f).Rot("thigh_r", -15f).Rot("shin_l", 25f).Rot("shin_r", 25f).Move("hip", 0, -0.3f, 0), Ease.Out)
        .Key(0.6f, Gallop(0f).Move("hip", 0, -0.15f, 0), Ease.In)
        .Root(0f, Vector3.Zero)
        .Root(0.3f, new Vector3(0, 0, -0.15f), 0f, Ease.Out)
        .Root(0.6f, new Vector3(0, 0, 0.3f), 0f, Ease.In)
        .Event(AnimationEvent.WithInt(0.5f, "EnableAttackCheck", -1))
        .Build();

    /// <summary>"Attack_6_Loop": a bounding gallop with every body part armed.</summary>
    public static AnimationClip ChargeLoop(Skeleton s) => new ClipBuilder(s, "Attack_6_Loop", 0.6f, loop: true)
        .Key(0f, Gallop(30f))
        .Key(0.3f, Gallop(-30f).Move("hip", 0, 0.2f, 0))
        .Key(0.6f, Gallop(30f))
        .Root(0f, Vector3.Zero)
        .Root(0.6f, new Vector3(0, 0, 3.6f))
        .Event(0f, "FootBigStepEffectAndSound")
        .Build();

    /// <summary>
    /// Takes over from the loop's first pose and brakes over 1.6 units in the first half second;
    /// the loop covers 6 units per second. It also ends the hit check that ChargeStart switched on
    /// at 0.5, which stays on through the loop because ChargeLoop has no event for it.
    /// </summary>
    public static AnimationClip ChargeEnd(Skeleton s) => new ClipBuilder(s, "Attack_6_End", 1.0f)
        .Key(0f, Gallop(30f))
        .Key(0.4f, Stand().Rot("spine", -10f).Rot("upperarm_l", -30f).Rot("upperarm_r", -30f).Move("hip", 0, -0.1f, 0), Ease.Out)
        .Key(1.0f, Stand())
        .Root(0f, Vector3.Zero)
        .Root(0.5f, new Vector3(0, 0, 1.6f), 0f, Ease.Out)
        .Root(1.0f, new Vector3(0, 0, 1.7f))
        .Event(AnimationEvent.WithInt(0.3f, "DisableAttackCheck", -1))
        .Build();

    /// <summary>"Attack_7": crouches, spreads the wings and leaps into the air, which starts the flight.</summary>
    public static AnimationClip TakeOff(Skeleton s)
    {
        // The wings are opened already in the crouch, so the first downstroke can follow directly
        // from it.
        var crouch = Stand().Move("hip", 0, -0.45f, 0).Rot("thigh_l", -25f).Rot("thigh_r", -25f).Rot("shin_l", 35f).Rot("shin_r", 35f)
            .Rot("upperarm_l", -20f).Rot("upperarm_r", -20f).Rot("neck_1", 20f).Spread(50f);
        // The TakeOff event falls at 0.6, between the crouch at 0.5 and the first air pose at
        // 0.75, as the body leaves the ground. There are no root keys: the clip shows the leap
        // only through the hip. It sets no attack data and ends in a hover, not in the stand.
        return new ClipBuilder(s, "Attack_7", 1.6f)
            .Key(0f, Stand())
            .Key(0.5f, crouch)
            .Key(0.75f, Hover(-40f).Move("hip", 0, 0.6f, 0), Ease.Out)
            .Key(1.15f, Hover(45f).Move("hip", 0, 0.3f, 0))
            .Key(1.6f, Hover(-30f))
            .Event(AnimationEvent.WithString(0.4f, "PlayBigAudio", "m2001_jump"))
            .Event(0.6f, "TakeOff")
            .Event(0.6f, "DownBigGroundEffectAndSound")
            .Build();
    }

    /// <summary>
    /// A short flinch that also pushes the body back by 0.45 for good, through root motion.
    /// </summary>
    public static AnimationClip GetHit(Skeleton s)
    {
        // Neck yaw and head roll are off centre, so the blow seems to come from one side.
        var recoil = Stand().Rot("spine", -8f).Rot("neck_1", -25f, 15f).Rot("neck_2", -10f).Rot("head", 15f, 0f, 15f).Rot("jaw", 30f).Folded(25f);
        // The recoil is reached within 0.12 s and then eases to about half (neck -25 to -12) by
        // 0.35, which gives a sharp hit and a slow recovery.
        return new ClipBuilder(s, "GetHit1", 0.9f)
            .Key(0f, Stand())
            .Key(0.12f, recoil, Ease.Out)
            .Key(0.35f, recoil.Copy().Rot("neck_1", -12f, 8f).Rot("head", 8f, 0f, 8f), Ease.InOut)
            .Key(0.9f, Stand())
            .Root(0f, Vector3.Zero)
            .Root(0.3f, new Vector3(0, 0, -0.4f), 0f, Ease.Out)
            .Root(0.9f, new Vector3(0, 0, -0.45f))
            .Event(AnimationEvent.WithInt(0f, "PlayGetHitRandomAudio", 3))
            .Build();
    }

    /// <summary>
    /// Shared by the knock-down, the death and the fall from the air, so a change shows in all
    /// three. The hip rolls the body 70 onto its side and lowers it by 0.9; neck and head roll the
    /// other way, and the legs are set unevenly to look limp.
    /// </summary>
    private static Pose Lying() => new Pose().Rot("hip", 0f, 0f, 70f).Move("hip", 0, -0.9f, 0)
        .Rot("neck_1", 35f, 0f, -40f).Rot("neck_2", 10f, 0f, -20f).Rot("head", 0f, 0f, -25f).Rot("jaw", 25f)
        .Rot("upperarm_l", -40f).Rot("upperarm_r", 20f).Rot("forearm_r", -60f).Rot("thigh_l", -30f).Rot("thigh_r", 20f).Rot("shin_r", 40f)
        .Wings(new Vector3(0f, 20f, -10f), new Vector3(0f, 40f, 0f), new Vector3(0f, -40f, 0f)).Tail(25f, -10f);

    /// <summary>
    /// Hits the ground at 0.6, where effect, pose and the end of the backward slide coincide, and
    /// lies until 2.0. The crouch at 2.5 gets the legs under the body before it stands; without it
    /// the roll would run straight from lying to standing.
    /// </summary>
    public static AnimationClip KnockDown(Skeleton s) => new ClipBuilder(s, "GetHit2", 3.0f)
        .Key(0f, Stand())
        .Key(0.6f, Lying(), Ease.In)
        .Key(2.0f, Lying().Rot("neck_1", 25f, 0f, -30f))
        .Key(2.5f, Stand().Move("hip", 0, -0.4f, 0).Rot("thigh_l", -25f).Rot("thigh_r", -25f).Rot("shin_l", 35f).Rot("shin_r", 35f).Spread(20f))
        .Key(3.0f, Stand())
        .Root(0f, Vector3.Zero)
        .Root(0.6f, new Vector3(0, 0, -0.6f), 0f, Ease.Out)
        .Root(3.0f, new Vector3(0, 0, -0.6f))
        .Event(0.6f, "DownBigGroundEffectAndSound")
        .Build();

    /// <summary>
    /// Rears up, then falls. The key at 1.42 lies between two equal Lying keys at 1.3 and 1.6 and
    /// gives a brief jolt after the impact. The clip ends lying down, so nothing in it brings the
    /// body back to its feet.
    /// </summary>
    public static AnimationClip Die(Skeleton s) => new ClipBuilder(s, "Die", 2.2f)
        .Key(0f, Stand())
        .Key(0.5f, Stand().Rot("spine", -10f).Rot("neck_1", -35f).Rot("neck_2", -20f).Rot("head", 25f).Rot("jaw", 40f).Spread(30f), Ease.Out)
        .Key(1.3f, Lying(), Ease.In)
        .Key(1.42f, Lying().Move("hip", 0, -0.75f, 0).Rot("neck_1", 20f, 0f, -30f).Tail(35f, 0f), Ease.Out)
        .Key(1.6f, Lying(), Ease.In)
        .Key(2.2f, Lying().Rot("jaw", 10f))
        .Root(0f, Vector3.Zero)
        .Root(1.3f, new Vector3(0, 0, -0.5f), 0f, Ease.Out)
        .Root(2.2f, new Vector3(0, 0, -0.5f))
        .Event(1.3f, "DownBigGroundEffectAndSound")
        .Build();

    /// <summary>
    /// One wing beat per second. It has no root keys, so any movement while it plays must come from
    /// outside the clip.
    /// </summary>
    public static AnimationClip FlyIdle(Skeleton s) => new ClipBuilder(s, "FlyIdle", 1.0f, loop: true)
        .Key(0f, Hover(45f))
        .Key(0.5f, Hover(-35f).Move("hip", 0, 0.2f, 0))
        .Key(1.0f, Hover(45f))
        .Build();

    /// <summary>
    /// A lean of 4 instead of -12 levels the body, and the thighs trail at 60. It has no root
    /// motion either: the clip gives the look of flying, not the travel.
    /// </summary>
    public static AnimationClip FlyMove(Skeleton s) => new ClipBuilder(s, "FlyMove", 0.9f, loop: true)
        .Key(0f, Hover(40f, 4f).Rot("thigh_l", 60f).Rot("thigh_r", 60f).Tail(0f, 4f))
        .Key(0.45f, Hover(-30f, 4f).Rot("thigh_l", 60f).Rot("thigh_r", 60f).Tail(0f, 0f).Move("hip", 0, 0.15f, 0))
        .Key(0.9f, Hover(40f, 4f).Rot("thigh_l", 60f).Rot("thigh_r", 60f).Tail(0f, 4f))
        .Build();

    /// <summary>
    /// Banks into the turn: a positive yaw rolls the hip by -15, a negative one by 15. The -12
    /// repeats Hover's default lean, so only the roll differs from the neighbouring keys. For 90
    /// the tail trails at -27, and the root has the full yaw by 0.9.
    /// </summary>
    public static AnimationClip FlyTurn(Skeleton s, string name, float yaw) => new ClipBuilder(s, name, 1.0f)
        .Key(0f, Hover(45f))
        .Key(0.5f, Hover(-35f).Rot("hip", -12f, 0f, yaw > 0f ? -15f : 15f).Tail(-yaw * 0.3f))
        .Key(1.0f, Hover(45f))
        .Root(0f, Vector3.Zero)
        .Root(0.9f, Vector3.Zero, yaw, Ease.InOut)
        .Root(1.0f, Vector3.Zero, yaw)
        .Build();

    /// <summary>"Land": flares the wings, drops the last bit onto its feet and folds up.</summary>
    public static AnimationClip Land(Skeleton s) => new ClipBuilder(s, "Land", 1.6f)
        .Key(0f, Hover(45f))
        .Key(0.35f, Hover(-20f, -25f).Rot("thigh_l", -10f).Rot("thigh_r", -10f).Rot("shin_l", 0f).Rot("shin_r", 0f).Rot("upperarm_l", -10f).Rot("upperarm_r", -10f))
        .Key(0.6f, Stand().Move("hip", 0, -0.35f, 0).Rot("thigh_l", -20f).Rot("thigh_r", -20f).Rot("shin_l", 30f).Rot("shin_r", 30f).Spread(30f), Ease.In)
        .Key(1.6f, Stand())
        .Root(0f, Vector3.Zero)
        .Root(0.6f, new Vector3(0, -0.8f, 0.4f), 0f, Ease.In)
        .Root(1.6f, new Vector3(0, -0.8f, 0.4f))
        .Event(0.6f, "DownBigGroundEffectAndSound")
        .Build();

    /// <summary>"AttackFly.Attack_1": a fireball spat down from the hover.</summary>
    public static AnimationClip FlyFireball(Skeleton s)
    {
        // Leans back further than the plain hover (-20 against -12) and opens the jaw; a copy at
        // 0.58 takes this a little further.
        var draw = Hover(30f, -20f).Rot("neck_1", -10f).Rot("head", 20f).Rot("jaw", 20f);
        // Beat and lean change along with the neck, so the whole body throws the shot downward.
        var spit = Hover(-30f, 0f).Rot("neck_1", 45f).Rot("neck_2", 10f).Rot("head", 5f).Rot("jaw", 40f);
        // Shoot fires at 0.7, exactly on the spit pose, so the projectile leaves when the neck is
        // fully forward; moving that key means moving the event too. The pose is then held to 0.9
        // before the hover resumes.
        return new ClipBuilder(s, "AttackFly_1", 1.4f)
            .Key(0f, Hover(45f))
            .Key(0.4f, draw, Ease.Out)
            .Key(0.58f, draw.Copy().Rot("neck_1", -20f).Rot("head", 28f).Rot("jaw", 30f), Ease.InOut)
            .Key(0.7f, spit, Ease.In)
            .Key(0.9f, spit)
            .Key(1.4f, Hover(45f))
            .Event(AnimationEvent.WithInt(0f, "SetAttackData", 0))
            .Event(AnimationEvent.WithString(0.3f, "PlayAttackAudio", "m1001_huoqiuqi"))
            .Event(AnimationEvent.WithInt(0.7f, "Shoot", 0))
            .Build();
    }

    /// <summary>
    /// Leans forward at 30 and replaces the beating wings with a half-folded set. The dive's
    /// wind-up ends in this pose, its loop starts and closes in it, and its ending starts from it.
    /// </summary>
    private static Pose Glide() => Hover(0f, 30f).Wings(new Vector3(0f, 35f, 10f), new Vector3(0f, 30f, -10f), new Vector3(0f, 20f, 0f))
        .Rot("neck_1", 35f).Rot("neck_2", 0f).Rot("head", -10f).Rot("jaw", 25f).Rot("thigh_l", 10f).Rot("thigh_r", 10f).Rot("shin_l", -30f).Rot("shin_r", -30f).Tail(0f, 10f);

    /// <summary>"AttackFly.Attack_2": tucks the wings half in and dives at the target.</summary>
    public static AnimationClip DiveStart(Skeleton s) => new ClipBuilder(s, "AttackFly_2", 0.7f)
        .Key(0f, Hover(45f))
        .Key(0.7f, Glide(), Ease.InOut)
        .Event(AnimationEvent.WithInt(0f, "SetAttackData", 1))
        .Event(AnimationEvent.WithFloat(0.4f, "SetFlyDownSpeed", 5f))
        .Event(AnimationEvent.WithInt(0.5f, "EnableAttackCheck", -1))
        .Build();

    /// <summary>
    /// Only a slight roll of 6 and a tail sway, with the hip's 30 repeating Glide's lean. It
    /// carries no events: the descent speed of 5 and the hit check set in DiveStart stay in force
    /// for as long as the loop is held.
    /// </summary>
    public static AnimationClip DiveLoop(Skeleton s) => new ClipBuilder(s, "AttackFly_2_Loop", 0.8f, loop: true)
        .Key(0f, Glide())
        .Key(0.4f, Glide().Rot("hip", 30f, 0f, 6f).Tail(10f, 10f))
        .Key(0.8f, Glide())
        .Build();

    /// <summary>
    /// Clears both of DiveStart's settings at time 0, before the wings flare at 0.5: the hit check
    /// goes off and the descent speed returns to 0. It ends in a hover because this attack stays in
    /// the air.
    /// </summary>
    public static AnimationClip DiveEnd(Skeleton s) => new ClipBuilder(s, "AttackFly_2_End", 1.0f)
        .Key(0f, Glide())
        .Key(0.5f, Hover(60f, -30f), Ease.Out)
        .Key(1.0f, Hover(-35f))
        .Event(AnimationEvent.WithInt(0f, "DisableAttackCheck", -1))
        .Event(AnimationEvent.WithFloat(0f, "SetFlyDownSpeed", 0f))
        .Build();

    /// <summary>"AttackFly.Attack_3": drops out of the air onto the target with every body part armed and lands.</summary>
    public static AnimationClip Stomp(Skeleton s)
    {
        // Wings high and legs stretched down, ready to meet the ground.
        var drop = Hover(70f, -10f).Rot("thigh_l", -15f).Rot("thigh_r", -15f).Rot("shin_l", 0f).Rot("shin_r", 0f).Rot("upperarm_l", -40f).Rot("upperarm_r", -40f);
        // The landing is built on Stand, not Hover, because from here on the dragon is on the
        // ground; bent legs and a lowered hip take up the blow.
        var impact = Stand().Move("hip", 0, -0.5f, 0).Rot("spine", 10f).Rot("thigh_l", -25f).Rot("thigh_r", -25f).Rot("shin_l", 40f).Rot("shin_r", 40f)
            .Rot("upperarm_l", -15f).Rot("upperarm_r", -15f).Rot("neck_1", 30f).Rot("jaw", 35f).Spread(-15f);
        // The descent at speed 12 starts at 0.3 and the hit check at 0.6, both ahead of the
        // impact. Pose, JustLand and ground effect share the time 1.0 and should be moved
        // together. The check stays on until 1.25, within the held impact, and the clip ends
        // standing.
        return new ClipBuilder(s, "AttackFly_3", 2.0f)
            .Key(0f, Hover(45f))
            .Key(0.4f, drop, Ease.Out)
            .Key(1.0f, impact, Ease.In)
            .Key(1.3f, impact)
            .Key(2.0f, Stand())
            .Event(AnimationEvent.WithInt(0f, "SetAttackData", 2))
            .Event(AnimationEvent.WithFloat(0.3f, "SetFlyDownSpeed", 12f))
            .Event(AnimationEvent.WithInt(0.6f, "EnableAttackCheck", -1))
            .Event(1.0f, "JustLand")
            .Event(1.0f, "DownBigGroundEffectAndSound")
            .Event(AnimationEvent.WithInt(1.25f, "DisableAttackCheck", -1))
            .Build();
    }

    /// <summary>"FlyGetHitToFalling": the blow in the air that ends the flight.</summary>
    public static AnimationClip FlyGetHit(Skeleton s) => new ClipBuilder(s, "FlyGetHitToFalling", 0.6f)
        .Key(0f, Hover(45f))
        .Key(0.25f, Hover(-60f, -35f).Rot("neck_1", -20f).Rot("head", 20f).Rot("jaw", 35f), Ease.Out)
        .Key(0.6f, Tumble(0f))
        .Event(AnimationEvent.WithInt(0f, "PlayGetHitRandomAudio", 3))
        .Event(0.2f, "JustLand")
        .Build();

    /// <summary>
    /// Flail moves wing and tip against each other: 0 gives rolls of 60 and -20, -25 gives 35 and
    /// 5, with the tail yawed by -12.5. Tumble(0f) is the joint between the blow in the air, the
    /// falling loop and the crash, so changing it affects all three.
    /// </summary>
    private static Pose Tumble(float flail) => Hover(0f, -40f).Wings(new Vector3(0f, 10f, 60f + flail), new Vector3(0f, -20f, -30f), new Vector3(0f, 0f, -20f - flail))
        .Rot("neck_1", -15f).Rot("head", 15f).Rot("jaw", 30f).Tail(flail * 0.5f, 20f);

    /// <summary>"Falling": flailing on the way down until the ground is reached.</summary>
    public static AnimationClip Falling(Skeleton s) => new ClipBuilder(s, "Falling", 0.6f, loop: true)
        .Key(0f, Tumble(0f))
        .Key(0.3f, Tumble(-25f))
        .Key(0.6f, Tumble(0f))
        .Build();

    /// <summary>"FlyFallToGround": hits the ground on its side and scrambles up.</summary>
    public static AnimationClip FallToGround(Skeleton s) => new ClipBuilder(s, "FlyFallToGround", 2.6f)
        .Key(0f, Tumble(0f))
        .Key(0.3f, Lying(), Ease.In)
        .Key(1.6f, Lying().Rot("neck_1", 25f, 0f, -30f))
        .Key(2.1f, Stand().Move("hip", 0, -0.4f, 0).Rot("thigh_l", -25f).Rot("thigh_r", -25f).Rot("shin_l", 35f).Rot("shin_r", 35f).Spread(20f))
        .Key(2.6f, Stand())
        .Event(0.3f, "DownBigGroundEffectAndSound")
        .Build();
}
