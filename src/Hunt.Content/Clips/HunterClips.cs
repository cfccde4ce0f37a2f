using System.Numerics;
using Hunt.Engine.Animation;
using Hunt.Engine.Modeling;

namespace Hunt.Content.Clips;

/// <summary>
/// The hunter's clips, keyed by hand on the biped skeleton. Angles follow the kit's axes: a
/// negative X turn swings a limb forward, a positive one bends the spine forward or the knee back;
/// a positive Z turn lifts the left arm out. Clip events name the animation driver's methods.
/// </summary>
public static class HunterClips
{
    public const string GreatSword = "GreatSword";

    public static IEnumerable<AnimationClip> All(Skeleton s) =>
    [
        Idle(s), Walk(s), Run(s), Attack01(s), Attack02(s), AttackToHoldWeapon(s), Special01(s), Special02(s), AttackAir(s), Invincible(s), GetHit(s), Roll(s), Die(s), Sheathe(s, draw: false), Sheathe(s, draw: true),
        Jump(s), Fall(s), Land(s), Climb(s, metre: true), Climb(s, metre: false), FallDown(s), GetUp(s), Turn(s, right: true), Turn(s, right: false),
        Kneel(s), Carve(s), PickUp(s), Sharpen(s), Drink(s),
    ];

    /// <summary>A crouch and a push off: the root rises briefly, which the driver turns into the jump's lift.</summary>
    public static AnimationClip Jump(Skeleton s)
    {
        var crouch = new Pose().Rot("thigh_l", -45f).Rot("thigh_r", -45f).Rot("shin_l", 70f).Rot("shin_r", 70f).Rot("spine", 15f)
            .Rot("upperarm_l", 30f, 0f, 10f).Rot("upperarm_r", 30f, 0f, -10f).Move("hip", 0, -0.18f, 0);
        var push = new Pose().Rot("thigh_l", -30f).Rot("shin_l", 40f).Rot("thigh_r", 10f).Rot("shin_r", 10f).Rot("foot_r", 30f)
            .Rot("upperarm_l", -120f, 0f, 10f).Rot("upperarm_r", -120f, 0f, -10f).Rot("spine", -5f);
        return new ClipBuilder(s, "Jump", 0.45f)
            .Key(0f, p => p)
            .Key(0.12f, crouch, Ease.Out)
            .Key(0.3f, push, Ease.Out)
            .Key(0.45f, push)
            .Root(0f, Vector3.Zero)
            .Root(0.12f, new Vector3(0, 0, 0.05f))
            .Root(0.3f, new Vector3(0, 0.1f, 0.45f))
            .Root(0.45f, new Vector3(0, 0.1f, 0.6f))
            .Build();
    }

    /// <summary>In the air: legs tucked, arms out for balance.</summary>
    public static AnimationClip Fall(Skeleton s)
    {
        Pose Hang(float sway) => new Pose().Rot("thigh_l", -40f + sway).Rot("shin_l", 60f).Rot("thigh_r", -15f - sway).Rot("shin_r", 35f)
            .Rot("upperarm_l", -40f, 0f, 55f + sway).Rot("upperarm_r", -40f, 0f, -55f + sway).Rot("forearm_l", -30f).Rot("forearm_r", -30f)
            .Rot("spine", 6f).Rot("ponytail_1", -30f);
        return new ClipBuilder(s, "Fall", 0.6f, loop: true)
            .Key(0f, Hang(0f))
            .Key(0.3f, Hang(8f))
            .Key(0.6f, Hang(0f))
            .Build();
    }

    public static AnimationClip Land(Skeleton s)
    {
        var squat = new Pose().Rot("thigh_l", -60f).Rot("thigh_r", -55f).Rot("shin_l", 95f).Rot("shin_r", 90f).Rot("foot_l", -30f).Rot("foot_r", -30f)
            .Rot("spine", 22f).Rot("upperarm_l", -20f, 0f, 30f).Rot("upperarm_r", -20f, 0f, -30f).Move("hip", 0, -0.3f, 0);
        return new ClipBuilder(s, "Land", 0.4f)
            .Key(0f, squat)
            .Key(0.12f, squat, Ease.Out)
            .Key(0.4f, p => p)
            .Event(0.02f, "FootStepEffectAndSound")
            .Build();
    }

