/*
 * Supplies the skeleton, clips and stepping helpers for runtime tests that need no scene. Marker
 * clips give bones a known x, Run builds a controller onto a new skeleton, Step advances it, and X
 * reads the result.
 */
using System.Numerics;
using Hunt.Engine.Animation;

namespace Hunt.Engine.Tests.Animation;

/// <summary>A four-bone skeleton and clips whose poses tell which clip played.</summary>
internal static class Rig
{
    /// <summary>
    /// The second list holds parent indices: the spine hangs on the hip and both arms on the spine.
    /// Tests address bones by their position here, so reordering them breaks those indices.
    /// </summary>
    public static Skeleton Skeleton() => new(
        ["hip", "spine", "arm_r", "arm_l"],
        [-1, 0, 1, 1],
        [
            new BonePose(new Vector3(0, 1, 0), Quaternion.Identity, Vector3.One),
            new BonePose(new Vector3(0, 0.5f, 0), Quaternion.Identity, Vector3.One),
            new BonePose(new Vector3(0.3f, 0, 0), Quaternion.Identity, Vector3.One),
            new BonePose(new Vector3(-0.3f, 0, 0), Quaternion.Identity, Vector3.One),
        ]);

    /// <summary>A clip that holds every listed bone at x = <paramref name="marker"/>.</summary>
    public static AnimationClip Marker(string name, float marker, float length = 1f, bool loop = false, params string[] bones)
    {
        var clip = new AnimationClip(name, length, loop);
        foreach (var bone in bones.Length == 0 ? ["hip", "spine", "arm_r", "arm_l"] : bones)
            clip.AddTrack(new BoneTrack(bone) { PositionTimes = [0f], Positions = [new Vector3(marker, 0, 0)] });
        return clip;
    }

    /// <summary>A clip whose root walks <paramref name="distance"/> forward over its length.</summary>
    public static AnimationClip Walk(string name, float length, float distance, bool loop)
    {
        var clip = Marker(name, 0f, length, loop);
        // The empty bone name makes this the root track, apart from the bones, which stay at x =
        // 0.
        clip.AddTrack(new BoneTrack("")
        {
            PositionTimes = [0f, length],
            Positions = [Vector3.Zero, new Vector3(0, 0, distance)],
        });
        return clip;
    }

    public static AnimatorRuntime Run(AnimatorController controller) => new(controller.Build(), Skeleton());

    public static void Step(this AnimatorRuntime a, float dt, int frames = 1)
    {
        for (var i = 0; i < frames; i++)
            a.Update(dt, Vector3.Zero, Quaternion.Identity);
    }

    /// <summary>
    /// Pose positions are relative to the parent, so a child reads its own marker and not a sum
    /// along the chain.
    /// </summary>
    public static float X(this AnimatorRuntime a, int bone) => a.Pose[bone].Position.X;
}
