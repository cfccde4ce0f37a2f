/*
 * Checks the generated models, clips and animator controllers as plain data, without running an
 * engine. The structure tests pin node names and their order, the controller tests pin states,
 * tags, layers and event timing, and the mesh test sends each model through the glTF writer and
 * reader. Children and Make are the shared helpers: one lists a node's direct children, the other
 * turns a name from Models into a model.
 */
using System.Numerics;
using Hunt.Content.Clips;
using Hunt.Content.Models;
using Hunt.Engine.Animation;
using Hunt.Engine.Animation.Gltf;

namespace Hunt.Content.Tests.Models;

public class CharacterModelTests
{
    /// <summary>
    /// A closed list: a state of the hunter's base layer with any other tag, or with none, fails
    /// the controller test.
    /// </summary>
    private static readonly string[] CharacterTags =
    [
        "Idle", "Walk", "Run", "Climb", "Air", "Jump", "Roll", "Land", "Attack", "FocusEnergy", "AttackEnd", "Defense",
        "AttackAir", "GetHit", "GetHitAir", "Falling", "Die", "Slide", "AttackAirFall", "Invincible", "Shortcut", "FocusEnergyRoll",
    ];

    /// <summary>
    /// The same closed list for monsters, checked here against the zombie's base layer.
    /// </summary>
    internal static readonly string[] MonsterTags =
    [
        "Idle", "Walk", "Run", "Climb", "GetHitFall", "Turn", "FlyIdle", "Land", "Attack", "FlyMove", "AttackEnd", "Defense",
        "AttackAir", "GetHit", "GetHitAir", "Falling", "Die",
    ];

    /// <summary>
    /// Keeps the order of the nodes, so the comparisons below fix the order of siblings as well as
    /// their names.
    /// </summary>
    private static List<string> Children(ModelData m, string node) =>
        m.Nodes.Where(n => n.Parent == m.IndexOf(node)).Select(n => n.Name).ToList();

    public static TheoryData<string> Models => new()
    {
        HunterModel.ModelName, HunterModel.BaseBodyName, HunterModel.BaseHairName, ZombieModel.ModelName, DemonMinionModel.ModelName,
        FireDragonModel.ModelName, "GreatSword_01", "A_1001_Upper",
    };

    /// <summary>
    /// Any name not listed builds the leather upper armour, so a new entry in Models needs its own
    /// arm here or it would test that piece again.
    /// </summary>
    private static ModelData Make(string name) => name switch
    {
        HunterModel.ModelName => HunterModel.Build(),
        HunterModel.BaseBodyName => HunterModel.BaseBody(),
        HunterModel.BaseHairName => HunterModel.BaseHair(),
        ZombieModel.ModelName => ZombieModel.Build(),
        DemonMinionModel.ModelName => DemonMinionModel.Build(),
        FireDragonModel.ModelName => FireDragonModel.Build(),
        "GreatSword_01" => GreatSwordModel.Build(),
        _ => HunterModel.Armour(1001, "Upper", Palette.Leather, Palette.Gold),
    };

    [Fact]
    public void HunterHasTheStructureTheArmourSwapNeeds()
    {
        var m = HunterModel.Build();
        Assert.Equal(HunterModel.ModelName, m.Nodes[0].Name);
        Assert.Equal(["hip", "Body", "CameraTarget", "FollowCollider"], Children(m, HunterModel.ModelName));
        Assert.Equal(["Head", "Hair", "Upper", "Arms", "Lower", "Legs"], Children(m, "Body"));
        Assert.Equal(["BodyCollider"], Children(m, "FollowCollider"));
        Assert.Equal(30, BipedSkeleton.Hunter().Count);
        // Index 0 is the model's root node, so a bone has to be found and lie below it.
        foreach (var bone in new[] { HunterModel.BackBone, HunterModel.LeftHandBone, HunterModel.RightHandBone, "foot_l", "foot_r" })
            Assert.True(m.IndexOf(bone) > 0, bone);
    }