    /// <summary>
    /// Onto a ledge: reach up, pull, knee over, stand. The root climbs the ledge's height and a
    /// step forward; the driver matches the hand and feet to the ledge within the clip's windows.
    /// </summary>
    public static AnimationClip Climb(Skeleton s, bool metre)
    {
        float up = metre ? 1f : 0.6f, length = metre ? 1.1f : 0.7f;
        var reach = new Pose().Rot("upperarm_l", -165f, 0f, 10f).Rot("upperarm_r", -165f, 0f, -10f).Rot("forearm_l", -20f).Rot("forearm_r", -20f)
            .Rot("thigh_r", -35f).Rot("shin_r", 50f).Rot("spine", 10f);
        var pull = new Pose().Rot("upperarm_l", -60f, 0f, 20f).Rot("upperarm_r", -60f, 0f, -20f).Rot("forearm_l", -110f).Rot("forearm_r", -110f)
            .Rot("thigh_l", -95f).Rot("shin_l", 120f).Rot("thigh_r", -30f).Rot("shin_r", 40f).Rot("spine", 35f).Rot("head", -15f).Move("hip", 0, -0.15f, 0);
        var kneel = new Pose().Rot("thigh_l", -70f).Rot("shin_l", 100f).Rot("thigh_r", 10f).Rot("shin_r", 80f).Rot("spine", 25f)
            .Rot("upperarm_l", 10f, 0f, 15f).Rot("upperarm_r", 10f, 0f, -15f).Move("hip", 0, -0.3f, 0);
        return new ClipBuilder(s, metre ? "Climb_Running_1m" : "Climb_05m", length)
            .Key(0f, p => p)
            .Key(length * 0.25f, reach, Ease.Out)
            .Key(length * 0.5f, pull)
            .Key(length * 0.75f, kneel)
            .Key(length, p => p)
            .Root(0f, Vector3.Zero)
            .Root(length * 0.2f, new Vector3(0, up * 0.1f, 0.05f))
            .Root(length * 0.55f, new Vector3(0, up * 0.85f, 0.2f), 0f, Ease.InOut)
            .Root(length * 0.8f, new Vector3(0, up, 0.5f), 0f, Ease.Out)
            .Root(length, new Vector3(0, up, 0.6f))
            .Build();
    }

    /// <summary>Thrown onto the back; the pose at the end is the lying one the knock-down holds.</summary>
    public static AnimationClip FallDown(Skeleton s)
    {
        var lying = new Pose().Rot("hip", 80f).Move("hip", 0, -0.82f, -0.3f).Rot("spine", 5f).Rot("head", 20f)
            .Rot("upperarm_l", 10f, 0f, 60f).Rot("upperarm_r", 10f, 0f, -60f).Rot("thigh_l", -20f).Rot("thigh_r", -10f).Rot("shin_l", 25f);
        return new ClipBuilder(s, "FallDown", 0.8f)
            .Key(0f, p => p)
            .Key(0.25f, new Pose().Rot("spine", -25f).Rot("head", -20f).Rot("upperarm_l", -60f, 0f, 40f).Rot("upperarm_r", -60f, 0f, -40f).Move("hip", 0, -0.1f, 0), Ease.Out)
            .Key(0.6f, lying, Ease.In)
            .Key(0.8f, lying)
            .Root(0f, Vector3.Zero)
            .Root(0.6f, new Vector3(0, 0, -0.9f), 0f, Ease.Out)
            .Root(0.8f, new Vector3(0, 0, -0.9f))
            .Event(0.6f, "DownGroundEffectAndSound")
            .Build();
    }

    public static AnimationClip GetUp(Skeleton s)
    {
        var lying = new Pose().Rot("hip", 80f).Move("hip", 0, -0.82f, -0.3f).Rot("head", 20f)
            .Rot("upperarm_l", 10f, 0f, 60f).Rot("upperarm_r", 10f, 0f, -60f).Rot("thigh_l", -20f).Rot("thigh_r", -10f);
        var sit = new Pose().Rot("hip", 10f).Move("hip", 0, -0.6f, 0).Rot("spine", 40f).Rot("thigh_l", -90f).Rot("shin_l", 120f)
            .Rot("thigh_r", -70f).Rot("shin_r", 100f).Rot("upperarm_r", 30f, 0f, -30f);
        return new ClipBuilder(s, "GetUp", 1f)
            .Key(0f, lying)
            .Key(0.45f, sit)
            .Key(1f, p => p)
            .Build();
    }

