/*
 * Collects key poses, root keys, events and curves through chained calls, then turns the keys into
 * animation tracks in Build. Events and curves go straight to the clip made in the constructor,
 * while poses and root keys wait in lists so they can be added in any time order. Build sorts them
 * and passes each bone, and then the root, through Bake, which picks the sample times and calls
 * back for the values. Build fills and returns that same clip, so call it once, after everything
 * has been added.
 */
using System.Numerics;
using Hunt.Engine.Animation;

namespace Hunt.Engine.Modeling;

/// <summary>
/// Authors a keyframed clip from key poses with easing, root-motion keys, events and curves. Eased
/// segments are baked into linear keys, so the clip plays (and stores in glTF) without easing data.
/// Content clip builders call it.
/// </summary>
public sealed class ClipBuilder
{
    /// <summary>Keys baked per segment: enough that eased curves and wide turns stay true between keys.</summary>
    private const int SamplesPerSegment = 4;

    private readonly Skeleton _skeleton;
    private readonly AnimationClip _clip;
    /// <summary>
    /// The ease of a key shapes the segment that arrives at it, so the ease of the earliest key has
    /// no effect.
    /// </summary>
    private readonly List<(float Time, Pose Pose, Ease Ease)> _keys = [];
    private readonly List<(float Time, Vector3 Position, float Yaw, Ease Ease)> _root = [];

    public ClipBuilder(Skeleton skeleton, string name, float length, bool loop = false)
    {
        _skeleton = skeleton;
        _clip = new AnimationClip(name, length, loop);
    }

    public ClipBuilder Key(float time, Pose pose, Ease ease = Ease.InOut)
    {
        if (time < 0f || time > _clip.Length)
            throw new ArgumentOutOfRangeException(nameof(time), $"key at {time} lies outside clip {_clip.Name}");
        _keys.Add((time, pose, ease));
        return this;
    }

    /// <summary>
    /// The callback starts from a new pose, not the previous key's; the pose it returns is the one
    /// stored.
    /// </summary>
    public ClipBuilder Key(float time, Func<Pose, Pose> pose, Ease ease = Ease.InOut) => Key(time, pose(new Pose()), ease);

    /// <summary>Root motion: where the animated object is (relative to the clip start) and its yaw in degrees at a time.</summary>
    public ClipBuilder Root(float time, Vector3 position, float yaw = 0f, Ease ease = Ease.Linear)
    {
        _root.Add((time, position, yaw, ease));
        return this;
    }

    public ClipBuilder Event(AnimationEvent e)
    {
        _clip.AddEvent(e);
        return this;
    }

    public ClipBuilder Event(float time, string function) => Event(new AnimationEvent(time, function));

    public ClipBuilder Curve(string name, float[] times, float[] values)
    {
        _clip.AddCurve(new FloatCurve(name, times, values));
        return this;
    }

    public AnimationClip Build()
    {
        // OrderBy is stable, so keys at equal times stay in the order they were added.
        var keys = _keys.OrderBy(k => k.Time).ToList();
        // Each bone named in at least one pose gets a track. Bones that no pose names get none.
        var bones = keys.SelectMany(k => k.Pose.Bones.Keys).Distinct().ToList();
        foreach (var bone in bones)
        {
            var index = _skeleton.IndexOf(bone);
            // Bone names are checked only here, so a misspelt name passes Key and fails in Build.
            if (index < 0)
                throw new InvalidOperationException($"clip {_clip.Name} poses {bone}, which the skeleton lacks");
            var rest = _skeleton.RestPose[index].Position;
            // One non-zero offset anywhere is enough to need position keys. Otherwise the baked
            // positions would all equal the rest position, and they are dropped.
            var moves = keys.Any(k => k.Pose.Bones.TryGetValue(bone, out var b) && b.Offset != Vector3.Zero);
            var times = new List<float>();
            var rotations = new List<Quaternion>();
            var positions = new List<Vector3>();
            Bake(keys.Select(k => (k.Time, k.Ease)).ToList(), (i, j, f) =>
            {
                // A pose that lacks this bone supplies the default entry, so the bone moves to
                // that default instead of holding its last pose. Name the bone in each key where
                // it must stay put.
                var a = keys[i].Pose.Bones.GetValueOrDefault(bone);
                var b = keys[j].Pose.Bones.GetValueOrDefault(bone);
                rotations.Add(Quaternion.Normalize(Quaternion.Slerp(Pose.Rotation(a.Euler), Pose.Rotation(b.Euler), f)));
                // Offsets are relative to the bone's rest position, while the track stores the
                // sum.
                positions.Add(rest + Vector3.Lerp(a.Offset, b.Offset, f));
            }, times);
            var track = new BoneTrack(bone) { RotationTimes = times.ToArray(), Rotations = rotations.ToArray() };
            if (moves)
            {
                track.PositionTimes = times.ToArray();
                track.Positions = positions.ToArray();
            }
            _clip.AddTrack(track);
        }
        if (_root.Count > 0)
        {
            var root = _root.OrderBy(r => r.Time).ToList();
            var times = new List<float>();
            var positions = new List<Vector3>();
            var rotations = new List<Quaternion>();
            // Bake adds one time for each callback, so the lists stay equal in length and match by
            // index.
            Bake(root.Select(r => (r.Time, r.Ease)).ToList(), (i, j, f) =>
            {
                positions.Add(Vector3.Lerp(root[i].Position, root[j].Position, f));
                // Yaw is blended as a plain number, not by the shortest turn, so a key at 0 and
                // one at 360 make a full turn. With linear easing it is baked at 90, 180, 270 and
                // 360 degrees.
                rotations.Add(Pose.Rotation(new Vector3(0f, root[i].Yaw + (root[j].Yaw - root[i].Yaw) * f, 0f)));
            }, times);
            _clip.AddTrack(new BoneTrack("")
            {
                PositionTimes = times.ToArray(),
                Positions = positions.ToArray(),
                RotationTimes = times.ToArray(),
                Rotations = rotations.ToArray(),
            });
        }
        return _clip;
    }

    /// <summary>Emits keys at every authored time and, inside each segment, at evenly spaced eased fractions.</summary>
    private static void Bake(List<(float Time, Ease Ease)> keys, Action<int, int, float> emit, List<float> times)
    {
        for (var i = 0; i < keys.Count; i++)
        {
            // The first key has no segment before it, so it is emitted alone, with both indices
            // pointing at it.
            if (i == 0)
            {
                times.Add(keys[0].Time);
                emit(0, 0, 0f);
                continue;
            }
            var (t0, _) = keys[i - 1];
            var (t1, ease) = keys[i];
            var samples = ease == Ease.Step ? 1 : SamplesPerSegment;
            // Playback is linear between keys, so a step needs an extra key holding the old value
            // just before the jump. Steps at 0 and 1 give times 0, 0.9999 and 1 with fractions 0,
            // 0 and 1. Segments of 0.0002 or less skip the hold key, which keeps it clear of the
            // previous key.
            if (ease == Ease.Step && t1 - t0 > 2e-4f)
            {
                times.Add(t1 - 1e-4f);
                emit(i - 1, i, 0f);
            }
            // Starts at 1 because the previous pass already emitted the segment's start.
            for (var s = 1; s <= samples; s++)
            {
                var f = (float)s / samples;
                // Times are evenly spaced and only the blend fraction is eased: keys at 0 and 1
                // give times 0.25, 0.5, 0.75 and 1.
                times.Add(t0 + (t1 - t0) * f);
                emit(i - 1, i, ease == Ease.Step ? 1f : Easing.Apply(ease, f));
            }
        }
    }
}