    [Fact]
    public void BaseModelsAndPiecesKeepSkeletonAndGroupsInTheirFirstChild()
    {
        Assert.Equal(["hip", "Body"], Children(HunterModel.BaseBody(), "Model"));
        Assert.Equal(["Hair", "Upper", "Arms", "Lower", "Legs"], Children(HunterModel.BaseBody(), "Body"));
        Assert.Equal(["Hair"], Children(HunterModel.BaseHair(), "Body"));
        // The pieces come in a fixed order, which the indexes below rely on: 0 is the hair and 1
        // the upper body.
        var suit = HunterModel.Suit(1001, Palette.Leather, Palette.Gold).ToList();
        Assert.Equal(["A_1001_Hair", "A_1001_Upper", "A_1001_Arms", "A_1001_Lower", "A_1001_Legs"], suit.Select(p => p.Name));
        Assert.Equal(["hip", "Upper_Cloth"], Children(suit[1], "Model"));
        // The hair piece has a node named Hair inside its group, while the upper piece holds its
        // mesh node directly.
        Assert.Equal(["Hair"], Children(suit[0], "Hair_Cloth"));
        Assert.Equal(["A_1001_Upper_Mesh"], Children(suit[1], "Upper_Cloth"));
    }

    [Fact]
    public void SwordCarriesItsHoldersAndModelOnTheBackHolder()
    {
        var m = GreatSwordModel.Build();
        Assert.Equal(["OnBody", "LHand", "RHand", "WeaponCollider"], Children(m, "GreatSword_01"));
        Assert.Equal(["GreatSword_01_Model"], Children(m, "OnBody"));
    }

    [Fact]
    public void ZombieHasItsHitZonesAndTaggedStates()
    {
        var m = ZombieModel.Build();
        // Compared in order, so HitZones and the collider nodes have to be changed together.
        Assert.Equal(ZombieModel.HitZones, Children(m, "Colliders"));
        var controller = ZombieController.Build(m.Clips);
        foreach (var state in new[] { "Idle", "IdleWarn", "AttackIdle", "Walk", "Attack.Attack_1", "GetHit1", "GetHit2", "Die", "FastTurnRt", "FastTurnLt" })
            Assert.NotNull(controller.FindState(0, state));
        Assert.All(controller.StatesOf(0), s => Assert.Contains(s.Tag, MonsterTags));
        // Single demands exactly one clip of that name; at least one of its events must switch the
        // check on with -1.
        Assert.Contains(m.Clips.Single(c => c.Name == "Attack_1").Events, e => e.FunctionName == "EnableAttackCheck" && e.IntParameter == -1);
    }

    [Fact]
    public void HunterControllerTagsEveryBaseStateAndSyncsTheArms()
    {
        var c = HunterController.Build(HunterModel.Build().Clips);
        Assert.All(c.StatesOf(0), s => Assert.Contains(s.Tag, CharacterTags));
        Assert.Equal(4, c.Layers.Count);
        // Layer 2 takes its states from layer 1, so the arms follow the same states under their
        // own mask.
        Assert.Equal(1, c.Layers[2].SyncedLayerIndex);
        Assert.NotNull(c.FindState(0, "GreatSword_Roll.Roll_Fwd"));
        Assert.NotNull(c.FindState(0, "GetHit.GetHit_Lt"));
        var skeleton = BipedSkeleton.Hunter();
        // Resolving the mask gives one weight for each bone: the right hand is fully driven by
        // this layer and the left hand not at all.
        var arm = c.Layers[2].Mask!.Resolve(skeleton.Names, skeleton.Parents);
        Assert.Equal(1f, arm[skeleton.IndexOf("hand_r")]);
        Assert.Equal(0f, arm[skeleton.IndexOf("hand_l")]);
    }

    /// <summary>
    /// Drinking spends the potion at once and raises health only at the speed the drink's clip
    /// sets; leaving the clip cancels the rest, so the clip must set it and finish in time.
    /// </summary>
    [Fact]
    public void TheDrinkPacesItsRecoveryToEndBeforeTheUpperLayerLeavesIt()
    {
        var c = HunterController.Build(HunterModel.Build().Clips);
        var drink = c.FindState(1, "Heyao_Start_0")!;
        var clip = drink.Clip!;
        var start = clip.Events.Single(e => e.FunctionName == "SetEventForStart");
        var end = clip.Events.Single(e => e.FunctionName == "SetEventForEnd");

        // State and clip share one name, so renaming either alone fails here.
        Assert.Equal("Heyao_Start_0", clip.Name);
        Assert.True(start.FloatParameter > 0f);
        Assert.True(end.Time >= start.Time);
        // The end event's parameter is a duration in seconds, while ExitTime is a fraction of the
        // clip. In a clip of 2 seconds with an exit time of 0.9 the layer leaves at 1.8, so an end
        // event at 1.2 lasting 0.5 is done in time, at 1.7.
        Assert.True(end.Time + end.FloatParameter < drink.Transitions.Single().ExitTime * clip.Length,
            $"the recovery ends {end.Time + end.FloatParameter:0.00} s in, after the drink hands back");
    }

