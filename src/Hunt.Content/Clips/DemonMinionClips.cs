/*
 * Builds keyframed clips for the skeleton it is handed, each from poses, root motion and timed
 * events. The poses start from a few shared shapes (Crouch, Roar, Lying) that the clip methods
 * then alter joint by joint. Attacks 1 to 4, the turns and the two hit reactions start and end in
 * the plain crouch, so they can follow one another without a jump. The frenzy is split into a
 * start, a loop and an end, meant to play in that order. Keys, root motion and events share one
 * clock, so a key that moves in time must take its matching events and root steps with it.
 */
using System.Numerics;
using Hunt.Engine.Animation;
using Hunt.Engine.Modeling;

namespace Hunt.Content.Clips;

/// <summary>
/// The demon minion's clips: a crouched, tail-swishing idle, a prowling walk, the five attacks of
/// its skills (claws, pounce, tail sweep behind, dark fireball from its muzzle, a held frenzy of
/// swipes), a flinch, a knock-down, death and the fast turns. The attacks switch their body hit
/// checks on and off by events; the first number of "SetAttackData" is the skill's place in the
/// monster's melee list.
/// </summary>
public static class DemonMinionClips
{
    /// <summary>
    /// Numbers the attack check events carry to pick a body part: Claws arms the two arms in turn,
    /// TailSweep the tail. Pounce and the frenzy pass -1 instead.
    /// </summary>
    private const int ArmLt = 1;
    private const int ArmRt = 2;
    private const int Tail = 5;

    /// <summary>
    /// The list is filled at once, so one call builds every clip, and a second call builds them all
    /// again.
    /// </summary>
    public static IEnumerable<AnimationClip> All(Skeleton s) =>
    [
        Idle(s), Walk(s), Claws(s), Pounce(s), TailSweep(s), Fireball(s),
        FrenzyStart(s), FrenzyLoop(s), FrenzyEnd(s), GetHit(s), KnockDown(s), Die(s),
        Turn(s, "FastTurnRt", 90f), Turn(s, "FastTurnLt", -90f),
    ];

    /// <summary>
    /// Each call starts a new Pose, so callers can alter the result freely. The head turns against
    /// the chest by the same angle, which keeps the gaze nearly forward: sway 2 gives chest 4 and
    /// head -4. The tail angle grows toward the tip: tail 15 gives 15, 21 and 27 on its three
    /// joints.
    /// </summary>
    private static Pose Crouch(float sway = 0f, float tail = 0f) => new Pose()
        .Rot("hip", 8f, 0f, sway).Move("hip", 0, -0.06f, 0)
        .Rot("spine", 10f, sway, 0f).Rot("chest", 8f, sway * 2f, 0f).Rot("neck", -6f).Rot("head", -16f, -sway * 2f, 0f).Rot("jaw", 6f)
        .Rot("upperarm_l", -20f, 0f, 14f).Rot("upperarm_r", -20f, 0f, -14f).Rot("forearm_l", -30f).Rot("forearm_r", -30f)
        .Rot("thigh_l", -28f, 0f, 4f).Rot("shin_l", 40f).Rot("foot_l", -12f)
        .Rot("thigh_r", -28f, 0f, -4f).Rot("shin_r", 40f).Rot("foot_r", -12f)
        .Rot("tail_1", -10f, tail, 0f).Rot("tail_2", 8f, tail * 1.4f, 0f).Rot("tail_3", 10f, tail * 1.8f, 0f);

    /// <summary>
    /// The body leads into the turn while the tail trails against it: yaw 90 gives sway 5, tail -27
    /// and hip 13.5, and yaw -90 the opposite signs. The root reaches the full yaw at 0.6 and holds
    /// it while the pose settles, so the turning is over before the clip ends.
    /// </summary>
    public static AnimationClip Turn(Skeleton s, string name, float yaw) => new ClipBuilder(s, name, 0.7f)
        .Key(0f, Crouch())
        .Key(0.3f, Crouch(yaw > 0f ? 5f : -5f, -yaw * 0.3f).Rot("thigh_l", -40f).Rot("shin_l", 55f).Rot("hip", 8f, yaw * 0.15f))
        .Key(0.7f, Crouch())
        .Root(0f, Vector3.Zero)
        .Root(0.6f, Vector3.Zero, yaw, Ease.InOut)
        .Root(0.7f, Vector3.Zero, yaw)
        .Build();

