/*
 * Tests full-body inverse kinematics, foot grounding and foot stabilising on biped and four-legged
 * models in a running engine. A test builds the ground and the model, records the bone positions
 * it needs as a reference, sets weights or targets, and then calls Engine.Step so that the
 * components move the bones. Ground returns a height function that matches its colliders, so
 * expected heights are computed without asking the physics. The order matters: references read
 * after stepping would already contain the solver's changes.
 */
using System.Numerics;
using Hunt.Engine.Animation;

namespace Hunt.Engine.Tests.Animation;

public class InverseKinematicsTests : EngineTestBase
{
    /// <summary>
    /// Allowed error in world units for grounded feet and for distances the solver only approaches;
    /// the reach tests use a tighter 0.002.
    /// </summary>
    private const float Tolerance = 0.01f;

    private static void Box(Vector3 centre, Vector3 size, Quaternion? rotation = null)
    {
        var box = new GameObject("Ground");
        box.Transform.Position = centre;
        box.Transform.Rotation = rotation ?? Quaternion.Identity;
        box.AddComponent<BoxCollider>().Size = size;
    }

    /// <summary>The ground: "slope" rises along +z by <paramref name="amount"/> degrees; "step" lifts the floor ahead of the model (z above 0.05) by it, negative drops it.</summary>
    private static Func<Vector3, float> Ground(string kind, float amount)
    {
        if (kind == "slope")
        {
            var angle = amount * MathF.PI / 180f;
            // The top face must pass through the origin after tilting. It lies 0.5 from the centre
            // along its normal, which is 0.5 / cos(angle) straight up, so at 20 degrees the centre
            // sits 0.532 below. The height at z is then z * tan(angle).
            Box(new Vector3(0, -0.5f / MathF.Cos(angle), 0), new Vector3(4, 1, 4), Rotations.Euler(-amount, 0, 0));
            return p => p.Z * MathF.Tan(angle);
        }
        // The two boxes meet at z = 0.05: this one spans z from -2 to 0.05 with its top at 0, the
        // next spans 0.05 to 2 with its top at the given amount. The returned function switches at
        // the same z.
        Box(new Vector3(0, -0.5f, -0.975f), new Vector3(4, 1, 2.05f));
        Box(new Vector3(0, amount - 0.5f, 1.025f), new Vector3(4, 1, 1.95f));
        return p => p.Z > 0.05f ? amount : 0f;
    }

    /// <summary>
    /// The grounder sits on a child object, so it has to find the solver on its parent; the
    /// four-legged test puts both on the same object instead.
    /// </summary>
    private (GameObject Model, FullBodyIK Solver, GroundAdapter Grounder) Grounded(float stride)
    {
        var model = Biped.Create(stride);
        var solver = model.AddComponent<FullBodyIK>();
        var grounder = new GameObject("Grounder");
        grounder.Transform.SetParent(model.Transform, false);
        return (model, solver, grounder.AddComponent<GroundAdapter>());
    }

    [Theory]
    [InlineData("slope", 10f)]
    [InlineData("slope", 20f)]
    [InlineData("slope", -15f)]
    [InlineData("step", 0.2f)]
    [InlineData("step", -0.3f)]
    public void Feet_meet_the_ground_at_their_animated_height(string kind, float amount)
    {
        var ground = Ground(kind, amount);
        var (model, _, grounder) = Grounded(stride: 20f);
        var feet = new[] { model.Bone(AvatarBones.LeftFoot), model.Bone(AvatarBones.RightFoot) };
        // Read before the first step and with the model at height 0, this is each foot's animated
        // height above flat ground, which grounding must preserve on a slope or step.
        var lift = feet.Select(f => f.Position.Y).ToArray();
        model.Transform.Position = new Vector3(0, ground(Vector3.Zero), 0);
        Engine.Step(40);
        for (var i = 0; i < 2; i++)
        {
            var foot = feet[i];
            // The ground is sampled under the foot's present position, since solving may also have
            // moved the foot along z.
            Assert.InRange(foot.Position.Y - ground(foot.Position) - lift[i], -Tolerance, Tolerance);
        }
        if (kind == "slope")
        {
            // On a slope the sole must tilt too: the foot's up axis has to lie within 2 degrees of
            // the surface normal, which is the up vector turned by the same rotation as the box.
            var normal = Vector3.Transform(Vector3.UnitY, Rotations.Euler(-amount, 0, 0));
            foreach (var foot in feet)
                Assert.InRange(Rotations.Angle(foot.Up, normal), 0f, 2f);
        }
        // The body may only be lowered, so that the foot over the lower ground can reach it; it is
        // not raised for the higher one.
        Assert.True(grounder.BodyOffset <= 0f);
    }