    /// <summary>A quarter turn on the spot, for starting off sideways; the root turns 90 degrees.</summary>
    public static AnimationClip Turn(Skeleton s, bool right)
    {
        float side = right ? 1f : -1f;
        var step = new Pose().Rot("thigh_l", -20f * side).Rot("shin_l", 25f).Rot("thigh_r", 15f * side).Rot("shin_r", 20f)
            .Rot("spine", 5f, 12f * side).Rot("upperarm_l", 10f, 0f, 10f).Rot("upperarm_r", 10f, 0f, -10f).Move("hip", 0, -0.03f, 0);
        return new ClipBuilder(s, right ? "Turn_Rt" : "Turn_Lt", 0.4f)
            .Key(0f, p => p)
            .Key(0.2f, step)
            .Key(0.4f, p => p)
            .Root(0f, Vector3.Zero)
            .Root(0.4f, new Vector3(0, 0, 0.15f), 90f * side, Ease.InOut)
            .Build();
    }

    /// <summary>
    /// Reaching over the right shoulder for the sword: "GreatSword_Unarm" puts it on the back,
    /// "GreatSword_Equip" draws it; the weapon changes holder at the top of the reach.
    /// </summary>
    public static AnimationClip Sheathe(Skeleton s, bool draw)
    {
        var reach = new Pose().Rot("upperarm_r", -160f, 20f, -20f).Rot("forearm_r", -100f).Rot("hand_r", -30f)
            .Rot("chest", -4f, -12f).Rot("head", 0f, -15f);
        var name = GreatSword + (draw ? "_Equip" : "_Unarm");
        var b = new ClipBuilder(s, name, 0.9f)
            .Key(0f, p => p)
            .Key(0.4f, reach, Ease.Out)
            .Key(0.9f, p => p)
            .Event(0.42f, draw ? "ChangeWeaponParentToHoldWeapon" : "ChangeWeaponParentToEquipWeapon");
        if (!draw)
            b.Event(AnimationEvent.WithFloat(0.85f, "StopUpper", 0.2f));
        return b.Build();
    }

    public static AnimationClip Idle(Skeleton s)
    {
        Pose Breath(float chest, float arms) => new Pose()
            .Rot("chest", chest).Rot("neck", -chest * 0.5f)
            .Rot("upperarm_l", 2f, 0f, 7f + arms).Rot("upperarm_r", 2f, 0f, -7f - arms)
            .Rot("forearm_l", -10f).Rot("forearm_r", -10f)
            .Rot("thigh_l", -3f, 0f, 2f).Rot("thigh_r", 2f, 0f, -3f).Rot("shin_l", 4f).Rot("shin_r", 3f)
            .Rot("ponytail_1", 5f + chest);
        var rest = Breath(0f, 0f);
        return new ClipBuilder(s, "Idle", 2.4f, loop: true)
            .Key(0f, rest)
            .Key(1.2f, Breath(3f, 2f).Move("hip", 0, -0.008f, 0))
            .Key(2.4f, rest)
            .Build();
    }

    private static Pose Stride(float swing, float knee, float arm, float lean, float bob) => new Pose()
        .Rot("thigh_l", -swing).Rot("shin_l", knee * 0.2f).Rot("foot_l", swing * 0.3f)
        .Rot("thigh_r", swing * 0.8f).Rot("shin_r", knee).Rot("foot_r", -swing * 0.2f)
        .Rot("upperarm_l", arm, 0f, 6f).Rot("upperarm_r", -arm, 0f, -6f)
        .Rot("forearm_l", -12f - arm * 0.2f).Rot("forearm_r", -12f - arm * 0.4f)
        .Rot("spine", lean).Rot("hip", 0f, -swing * 0.15f).Rot("chest", 0f, swing * 0.25f)
        .Rot("ponytail_1", 10f + lean).Move("hip", 0, -bob, 0);

    private static Pose Passing(float lift, float lean, float bob) => new Pose()
        .Rot("thigh_l", 4f).Rot("shin_l", 8f)
        .Rot("thigh_r", -lift).Rot("shin_r", lift * 1.6f)
        .Rot("upperarm_l", 0f, 0f, 6f).Rot("upperarm_r", 0f, 0f, -6f).Rot("forearm_l", -14f).Rot("forearm_r", -14f)
        .Rot("spine", lean).Rot("ponytail_1", 6f + lean).Move("hip", 0, bob, 0);