    /// <summary>
    /// The first and last keys are the same pose, so the loop closes without a jump; change them
    /// together.
    /// </summary>
    public static AnimationClip Idle(Skeleton s) => new ClipBuilder(s, "Idle", 2.4f, loop: true)
        .Key(0f, Crouch(-2f, -15f))
        .Key(1.2f, Crouch(2f, 15f).Move("hip", 0, -0.08f, 0).Rot("jaw", 14f))
        .Key(2.4f, Crouch(-2f, -15f))
        .Build();

    public static AnimationClip Walk(Skeleton s)
    {
        // One stride at a given swing, with each arm moving against the leg on its side. Step(24)
        // passes -52 for the left thigh and -8.8 for the right, but -0.8 for the left upper arm
        // and -39.2 for the right.
        Pose Step(float swing) => Crouch(swing * 0.15f, -swing * 0.6f)
            .Rot("thigh_l", -28f - swing).Rot("shin_l", 30f).Rot("thigh_r", -28f + swing * 0.8f).Rot("shin_r", 55f)
            .Rot("upperarm_l", -20f + swing * 0.8f, 0f, 14f).Rot("upperarm_r", -20f - swing * 0.8f, 0f, -14f)
            .Rot("hip", 8f, -swing * 0.3f);
        var contact = Step(24f);
        // The moment between two footfalls, when the right leg is folded to swing past the left.
        var pass = Crouch().Rot("thigh_l", -20f).Rot("shin_l", 35f).Rot("thigh_r", -40f).Rot("shin_r", 70f).Move("hip", 0, -0.03f, 0);
        // The second half of the cycle mirrors the first, so only two poses are authored. The
        // footstep events sit on the two contact keys, at 0 and 0.6; one more at 1.2 would double
        // the step that the next pass marks at 0. The root covers 1.5 in 1.2 seconds, a speed of
        // 1.25, and changing either number alone makes the feet slide.
        return new ClipBuilder(s, "Walk", 1.2f, loop: true)
            .Key(0f, contact)
            .Key(0.3f, pass)
            .Key(0.6f, contact.Mirror())
            .Key(0.9f, pass.Mirror())
            .Key(1.2f, contact)
            .Root(0f, Vector3.Zero)
            .Root(1.2f, new Vector3(0, 0, 1.5f))
            .Event(0f, "FootStepEffectAndSound")
            .Event(0.6f, "FootStepEffectAndSound")
            .Build();
    }

