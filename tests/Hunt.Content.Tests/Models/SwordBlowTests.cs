/*
 * Samples each great-sword clip at 60 steps a second and checks that the right hand is fastest
 * between the events that arm and disarm the blade. Hand poses the skeleton at a given time and
 * returns the hand's position in model space.
 */
using System.Numerics;
using Hunt.Content.Clips;
using Hunt.Content.Models;
using Hunt.Engine.Animation;

namespace Hunt.Content.Tests.Models;

/// <summary>The great-sword blows move the blade fastest while it is armed, so what cuts is what the player sees swing.</summary>
public class SwordBlowTests
{
    public static TheoryData<string> Blows => new() { "GreatSword_Attack01", "GreatSword_Attack02", "GreatSword_AttackToHoldWeapon" };

    [Theory]
    [MemberData(nameof(Blows))]
    public void TheHandsTravelFastestWhileTheBladeIsArmedAfterAWindUp(string name)
    {
        var skeleton = BipedSkeleton.Hunter();
        var clip = HunterClips.All(skeleton).Single(c => c.Name == name);
        var checks = clip.Events.Where(e => e.FunctionName == "SetCheckAttack").OrderBy(e => e.Time).ToList();
        // A SetCheckAttack parameter of zero or more arms the blade and a negative one disarms it.
        // Only the first event of each sort, in time order, bounds the window.
        var (on, off) = (checks.First(e => e.IntParameter >= 0).Time, checks.First(e => e.IntParameter < 0).Time);
        Assert.True(on >= 0.3f, $"{name} arms the blade {on:0.00} s in, with no time to wind up");

        const float step = 1f / 60f;
        var fastest = Enumerable.Range(0, (int)(clip.Length / step))
            .Select(i => (Time: i * step, Speed: Vector3.Distance(Hand(skeleton, clip, i * step), Hand(skeleton, clip, (i + 1) * step)) / step))
            .MaxBy(f => f.Speed);
        Assert.InRange(fastest.Time, on, off);
    }

    private static Vector3 Hand(Skeleton s, AnimationClip clip, float time)
    {
        // Works on a copy of the rest pose, so bones without a track keep their rest position.
        // Tracks with an empty bone name are skipped and add nothing to the measured speed.
        var local = s.RestPose.ToArray();
        foreach (var track in clip.Tracks.Where(t => t.Bone != ""))
            track.Sample(time, ref local[s.IndexOf(track.Bone)]);
        var model = new Matrix4x4[s.Count];
        s.ToModelSpace(local, model);
        return model[s.IndexOf(AvatarBones.RightHand)].Translation;
    }
}