    private static AnimationClip Cycle(Skeleton s, string name, float length, float distance, Pose contact, Pose passing)
    {
        return new ClipBuilder(s, name, length, loop: true)
            .Key(0f, contact)
            .Key(length * 0.25f, passing)
            .Key(length * 0.5f, contact.Mirror())
            .Key(length * 0.75f, passing.Mirror())
            .Key(length, contact)
            .Root(0f, Vector3.Zero)
            .Root(length, new Vector3(0, 0, distance))
            .Event(0f, "FootStepEffectAndSound")
            .Event(length * 0.5f, "FootStepEffectAndSound")
            .Build();
    }

    public static AnimationClip Walk(Skeleton s) =>
        Cycle(s, "Walk", 1.0f, 1.4f, Stride(26f, 18f, 20f, 3f, 0.025f), Passing(22f, 3f, 0.01f));

    public static AnimationClip Run(Skeleton s) =>
        Cycle(s, "Run", 0.7f, 2.8f, Stride(44f, 50f, 46f, 14f, 0.07f), Passing(60f, 14f, 0.05f));

    public static AnimationClip Attack01(Skeleton s) => Swing(s, GreatSword + "_Attack01", draw: false);

    /// <summary>The swing drawn from the back: the sword reaches the hands before the blade is armed, or it would cut from the back.</summary>
    public static AnimationClip AttackToHoldWeapon(Skeleton s) => Swing(s, GreatSword + "_AttackToHoldWeapon", draw: true);

    /// <summary>
    /// The overhead slam: a dip, the wind-up that hangs at the top, a fast fall of the blade (armed
    /// while it comes down), an impact that sinks into the knees and overshoots, a low hold under the
    /// sword's weight and the recovery to the guard.
    /// </summary>
    private static AnimationClip Swing(Skeleton s, string name, bool draw)
    {
        var guard = Guard();
        var b = new ClipBuilder(s, name, 1.3f)
            .Key(0f, guard)
            .Key(0.12f, Grip(-28f, -70f, 12f, 4f, 1.2f).Move("hip", 0, -0.04f, 0), Ease.Out)
            .Key(0.36f, Grip(-168f, -38f, -14f, -14f, 0.9f).Move("hip", 0, 0.01f, 0), Ease.Out)
            .Key(0.45f, Grip(-176f, -34f, -17f, -16f, 0.9f).Move("hip", 0, 0.015f, 0), Ease.InOut)
            .Key(0.58f, Grip(-22f, -8f, 34f, 12f, 1.6f).Rot("hand_r", 0f).Rot("hand_l", 0f).Move("hip", 0, -0.14f, 0), Ease.In)
            .Key(0.65f, Grip(-12f, -4f, 38f, 14f, 1.7f).Rot("hand_r", 8f).Rot("hand_l", 8f).Move("hip", 0, -0.16f, 0), Ease.Out)
            .Key(0.92f, Grip(-18f, -12f, 30f, 10f, 1.5f).Move("hip", 0, -0.12f, 0), Ease.InOut)
            .Key(1.3f, guard)
            .Root(0f, Vector3.Zero)
            .Root(0.12f, new Vector3(0, 0, -0.03f))
            .Root(0.45f, new Vector3(0, 0, 0.1f))
            .Root(0.6f, new Vector3(0, 0, 0.55f), 0f, Ease.Out);
        SwingEvents(b);
        if (draw)
            b.Event(0.2f, "ChangeWeaponParentToHoldWeapon");
        return b.Build();
    }