    /// <summary>"Attack_1": a right and then a left raking swipe.</summary>
    public static AnimationClip Claws(Skeleton s)
    {
        var raiseR = Crouch(-6f).Rot("chest", 0f, -30f, 0f).Rot("upperarm_r", -120f, 0f, -40f).Rot("forearm_r", -50f).Rot("jaw", 25f);
        // The left arm is already raised here, so the second swipe can follow without a wind-up of
        // its own.
        var swipeR = Crouch(6f).Rot("spine", 20f, 20f, 0f).Rot("chest", 12f, 30f, 0f).Rot("upperarm_r", -60f, 0f, 20f).Rot("forearm_r", -10f)
            .Rot("upperarm_l", -110f, 0f, 40f).Rot("forearm_l", -50f);
        // Spine and chest twist to the other side, which carries the left arm through its strike.
        var swipeL = Crouch(-6f).Rot("spine", 20f, -20f, 0f).Rot("chest", 12f, -30f, 0f).Rot("upperarm_l", -60f, 0f, -20f).Rot("forearm_l", -10f)
            .Rot("upperarm_r", -30f, 0f, -20f);
        // Each arm is armed only around its own strike: the right from 0.4, when the raise is at
        // its furthest, to just after the swipe at 0.55, and the left from 0.62 to just after 0.8.
        // The windows do not overlap, and they must move with the swipe keys.
        return new ClipBuilder(s, "Attack_1", 1.4f)
            .Key(0f, Crouch())
            .Key(0.28f, raiseR, Ease.Out)
            .Key(0.4f, raiseR.Copy().Rot("chest", 0f, -38f, 0f).Rot("upperarm_r", -135f, 0f, -45f).Rot("head", -20f, 15f, 0f).Rot("jaw", 32f), Ease.InOut)
            .Key(0.55f, swipeR, Ease.In)
            .Key(0.8f, swipeL, Ease.In)
            .Key(1.4f, Crouch())
            .Root(0f, Vector3.Zero)
            .Root(0.8f, new Vector3(0, 0, 0.6f), 0f, Ease.Out)
            .Root(1.4f, new Vector3(0, 0, 0.65f))
            .Event(AnimationEvent.WithInt(0f, "SetAttackData", 0))
            .Event(AnimationEvent.WithInt(0.4f, "EnableAttackCheck", ArmRt))
            .Event(AnimationEvent.WithInt(0.6f, "DisableAttackCheck", ArmRt))
            .Event(AnimationEvent.WithInt(0.62f, "EnableAttackCheck", ArmLt))
            .Event(AnimationEvent.WithInt(0.85f, "DisableAttackCheck", ArmLt))
            .Build();
    }

    /// <summary>"Attack_2": a crouch and a long leap onto the target, claws first.</summary>
    public static AnimationClip Pounce(Skeleton s)
    {
        // The low, folded pose that loads the jump; the landing is built from it too.
        var coil = Crouch().Rot("hip", 25f).Move("hip", 0, -0.25f, 0).Rot("spine", 20f).Rot("head", -35f)
            .Rot("thigh_l", -70f).Rot("shin_l", 100f).Rot("foot_l", -25f).Rot("thigh_r", -70f).Rot("shin_r", 100f).Rot("foot_r", -25f)
            .Rot("upperarm_l", 30f, 0f, 20f).Rot("upperarm_r", 30f, 0f, -20f);
        // The height of the leap comes from the hip offset of 0.55. The root keys stay at height
        // zero and only carry the body forward.
        var leap = Crouch().Rot("hip", 20f).Move("hip", 0, 0.55f, 0).Rot("spine", 5f).Rot("head", -25f).Rot("jaw", 30f)
            .Rot("upperarm_l", -150f, 0f, 15f).Rot("upperarm_r", -150f, 0f, -15f).Rot("forearm_l", -15f).Rot("forearm_r", -15f)
            .Rot("thigh_l", 20f).Rot("shin_l", 30f).Rot("thigh_r", 25f).Rot("shin_r", 35f).Rot("tail_1", 20f).Rot("tail_2", 15f);
        // The coil is the same on both sides, so mirroring keeps its shape; the landing differs by
        // the spine, arms and hip set here.
        var land = coil.Mirror().Rot("spine", 35f).Rot("upperarm_l", -70f, 0f, 10f).Rot("upperarm_r", -70f, 0f, -10f).Move("hip", 0, -0.2f, 0);
        // The root first eases back 0.1, then covers 4.3 between 0.5 and 1.0 and slides 0.2 more
        // after landing. The attack check opens at 0.6, during the take-off, and closes at 1.1,
        // just after the landing key at 1.0, where the ground effect also fires.
        return new ClipBuilder(s, "Attack_2", 1.8f)
            .Key(0f, Crouch())
            .Key(0.4f, coil, Ease.Out)
            .Key(0.58f, coil.Copy().Move("hip", 0, -0.3f, 0).Rot("head", -42f).Rot("jaw", 30f).Rot("tail_1", 25f).Rot("tail_2", 20f), Ease.InOut)
            .Key(0.75f, leap, Ease.Out)
            .Key(1.0f, land, Ease.In)
            .Key(1.8f, Crouch())
            .Root(0f, Vector3.Zero)
            .Root(0.5f, new Vector3(0, 0, -0.1f))
            .Root(1.0f, new Vector3(0, 0, 4.2f), 0f, Ease.InOut)
            .Root(1.8f, new Vector3(0, 0, 4.4f))
            .Event(AnimationEvent.WithInt(0f, "SetAttackData", 1))
            .Event(AnimationEvent.WithString(0.3f, "PlayAttackAudio", "m2001_startjump"))
            .Event(AnimationEvent.WithString(0.5f, "PlayAttackAudio", "m2001_jump"))
            .Event(AnimationEvent.WithInt(0.6f, "EnableAttackCheck", -1))
            .Event(AnimationEvent.WithInt(1.1f, "DisableAttackCheck", -1))
            .Event(1.0f, "DownGroundEffectAndSound")
            .Build();
    }