    [Theory]
    [InlineData(false, 15f)]
    [InlineData(true, 15f)]
    [InlineData(true, -20f)]
    public void A_four_legged_grounder_puts_the_front_feet_down_too(bool frontFeet, float slope)
    {
        var ground = Ground("slope", slope);
        var beast = Biped.FourLegged();
        beast.AddComponent<FullBodyIK>();
        beast.AddComponent<GroundAdapter>().FrontFeet = frontFeet;
        var feet = new[] { AvatarBones.LeftFoot, AvatarBones.RightFoot, AvatarBones.LeftHand, AvatarBones.RightHand }.Select(beast.Bone).ToArray();
        Engine.Step(40);
        for (var i = 0; i < 4; i++)
        {
            var above = feet[i].Position.Y - ground(feet[i].Position) - Biped.AnkleHeight;
            // Indices 0 and 1 are the hind feet, which are grounded in every case. With FrontFeet
            // off, the front ones must miss the ground by more than 0.1, ten times the tolerance,
            // which shows that the flag is what brings them down.
            if (i < 2 || frontFeet)
                Assert.InRange(above, -Tolerance, Tolerance);
            else
                Assert.True(MathF.Abs(above) > 0.1f, $"front foot {i} left alone is {above} off the ground");
        }
    }

    [Theory]
    [InlineData("foot volumes")]
    [InlineData("a body under a foot")]
    public void Only_level_geometry_outside_the_model_is_ground(string what)
    {
        Ground("slope", 0f);
        var (model, _, _) = Grounded(stride: 0f);
        var feet = new[] { model.Bone(AvatarBones.LeftFoot), model.Bone(AvatarBones.RightFoot) };
        var lift = feet.Select(f => f.Position.Y).ToArray();
        // Each box is 0.3 high. As a child of the foot it belongs to the model; otherwise it is a
        // separate kinematic body reaching from the floor to 0.3. Were either taken for ground,
        // the foot would rise and miss its recorded height.
        foreach (var foot in feet)
        {
            var volume = new GameObject(what);
            if (what == "foot volumes")
                volume.Transform.SetParent(foot, false);
            else
            {
                volume.Transform.Position = foot.Position with { Y = 0.15f };
                volume.AddComponent<Rigidbody>().IsKinematic = true;
            }
            volume.AddComponent<BoxCollider>().Size = new Vector3(0.15f, 0.3f, 0.3f);
        }
        Engine.Step(20);
        for (var i = 0; i < 2; i++)
            Assert.Equal(lift[i], feet[i].Position.Y, 3);
    }

    /// <summary>
    /// The pose must come back exactly equal, so zero weight has to leave no rounding behind. One
    /// case sets a hand goal but leaves its weights at their defaults, which must therefore be 0;
    /// another gives the hand full weight and relies on the solver's own weight to override it.
    /// </summary>
    [Theory]
    [InlineData("grounder weight 0")]
    [InlineData("effector weights 0")]
    [InlineData("grounder weight back to 0")]
    [InlineData("solver weight 0")]
    public void Weight_zero_leaves_the_pose(string how)
    {
        Ground("slope", 20f);
        var (model, solver, grounder) = Grounded(stride: 20f);
        model.Transform.Position = Vector3.Zero;
        var before = model.Pose();
        switch (how)
        {
            case "grounder weight 0":
                grounder.Weight = 0f;
                break;
            case "effector weights 0":
                grounder.Enabled = false;
                solver.LeftHand.Position = new Vector3(0.5f, 1.5f, 0.3f);
                solver.LeftHand.Rotation = Rotations.Euler(40, 0, 0);
                break;
            case "solver weight 0":
                solver.Weight = 0f;
                solver.LeftHand.Position = new Vector3(0.5f, 1.5f, 0.3f);
                solver.LeftHand.PositionWeight = 1f;
                break;
            default:
                Engine.Step(10);
                // Proves that grounding did change the pose, so the final comparison shows a real
                // return and not a grounder that never acted.
                Assert.NotEqual(before, model.Pose());
                grounder.Weight = 0f;
                break;
        }
        Engine.Step(10);
        Assert.Equal(before, model.Pose());
    }

    [Theory]
    [InlineData(1f, 0.35f, 1.1f, 0.25f, false)]
    [InlineData(0.5f, 0.35f, 1.1f, 0.25f, false)]
    [InlineData(1f, 0.05f, 1.3f, 0.4f, false)]
    [InlineData(1f, 1.5f, 1.4f, 0f, true)]
    public void A_hand_effector_reaches_its_target(float weight, float x, float y, float z, bool outOfReach)
    {
        var model = Biped.Create();
        var solver = model.AddComponent<FullBodyIK>();
        var hand = model.Bone(AvatarBones.LeftHand);
        var shoulder = model.Bone("upperarm_l");
        var start = hand.Position;
        // The arm's full reach is the upper arm plus the forearm, measured before solving.
        var armLength = Vector3.Distance(shoulder.Position, model.Bone("forearm_l").Position) +
                        Vector3.Distance(model.Bone("forearm_l").Position, start);
        var goal = new GameObject("Grip").Transform;
        goal.Position = new Vector3(x, y, z);
        goal.Rotation = Rotations.Euler(0, 30, 60);
        solver.LeftHand.Target = goal;
        solver.LeftHand.PositionWeight = weight;
        solver.LeftHand.RotationWeight = weight;
        Engine.Step(3);
        if (outOfReach)
        {
            // A goal beyond reach leaves the arm straight: the hand ends on the line from shoulder
            // to goal, one arm length out. Hand rotation is not checked in this case.
            var along = Vector3.Normalize(goal.Position - shoulder.Position);
            Assert.InRange(Vector3.Distance(hand.Position, shoulder.Position + along * armLength), 0f, Tolerance);
            return;
        }
        Assert.InRange(Vector3.Distance(hand.Position, Vector3.Lerp(start, goal.Position, weight)), 0f, 0.002f);
        // The blend starts from identity, so the check relies on the hand's rest rotation being
        // identity. At weight 0.5 position and rotation each go half way.
        Assert.InRange(Rotations.AngleBetween(hand.Rotation, Quaternion.Slerp(Quaternion.Identity, goal.Rotation, weight)), 0f, 0.5f);
    }