    /// <summary>
    /// "GreatSword_Attack02", the combo's second blow: the body winds round to the right with the
    /// blade held back at the shoulder, hangs, and sweeps it flat across to the left, armed in the
    /// same window as the slam, then pulls back to the guard.
    /// </summary>
    public static AnimationClip Attack02(Skeleton s)
    {
        Pose Turn(float arms, float forearms, float twist, float lean, float hands, float crouch) => new Pose()
            .Rot("upperarm_r", arms, 0f, 22f).Rot("upperarm_l", arms, 0f, -18f)
            .Rot("forearm_r", forearms).Rot("forearm_l", forearms)
            .Rot("hand_r", hands, 0f, 0f).Rot("hand_l", hands, 0f, 0f)
            .Rot("spine", lean, twist * 0.4f).Rot("chest", lean * 0.5f, twist * 0.6f).Rot("head", -lean * 0.4f, -twist * 0.5f)
            .Rot("hip", 0f, twist * 0.2f)
            .Rot("thigh_l", -30f).Rot("shin_l", 30f + crouch * 100f).Rot("thigh_r", 20f).Rot("shin_r", 20f + crouch * 80f)
            .Rot("ponytail_1", -lean, -twist * 0.3f).Move("hip", 0, -crouch, 0);
        var guard = Guard();
        var b = new ClipBuilder(s, GreatSword + "_Attack02", 1.3f)
            .Key(0f, guard)
            .Key(0.32f, Turn(-70f, -40f, -60f, 8f, 40f, 0.04f), Ease.Out)
            .Key(0.45f, Turn(-72f, -42f, -72f, 10f, 45f, 0.05f), Ease.InOut)
            .Key(0.6f, Turn(-80f, -15f, 45f, 18f, 70f, 0.1f), Ease.In)
            .Key(0.68f, Turn(-78f, -12f, 62f, 20f, 75f, 0.11f), Ease.Out)
            .Key(0.92f, Turn(-65f, -25f, 55f, 14f, 55f, 0.08f), Ease.InOut)
            .Key(1.3f, guard)
            .Root(0f, Vector3.Zero)
            .Root(0.45f, new Vector3(0, 0, 0.08f))
            .Root(0.62f, new Vector3(0, 0, 0.5f), 0f, Ease.Out);
        SwingEvents(b);
        return b.Build();
    }

    /// <summary>
    /// "GreatSword_Special01", the lunge slash: she draws the blade back past her right shoulder,
    /// then throws her weight into a long lunge and cuts down and forward through it, armed in the lunge.
    /// </summary>
    public static AnimationClip Special01(Skeleton s)
    {
        var guard = Guard();
        var b = new ClipBuilder(s, GreatSword + "_Special01", 1.3f)
            .Key(0f, guard)
            .Key(0.3f, Grip(-120f, -70f, -10f, -28f, 0.6f).Move("hip", 0, -0.02f, 0), Ease.Out)
            .Key(0.45f, Grip(-128f, -72f, -12f, -32f, 0.6f).Move("hip", 0, -0.03f, 0), Ease.InOut)
            .Key(0.6f, Grip(-40f, -8f, 34f, 10f, 2.2f).Rot("hand_r", 6f).Rot("hand_l", 6f).Move("hip", 0, -0.2f, 0), Ease.In)
            .Key(0.9f, Grip(-30f, -10f, 30f, 8f, 2f).Move("hip", 0, -0.18f, 0), Ease.InOut)
            .Key(1.3f, guard)
            .Root(0f, Vector3.Zero)
            .Root(0.45f, new Vector3(0, 0, -0.05f))
            .Root(0.62f, new Vector3(0, 0, 0.9f), 0f, Ease.Out);
        SwingEvents(b);
        return b.Build();
    }

    /// <summary>
    /// "GreatSword_Special02", the wheeling cleave: the body coils far to the left with the blade
    /// behind her, then unwinds through a full-width sweep at waist height.
    /// </summary>
    public static AnimationClip Special02(Skeleton s)
    {
        Pose Coil(float twist, float arms, float hands, float crouch) => Grip(arms, -30f, 18f, twist, 1.4f)
            .Rot("spine", 18f, twist * 0.5f).Rot("hip", 0f, twist * 0.3f).Rot("head", -6f, -twist * 0.4f)
            .Rot("hand_r", hands).Rot("hand_l", hands).Move("hip", 0, -crouch, 0);
        var guard = Guard();
        var b = new ClipBuilder(s, GreatSword + "_Special02", 1.3f)
            .Key(0f, guard)
            .Key(0.34f, Coil(70f, -60f, 50f, 0.08f), Ease.Out)
            .Key(0.45f, Coil(80f, -62f, 55f, 0.1f), Ease.InOut)
            .Key(0.6f, Coil(-60f, -85f, 75f, 0.14f), Ease.In)
            .Key(0.7f, Coil(-80f, -84f, 78f, 0.15f), Ease.Out)
            .Key(0.95f, Coil(-60f, -70f, 60f, 0.1f), Ease.InOut)
            .Key(1.3f, guard)
            .Root(0f, Vector3.Zero)
            .Root(0.45f, new Vector3(0, 0, 0.04f))
            .Root(0.7f, new Vector3(0, 0, 0.4f), 0f, Ease.Out);
        SwingEvents(b);
        return b.Build();
    }