    /// <summary>"Attack_3": a spin that sweeps the barbed tail through the space behind.</summary>
    public static AnimationClip TailSweep(Skeleton s)
    {
        // The body winds up one way with the tail held to the other, which gives the sweep its
        // travel.
        var wind = Crouch(0f, 60f).Rot("hip", 8f, -30f).Rot("chest", 10f, -20f);
        var sweep = Crouch(0f, -70f).Rot("hip", 8f, 20f).Rot("tail_1", 15f, -40f).Rot("tail_2", 10f, -40f).Rot("tail_3", 0f, -30f);
        // Root yaw goes from -20 to 340, one full turn, then on to 360, so the monster ends facing
        // the way it began. Written as -20, the same heading, the second angle would leave no spin
        // between the keys. The tail is armed from 0.4 to 0.95, which covers most of the spin and
        // a little after it.
        return new ClipBuilder(s, "Attack_3", 1.5f)
            .Key(0f, Crouch())
            .Key(0.3f, wind, Ease.Out)
            .Key(0.42f, wind.Copy().Rot("hip", 8f, -38f).Rot("tail_1", -10f, 75f).Rot("tail_2", 8f, 60f), Ease.InOut)
            .Key(0.8f, sweep, Ease.InOut)
            .Key(1.5f, Crouch())
            .Root(0f, Vector3.Zero)
            .Root(0.3f, Vector3.Zero, -20f, Ease.Out)
            .Root(0.85f, Vector3.Zero, 340f, Ease.InOut)
            .Root(1.5f, Vector3.Zero, 360f, Ease.InOut)
            .Event(AnimationEvent.WithInt(0f, "SetAttackData", 2))
            .Event(AnimationEvent.WithInt(0.4f, "EnableAttackCheck", Tail))
            .Event(AnimationEvent.WithInt(0.95f, "DisableAttackCheck", Tail))
            .Build();
    }

    /// <summary>"Attack_4": rears back with a cupped glow and spits a dark fireball from its muzzle.</summary>
    public static AnimationClip Fireball(Skeleton s)
    {
        var rear = Crouch().Rot("spine", -15f).Rot("chest", -15f).Rot("head", -10f).Rot("jaw", 35f)
            .Rot("upperarm_l", -80f, 0f, -10f).Rot("upperarm_r", -80f, 0f, 10f).Rot("forearm_l", -70f).Rot("forearm_r", -70f);
        var spit = Crouch().Rot("spine", 25f).Rot("chest", 15f).Rot("head", -30f).Rot("jaw", 40f)
            .Rot("upperarm_l", -60f, 0f, 40f).Rot("upperarm_r", -60f, 0f, -40f);
        // Shoot fires at 0.8, exactly on the spit key, so the two must be retimed together. The
        // pose is then held to 1.0 before the recovery. No attack check is switched on, as the
        // body itself does not strike here.
        return new ClipBuilder(s, "Attack_4", 1.6f)
            .Key(0f, Crouch())
            .Key(0.45f, rear, Ease.Out)
            .Key(0.66f, rear.Copy().Rot("spine", -22f).Rot("chest", -20f).Rot("jaw", 45f).Move("hip", 0, 0.03f, 0), Ease.InOut)
            .Key(0.8f, spit, Ease.In)
            .Key(1.0f, spit)
            .Key(1.6f, Crouch())
            .Root(0f, Vector3.Zero)
            .Root(0.6f, new Vector3(0, 0, -0.15f))
            .Root(1.6f, new Vector3(0, 0, -0.1f))
            .Event(AnimationEvent.WithInt(0f, "SetAttackData", 3))
            .Event(AnimationEvent.WithString(0.2f, "PlayAttackAudio", "m2001_fire_start"))
            .Event(AnimationEvent.WithInt(0.8f, "Shoot", 0))
            .Build();
    }