    [Theory]
    [InlineData("GreatSword_Special01", "Attack")]
    [InlineData("GreatSword_Special02", "Attack")]
    [InlineData("GreatSword_AttackAir", "AttackAir")]
    [InlineData("Invincible", "Invincible")]
    public void EveryGreatSwordMoveHasAClipOfItsOwnThatArmsTheBladeLikeTheFirstBlow(string state, string tag)
    {
        var c = HunterController.Build(HunterModel.Build().Clips);
        var s = c.FindState(0, state)!;
        var first = c.FindState(0, "GreatSword_Attack01")!;

        Assert.Equal(tag, s.Tag);
        // A different clip object is required, so a move cannot simply reuse the first blow.
        Assert.NotSame(first.Clip, s.Clip);
        // The prefix is taken off where present and then put on, so a state that has it keeps its
        // name, while Invincible expects a clip with the prefix in front.
        Assert.Equal(HunterClips.GreatSword + "_" + state.Replace(HunterClips.GreatSword + "_", ""), s.Clip!.Name);
        // Names, times and parameters must all match, so shifting an event of the first blow means
        // shifting it in these clips too.
        Assert.Equal(first.Clip!.Events.Select(e => (e.FunctionName, e.Time, e.IntParameter, e.FloatParameter)),
            s.Clip.Events.Select(e => (e.FunctionName, e.Time, e.IntParameter, e.FloatParameter)));
    }

    [Theory]
    [MemberData(nameof(Models))]
    public void MeshesAreSoundAndSurviveTheBundleFormat(string name)
    {
        var m = Make(name);
        // The model is written and read back in memory; names, parents and event counts must come
        // through unchanged.
        var read = GltfReader.Read(GltfWriter.Write(m));
        Assert.Equal(m.Nodes.Select(n => (n.Name, n.Parent)), read.Nodes.Select(n => (n.Name, n.Parent)));
        Assert.Equal(m.Clips.Select(c => (c.Name, c.Events.Count)), read.Clips.Select(c => (c.Name, c.Events.Count)));
        // Nodes with a negative mesh index carry no mesh and are left out.
        foreach (var (mesh, skin) in m.Nodes.Where(n => n.Mesh >= 0).Select(n => (m.Meshes[n.Mesh], n.Skin)))
        {
            Assert.NotEmpty(mesh.Indices);
            // One NaN or infinite coordinate makes the whole sum non-finite, so a single check
            // covers all three.
            Assert.All(mesh.Positions, p => Assert.True(float.IsFinite(p.X + p.Y + p.Z)));
            Assert.All(mesh.Normals, n => Assert.Equal(1f, n.Length(), 3));
            // A negative skin index means a rigid mesh, which has no joints to check its weights
            // against.
            if (skin >= 0)
                Assert.All(mesh.Weights, w => Assert.InRange(w.Bone0, 0, m.Skins[skin].Joints.Length - 1));
        }
    }

    [Fact]
    public void WalkingClipsTravelForwardAndLoop()
    {
        var hunter = HunterModel.Build().Clips.Single(c => c.Name == "Walk");
        var zombie = ZombieModel.Build().Clips.Single(c => c.Name == "Walk");
        // Measures the travel over one whole loop, from the start of the clip to its length.
        hunter.RootMotion(0f, hunter.Length, out var h, out _);
        zombie.RootMotion(0f, zombie.Length, out var z, out _);
        Assert.True(hunter.IsLooping && zombie.IsLooping);
        // These distances are what one loop moves the character, so a changed stride or clip has
        // to be matched here.
        Assert.Equal(1.4f, h.Z, 3);
        Assert.Equal(1.2f, z.Z, 3);
        // The hunter must not drift sideways or upwards, since any rest would add up with every
        // loop.
        Assert.True(Vector3.Distance(Vector3.Zero, new Vector3(h.X, h.Y, 0)) < 1e-4f);
    }
}