    /// <summary>
    /// "GreatSword_AttackAir", the air slash: knees tucked under her in the air, the sword held
    /// high behind her head, then brought straight down before her, armed on the way down.
    /// </summary>
    public static AnimationClip AttackAir(Skeleton s)
    {
        Pose Tuck(float arms, float forearms, float spine, float tuck) => Grip(arms, forearms, spine, 0f, 0.3f)
            .Rot("thigh_l", -tuck).Rot("shin_l", tuck * 1.3f).Rot("thigh_r", -tuck * 0.7f).Rot("shin_r", tuck * 1.1f);
        var b = new ClipBuilder(s, GreatSword + "_AttackAir", 1.3f)
            .Key(0f, Tuck(-60f, -50f, 0f, 40f))
            .Key(0.3f, Tuck(-185f, -50f, -16f, 70f), Ease.Out)
            .Key(0.45f, Tuck(-190f, -46f, -18f, 75f), Ease.InOut)
            .Key(0.58f, Tuck(-10f, -6f, 40f, 50f).Rot("hand_r", 10f).Rot("hand_l", 10f), Ease.In)
            .Key(0.8f, Tuck(-6f, -4f, 44f, 35f), Ease.Out)
            .Key(1.3f, Tuck(-30f, -40f, 20f, 25f), Ease.InOut)
            .Root(0f, Vector3.Zero)
            .Root(0.6f, new Vector3(0, 0, 0.3f), 0f, Ease.Out);
        SwingEvents(b);
        return b.Build();
    }

    /// <summary>
    /// "GreatSword_Invincible", the shoulder bash: the flat of the blade turned before her like a
    /// shield, shoulder down and feet wide, she barges forward and then heaves the sword through.
    /// </summary>
    public static AnimationClip Invincible(Skeleton s)
    {
        Pose Brace(float lean, float lunge) => Grip(-75f, -95f, lean, -25f, lunge)
            .Rot("hand_r", 70f, 0f, 30f).Rot("hand_l", 70f, 0f, 30f).Rot("head", -lean * 0.6f, 10f);
        var guard = Guard();
        var b = new ClipBuilder(s, GreatSword + "_Invincible", 1.3f)
            .Key(0f, guard)
            .Key(0.2f, Brace(30f, 1.8f).Move("hip", 0, -0.12f, 0), Ease.Out)
            .Key(0.45f, Brace(34f, 2f).Move("hip", 0, -0.14f, 0), Ease.InOut)
            .Key(0.6f, Grip(-20f, -10f, 36f, 18f, 1.7f).Move("hip", 0, -0.14f, 0), Ease.In)
            .Key(0.9f, Grip(-18f, -12f, 28f, 10f, 1.5f).Move("hip", 0, -0.1f, 0), Ease.InOut)
            .Key(1.3f, guard)
            .Root(0f, Vector3.Zero)
            .Root(0.45f, new Vector3(0, 0, 0.7f), 0f, Ease.Out)
            .Root(0.65f, new Vector3(0, 0, 0.85f), 0f, Ease.Out);
        SwingEvents(b);
        return b.Build();
    }

    /// <summary>Both hands on the hilt: arms and forearms forward, the spine bent and twisted, the legs in a lunge.</summary>
    private static Pose Grip(float arms, float forearms, float spine, float twist, float lunge = 1f) => new Pose()
        .Rot("upperarm_r", arms, 0f, -12f).Rot("upperarm_l", arms, 0f, 14f)
        .Rot("forearm_r", forearms).Rot("forearm_l", forearms)
        .Rot("hand_r", -20f).Rot("hand_l", -20f)
        .Rot("spine", spine).Rot("chest", spine * 0.5f, twist).Rot("head", -spine * 0.4f)
        .Rot("thigh_l", -25f * lunge).Rot("shin_l", 20f * lunge).Rot("foot_l", 5f * lunge)
        .Rot("thigh_r", 18f * lunge).Rot("shin_r", 15f * lunge)
        .Rot("ponytail_1", -spine);

    /// <summary>The guard a blow starts from and returns to, the sword up before her.</summary>
    private static Pose Guard() => Grip(-40f, -60f, 5f, 0f);

    /// <summary>
    /// The share of the way to the aim a blow turns per second until the blade is armed: quick enough
    /// that a hunter standing across from her mark faces it when the blade comes down.
    /// </summary>
    public const float SwingTurnRate = 8f;