    /// <summary>
    /// Shared by the frenzy's opening and the start of the death; each call gives a new pose to
    /// alter.
    /// </summary>
    private static Pose Roar() => Crouch().Rot("hip", -5f).Rot("spine", -20f).Rot("chest", -15f).Rot("head", -25f).Rot("jaw", 45f)
        .Rot("upperarm_l", -30f, 0f, 70f).Rot("upperarm_r", -30f, 0f, -70f).Rot("forearm_l", -60f).Rot("forearm_r", -60f)
        .Rot("tail_1", 30f).Rot("tail_2", 20f);

    /// <summary>"Attack_5": the frenzy's opening roar.</summary>
    public static AnimationClip FrenzyStart(Skeleton s) => new ClipBuilder(s, "Attack_5", 0.8f)
        .Key(0f, Crouch())
        .Key(0.5f, Roar(), Ease.Out)
        .Key(0.8f, Roar().Rot("jaw", 30f))
        .Event(AnimationEvent.WithInt(0f, "SetAttackData", 0))
        .Event(AnimationEvent.WithString(0.1f, "PlayAttackAudio", "m2001_laugh"))
        .Build();

    /// <summary>"Attack_5_Loop": alternating swipes while stepping forward, every body part armed.</summary>
    public static AnimationClip FrenzyLoop(Skeleton s)
    {
        var right = Crouch(6f).Rot("spine", 20f, 25f, 0f).Rot("chest", 10f, 25f, 0f).Rot("upperarm_r", -70f, 0f, 25f).Rot("upperarm_l", -120f, 0f, 40f).Rot("jaw", 30f);
        // Mirrored from the right swipe, so a change to that pose reshapes both halves of the
        // loop.
        var left = right.Mirror();
        // The loop begins and ends on the left swipe, with the right one halfway. The checks are
        // off from 0.5 until 0.05 of the next pass, a gap of 0.15 per loop. Attack data is set by
        // FrenzyStart, not here.
        return new ClipBuilder(s, "Attack_5_Loop", 0.6f, loop: true)
            .Key(0f, left)
            .Key(0.3f, right, Ease.InOut)
            .Key(0.6f, left, Ease.InOut)
            .Root(0f, Vector3.Zero)
            .Root(0.6f, new Vector3(0, 0, 0.7f))
            .Event(AnimationEvent.WithInt(0.05f, "EnableAttackCheck", -1))
            .Event(AnimationEvent.WithInt(0.5f, "DisableAttackCheck", -1))
            .Build();
    }

    /// <summary>"Attack_5_End": catches its breath back into the crouch.</summary>
    public static AnimationClip FrenzyEnd(Skeleton s) => new ClipBuilder(s, "Attack_5_End", 0.7f)
        .Key(0f, Crouch().Rot("spine", 30f).Rot("head", 0f).Rot("upperarm_l", -40f, 0f, 10f).Rot("upperarm_r", -40f, 0f, -10f))
        .Key(0.7f, Crouch())
        .Event(AnimationEvent.WithInt(0f, "DisableAttackCheck", -1))
        .Build();