    [Fact]
    public void A_copy_of_a_character_reaches_with_its_own_effectors_and_bones()
    {
        var template = Biped.Create(name: "Hunter");
        var grip = new GameObject("Grip").Transform;
        grip.SetParent(template.Transform, false);
        grip.LocalPosition = new Vector3(0.35f, 1.1f, 0.25f);
        var solver = template.AddComponent<FullBodyIK>();
        solver.LeftHand.Target = grip;
        solver.LeftHand.PositionWeight = 1f;

        var copy = GameObject.Instantiate(template);
        copy.Transform.Position = new Vector3(5, 0, 0);
        var copied = copy.GetComponent<FullBodyIK>()!;
        // Cleared only after copying, so the copy keeps weight 1. If the two shared an effector,
        // this would also stop the copy's hand.
        solver.LeftHand.PositionWeight = 0f;
        Engine.Step(2);

        Assert.NotSame(solver.LeftHand, copied.LeftHand);
        // A target inside the copied hierarchy must be redirected to the copy's own Grip, which
        // lies at 5 + 0.35 = 5.35 in x.
        Assert.Same(copy.Transform.Find("Grip"), copied.LeftHand.Target);
        Assert.InRange(Vector3.Distance(copy.Bone(AvatarBones.LeftHand).Position, new Vector3(5.35f, 1.1f, 0.25f)), 0f, 0.002f);
        Assert.Equal(new Vector3(0.25f, 0.92f, 0.01f), template.Bone(AvatarBones.LeftHand).Position);
    }

    /// <summary>
    /// A single key holds the thigh at this angle for the whole clip, so the fade alone moves the
    /// leg.
    /// </summary>
    private static AnimationClip Swing(string name, float degrees)
    {
        var clip = new AnimationClip(name, 1f, true);
        clip.AddTrack(new BoneTrack("thigh_l") { RotationTimes = [0f], Rotations = [Rotations.Euler(degrees, 0, 0)] });
        return clip;
    }

    /// <summary>Half a second's fade from standing to a swung leg, sampled after <paramref name="frames"/> frames.</summary>
    [Theory]
    [InlineData(false, 3)]
    [InlineData(true, 3)]
    [InlineData(false, 15)]
    [InlineData(true, 15)]
    [InlineData(false, 45)]
    [InlineData(true, 45)]
    public void A_planted_foot_holds_through_a_cross_fade_when_stabilised(bool stabilise, int frames)
    {
        var model = Biped.Create();
        var controller = new AnimatorController("legs");
        var machine = controller.AddLayer("Base Layer").StateMachine;
        machine.AddState("Stand", Swing("stand", 0f));
        machine.AddState("Swing", Swing("swing", -45f));
        // The solver comes first: it finds the animator added after it.
        model.AddComponent<FullBodyIK>();
        var animator = model.AddComponent<Animator>();
        animator.Controller = controller.Build();
        animator.StabilizeFeet = stabilise;
        var foot = model.Bone(AvatarBones.LeftFoot);
        Engine.Step(2);
        var planted = foot.Position;
        animator.CrossFadeInFixedTime("Swing", 0.5f);
        Engine.Step(frames);
        // Once the fade has ended there is no transition to ask, so progress counts as 1.
        var progress = animator.IsInTransition(0) ? animator.GetTransitionInfo(0).NormalizedTime : 1f;
        var moved = Vector3.Distance(foot.Position, planted);
        var free = Vector3.Distance(planted, FreeFootAt(progress));
        // Without stabilising, the foot goes where the blended thigh carries it. With it, the foot
        // covers only that share of the way from its planted spot: at progress 0.5, half the free
        // distance. At progress 1 both cases agree.
        Assert.InRange(moved, (stabilise ? progress : 1f) * free - Tolerance, (stabilise ? progress : 1f) * free + Tolerance);
    }

    /// <summary>Where the left foot of the biped is with its thigh blended <paramref name="progress"/> of the way to the swing.</summary>
    private static Vector3 FreeFootAt(float progress)
    {
        var model = Biped.Create(name: "Reference");
        var thigh = model.Bone("thigh_l");
        thigh.LocalRotation = Quaternion.Slerp(Quaternion.Identity, Rotations.Euler(-45f, 0, 0), progress);
        var position = model.Bone(AvatarBones.LeftFoot).Position;
        // Removed at once, so the reference model does not stay in the scene.
        GameObject.DestroyImmediate(model);
        return position;
    }
}