    /// <summary>The events every great-sword blow shares: turning toward the aim, the voice, the blade armed and disarmed.</summary>
    private static void SwingEvents(ClipBuilder b) => b
        .Root(1.3f, new Vector3(0, 0, 0.6f))
        .Event(AnimationEvent.WithFloat(0f, "SetAttackRotate", SwingTurnRate))
        .Event(0.38f, "FemaleAttackRandomSound")
        .Event(AnimationEvent.WithInt(0.45f, "SetCheckAttack", 0))
        .Event(AnimationEvent.WithInt(0.7f, "SetCheckAttack", -1))
        .Event(AnimationEvent.WithFloat(0.7f, "SetAttackRotate", 0f));

    public static AnimationClip GetHit(Skeleton s)
    {
        var hit = new Pose().Rot("spine", -16f).Rot("chest", -10f).Rot("head", -18f)
            .Rot("upperarm_l", -30f, 0f, 25f).Rot("upperarm_r", -30f, 0f, -25f).Rot("forearm_l", -50f).Rot("forearm_r", -50f)
            .Rot("thigh_l", -18f).Rot("shin_l", 20f).Rot("thigh_r", 10f).Rot("shin_r", 12f);
        return new ClipBuilder(s, "GetHit_Fwd", 0.7f)
            .Key(0f, p => p)
            .Key(0.08f, hit, Ease.Out)
            .Key(0.26f, hit.Copy().Rot("spine", -9f).Rot("head", -10f), Ease.InOut)
            .Key(0.7f, p => p)
            .Root(0f, Vector3.Zero)
            .Root(0.25f, new Vector3(0, 0, -0.35f), 0f, Ease.Out)
            .Root(0.7f, new Vector3(0, 0, -0.4f))
            .Build();
    }

    /// <summary>A dive over the shoulder into a tight ball that turns in quarter steps close to the ground, and up onto the feet.</summary>
    public static AnimationClip Roll(Skeleton s)
    {
        Pose Tuck(float turn, float drop) => new Pose().Rot("hip", turn).Move("hip", 0, -drop, 0).Rot("spine", 35f).Rot("chest", 25f).Rot("head", 30f)
            .Rot("thigh_l", -120f).Rot("thigh_r", -110f).Rot("shin_l", 135f).Rot("shin_r", 130f)
            .Rot("upperarm_l", -70f, 0f, 20f).Rot("upperarm_r", -70f, 0f, -20f).Rot("forearm_l", -90f).Rot("forearm_r", -90f);
        var crouch = new Pose().Rot("hip", 20f).Move("hip", 0, -0.3f, 0).Rot("spine", 30f)
            .Rot("thigh_l", -70f).Rot("thigh_r", -40f).Rot("shin_l", 90f).Rot("shin_r", 60f)
            .Rot("upperarm_l", -40f, 0f, 15f).Rot("upperarm_r", -40f, 0f, -15f);
        var dive = Tuck(90f, 0.45f).Rot("thigh_l", -60f).Rot("shin_l", 60f).Rot("upperarm_l", -150f, 0f, 20f).Rot("upperarm_r", -150f, 0f, -20f);
        var rise = new Pose().Rot("hip", 345f).Move("hip", 0, -0.32f, 0).Rot("spine", 25f)
            .Rot("thigh_l", -70f).Rot("shin_l", 90f).Rot("thigh_r", -45f).Rot("shin_r", 75f)
            .Rot("upperarm_l", -30f, 0f, 25f).Rot("upperarm_r", -30f, 0f, -25f);
        return new ClipBuilder(s, "Roll", 0.9f)
            .Key(0f, p => p)
            .Key(0.14f, crouch, Ease.Out)
            .Key(0.3f, dive, Ease.In)
            .Key(0.44f, Tuck(180f, 0.6f), Ease.Linear)
            .Key(0.58f, Tuck(270f, 0.55f), Ease.Linear)
            .Key(0.72f, rise, Ease.Out)
            .Key(0.9f, p => p)
            .Root(0f, Vector3.Zero)
            .Root(0.7f, new Vector3(0, 0, 2.6f), 0f, Ease.Out)
            .Root(0.9f, new Vector3(0, 0, 2.8f))
            .Build();
    }