    /// <summary>
    /// The recoil peaks at 0.09 for a sharp start, while the root is still being pushed back until
    /// 0.3. The rest of the clip eases back into the crouch.
    /// </summary>
    public static AnimationClip GetHit(Skeleton s)
    {
        var recoil = Crouch().Rot("spine", -20f).Rot("chest", -15f).Rot("head", -35f).Rot("jaw", 30f)
            .Rot("upperarm_l", 20f, 0f, 45f).Rot("upperarm_r", 20f, 0f, -45f).Rot("tail_1", 25f);
        return new ClipBuilder(s, "GetHit1", 0.7f)
            .Key(0f, Crouch())
            .Key(0.09f, recoil, Ease.Out)
            .Key(0.28f, recoil.Copy().Rot("spine", -10f).Rot("head", -20f), Ease.InOut)
            .Key(0.7f, Crouch())
            .Root(0f, Vector3.Zero)
            .Root(0.3f, new Vector3(0, 0, -0.3f), 0f, Ease.Out)
            .Root(0.7f, new Vector3(0, 0, -0.35f))
            .Event(AnimationEvent.WithInt(0f, "PlayGetHitRandomAudio", 3))
            .Build();
    }

    /// <summary>
    /// The body rolled onto its side, with the hip dropped 0.78 to bring it to the ground.
    /// KnockDown and Die both fall into this pose.
    /// </summary>
    private static Pose Lying() => new Pose().Rot("hip", 80f, 0f, 75f).Move("hip", 0, -0.78f, 0.1f).Rot("head", 10f, 0f, -20f).Rot("jaw", 30f)
        .Rot("upperarm_l", -60f, 0f, 20f).Rot("upperarm_r", -90f, 0f, -20f).Rot("forearm_r", -40f)
        .Rot("thigh_l", -50f).Rot("shin_l", 70f).Rot("thigh_r", -30f).Rot("shin_r", 40f)
        .Rot("tail_1", 0f, 20f).Rot("tail_2", 0f, 25f);

    /// <summary>
    /// The fall ends at 0.45, together with the backward push and the ground effect. The equal
    /// Lying keys at 0.45 and 1.4 hold the body down, then it gathers its legs at 1.8 and rises
    /// where it fell.
    /// </summary>
    public static AnimationClip KnockDown(Skeleton s) => new ClipBuilder(s, "GetHit2", 2.2f)
        .Key(0f, Crouch())
        .Key(0.45f, Lying(), Ease.In)
        .Key(1.4f, Lying())
        .Key(1.8f, Crouch().Move("hip", 0, -0.35f, 0).Rot("spine", 40f).Rot("thigh_l", -90f).Rot("shin_l", 120f).Rot("thigh_r", -80f).Rot("shin_r", 110f))
        .Key(2.2f, Crouch())
        .Root(0f, Vector3.Zero)
        .Root(0.45f, new Vector3(0, 0, -0.6f), 0f, Ease.Out)
        .Root(2.2f, new Vector3(0, 0, -0.6f))
        .Event(0.45f, "DownGroundEffectAndSound")
        .Build();

    /// <summary>
    /// A last roar, then the fall, which lands at 0.85 with its ground effect. The hip then lifts
    /// from -0.78 to -0.7 and drops back by 1.1, a small bounce. The clip ends on Lying rather than
    /// the crouch, so the body stays down.
    /// </summary>
    public static AnimationClip Die(Skeleton s) => new ClipBuilder(s, "Die", 1.6f)
        .Key(0f, Crouch())
        .Key(0.3f, Roar().Move("hip", 0, -0.1f, 0), Ease.Out)
        .Key(0.85f, Lying(), Ease.In)
        .Key(0.95f, Lying().Move("hip", 0, -0.7f, 0.1f).Rot("tail_1", 20f, 30f).Rot("head", 0f, 0f, -5f), Ease.Out)
        .Key(1.1f, Lying(), Ease.In)
        .Key(1.6f, Lying())
        .Root(0f, Vector3.Zero)
        .Root(0.85f, new Vector3(0, 0, -0.4f), 0f, Ease.Out)
        .Root(1.6f, new Vector3(0, 0, -0.4f))
        .Event(0.85f, "DownBigGroundEffectAndSound")
        .Build();
}
