/*
 * Saves real sound and glTF data into a bundle, opens it and checks what the installed decoders
 * make of it. A small skinned arm, with or without a clip, is encoded afresh for each model or
 * clip entry. The tests follow the results from template to instantiated copy to unload, and check
 * that undecodable content surfaces as a bundle format fault when the asset is loaded, not when
 * the bundle is opened.
 */
using System.Numerics;
using Hunt.Engine.Animation;
using Hunt.Engine.Animation.Gltf;
using Hunt.Engine.Assets;
using Hunt.Engine.Audio;

namespace Hunt.Engine.Tests.Assets;

public sealed class AssetFacilitiesTests : BundleTestBase
{
    /// <summary>
    /// The base constructor runs first and resets the decoders, so installing them here, after it,
    /// is what makes them available to the tests.
    /// </summary>
    public AssetFacilitiesTests() => AssetFacilities.Install();

    /// <summary>
    /// The skin has one joint, node 1, so weight index 0 means the shoulder and the inverse bind
    /// pose is taken from position 1 of the node-ordered array.
    /// </summary>
    private static ModelData Arm(bool withClip)
    {
        var data = new ModelData("Arm");
        data.Nodes.Add(new ModelNode("Arm", -1, BonePose.Identity));
        data.Nodes.Add(new ModelNode("shoulder", 0, new BonePose(new Vector3(0, 1, 0), Quaternion.Identity, Vector3.One)));
        data.Nodes.Add(new ModelNode("Skin", 0, BonePose.Identity) { Mesh = 0, Skin = 0 });
        data.Meshes.Add(new MeshData("Skin")
        {
            Positions = [new(0, 1, 0), new(0.5f, 1, 0), new(0, 1.5f, 0)],
            Normals = [Vector3.UnitZ, Vector3.UnitZ, Vector3.UnitZ],
            Colors = [Vector4.One, Vector4.One, Vector4.One],
            Indices = [0, 1, 2],
            Weights = [BoneWeight4.Single(0), BoneWeight4.Single(0), BoneWeight4.Single(0)],
            BaseColor = Vector4.One,
        });
        data.Skins.Add(new ModelSkin([1], [data.ToSkeleton().RestInverseBindPoses()[1]]));
        if (withClip)
            data.Clips.Add(new AnimationClip("Wave", 1f, true).AddTrack(new BoneTrack("shoulder")
            {
                RotationTimes = [0f, 1f],
                Rotations = [Quaternion.Identity, Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 1f)],
            }));
        return data;
    }

    private AssetBundle Save(BundleWriter writer)
    {
        string file = Path.Combine(Folder, "facilities");
        writer.Save(file);
        return AssetBundle.LoadFromFile(file);
    }

    [Fact]
    public void Sounds_models_and_clips_decode_to_the_objects_of_their_facilities()
    {
        byte[] wav = WavEncoder.Encode([0f, 0.5f, -0.5f, 0f], 1, 22050);
        // The model and the clip entry hold the same kind of glTF content; the asset kind decides
        // whether a GameObject or an AnimationClip comes out.
        var bundle = Save(new BundleWriter()
            .Add("Assets/Sounds/beep.wav", AssetKind.Sound, wav)
            .Add("Assets/Models/Arm.glb", AssetKind.Model, GltfWriter.Write(Arm(withClip: true)), "ArmModel")
            .Add("Assets/Clips/Wave.glb", AssetKind.Clip, GltfWriter.Write(Arm(withClip: true)), "Wave"));

        var clip = bundle.LoadAsset<AudioClip>("beep")!;
        // Four samples in one channel make four frames.
        Assert.Equal(("beep", 4), (clip.Name, clip.FrameCount));
        Assert.Equal("Wave", bundle.LoadAsset<AnimationClip>("Wave")!.Name);

        var template = bundle.LoadAsset<GameObject>("ArmModel")!;
        Assert.True(template.IsTemplate);
        // The template takes the entry's name, ArmModel, instead of the root node's name, Arm.
        Assert.Equal("ArmModel", template.Name);
        Assert.All(template.GetComponentsInChildren<Transform>(), t => Assert.True(t.GameObject.IsTemplate));

        var copy = GameObject.Instantiate(template);
        Assert.False(copy.IsTemplate);
        var renderer = copy.Transform.Find("Skin")!.GetComponent<SkinnedMeshRenderer>()!;
        // Instantiating must redirect bone references into the copy; a bone still pointing into
        // the template would leave the copy unposed.
        Assert.Same(copy.Transform.Find("shoulder"), renderer.Bones[0]);
        Assert.Equal(["Wave"], copy.GetComponent<ModelClips>()!.Clips.Select(c => c.Name));
        Assert.NotNull(copy.GetComponent<ModelClips>()!.Find("Wave"));

        // Unloading with true destroys the template the bundle loaded, but a copy made from it
        // belongs to the scene and lives on.
        bundle.Unload(true);
        Assert.True(AssetLifetime.IsDestroyed(template));
        Assert.False(copy.IsDestroyed);
    }

    [Fact]
    public void A_model_without_clips_carries_no_clip_list_and_a_clip_file_without_animation_is_a_format_fault()
    {
        var bundle = Save(new BundleWriter()
            .Add("Assets/Models/Arm.glb", AssetKind.Model, GltfWriter.Write(Arm(withClip: false)))
            .Add("Assets/Clips/None.glb", AssetKind.Clip, GltfWriter.Write(Arm(withClip: false))));

        Assert.Null(bundle.LoadAsset<GameObject>("Arm")!.GetComponent<ModelClips>());
        // The file is valid glTF, so the fault comes from the missing clip and not from parsing.
        // The model entry above treats the same absence as normal.
        var fault = Assert.Throws<BundleFormatException>(() => bundle.LoadAsset("None"));
        Assert.Contains("no animation", fault.Message, StringComparison.Ordinal);
        bundle.Unload(true);
    }

    [Theory]
    [InlineData(AssetKind.Model, new byte[] { 0x67, 0x6C, 0x54, 0x46, 2, 0, 0, 0, 99, 0, 0, 0 })]
    [InlineData(AssetKind.Clip, new byte[] { 1, 2, 3 })]
    [InlineData(AssetKind.Sound, new byte[] { (byte)'R', (byte)'I', (byte)'F', (byte)'F', 0, 0 })]
    public void Damaged_bytes_are_a_format_fault_naming_the_entry(AssetKind kind, byte[] payload)
    {
        // Saving and opening succeed with any payload bytes, since decoding waits for the load.
        // The asset is requested by its short name, while the message must give the full path so
        // the entry can be found.
        var bundle = Save(new BundleWriter().Add("Assets/Broken/thing.bin", kind, payload));

        var fault = Assert.Throws<BundleFormatException>(() => bundle.LoadAsset("thing"));
        Assert.Contains("Assets/Broken/thing.bin", fault.Message, StringComparison.Ordinal);
        bundle.Unload(true);
    }
}