    public static AnimationClip Die(Skeleton s)
    {
        var down = new Pose().Rot("hip", -85f).Move("hip", 0, -0.78f, -0.2f).Rot("spine", -5f).Rot("head", -20f)
            .Rot("upperarm_l", -10f, 0f, 70f).Rot("upperarm_r", -10f, 0f, -60f).Rot("forearm_l", -20f)
            .Rot("thigh_l", -10f, 0f, 8f).Rot("thigh_r", -25f, 0f, -6f).Rot("shin_r", 30f);
        return new ClipBuilder(s, "Die_Fwd", 1.6f)
            .Key(0f, p => p)
            .Key(0.3f, new Pose().Rot("spine", -20f).Rot("head", -25f).Rot("thigh_l", -15f).Rot("shin_l", 40f).Move("hip", 0, -0.15f, 0), Ease.Out)
            .Key(0.9f, down, Ease.In)
            .Key(1.0f, down.Copy().Move("hip", 0, -0.72f, -0.2f).Rot("head", -30f), Ease.Out)
            .Key(1.15f, down, Ease.In)
            .Key(1.6f, down)
            .Event(0.9f, "DownGroundEffectAndSound")
            .Build();
    }

    private static Pose Crouched(float reach) => new Pose().Move("hip", 0, -0.42f, 0).Rot("spine", 30f).Rot("head", 15f)
        .Rot("thigh_l", -95f).Rot("shin_l", 100f).Rot("foot_l", -10f).Rot("thigh_r", -20f).Rot("shin_r", 110f).Rot("foot_r", 40f)
        .Rot("upperarm_l", -30f, 0f, 20f).Rot("forearm_l", -40f)
        .Rot("upperarm_r", -50f - reach, 0f, -10f).Rot("forearm_r", -30f + reach * 0.5f);

    /// <summary>Going down on one knee by the corpse; "Boqu_Loop" carves from there.</summary>
    public static AnimationClip Kneel(Skeleton s) => new ClipBuilder(s, "Boqu", 0.5f)
        .Key(0f, p => p)
        .Key(0.5f, Crouched(0f), Ease.Out)
        .Build();

    /// <summary>One cut per loop; each loop hands out one carved material while the key is held.</summary>
    public static AnimationClip Carve(Skeleton s) => new ClipBuilder(s, "Boqu_Loop", 0.8f, loop: true)
        .Key(0f, Crouched(0f))
        .Key(0.4f, Crouched(30f), Ease.Out)
        .Key(0.8f, Crouched(0f))
        .Event(0.4f, "PeelingDeathMonster")
        .Build();

    /// <summary>A quick dip to the ground; the item is taken at the bottom.</summary>
    public static AnimationClip PickUp(Skeleton s) => new ClipBuilder(s, "Shiqu", 0.7f)
        .Key(0f, p => p)
        .Key(0.3f, Crouched(20f), Ease.Out)
        .Key(0.7f, p => p)
        .Event(0.3f, "PickUpDropItem")
        .Build();

    /// <summary>
    /// Kneeling with the blade across the knee, three strokes of the whetstone along it; the blade
    /// is restored near the end, before the state hands back to idle.
    /// </summary>
    public static AnimationClip Sharpen(Skeleton s) => new ClipBuilder(s, "Damo_Start_0", 2f)
        .Key(0f, p => p)
        .Key(0.3f, Crouched(0f), Ease.Out)
        .Key(0.6f, Crouched(25f))
        .Key(0.9f, Crouched(0f))
        .Key(1.2f, Crouched(25f))
        .Key(1.5f, Crouched(0f))
        .Key(2f, p => p, Ease.InOut)
        .Event(0.25f, "ChangeWeaponParentToRightHandDamo")
        .Event(1.6f, "Sharpen")
        .Build();

    /// <summary>
    /// The flask raised to the lips and lowered. The recovery starts at the first sip and is paced
    /// to be done before the arm drops: the upper layer leaves the clip at its end, and leaving
    /// cancels what has not risen yet.
    /// </summary>
    public static AnimationClip Drink(Skeleton s) => new ClipBuilder(s, "Heyao_Start_0", 1.2f)
        .Key(0f, p => p)
        .Key(0.3f, p => p.Rot("upperarm_r", -60f, 0f, -20f).Rot("forearm_r", -110f).Rot("head", -15f), Ease.Out)
        .Key(0.9f, p => p.Rot("upperarm_r", -60f, 0f, -20f).Rot("forearm_r", -110f).Rot("head", -15f))
        .Key(1.2f, p => p, Ease.InOut)
        .Event(AnimationEvent.WithFloat(0.3f, "SetEventForStart", 40f))
        .Event(AnimationEvent.WithFloat(0.35f, "SetEventForEnd", 0.5f))
        .Event(0.9f, "PlayShortcutEffectForEnd")
        .Build();
}
