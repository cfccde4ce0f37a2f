using System.Numerics;

namespace Hunt.Engine.Animation;

/// <summary>
/// Keyframed bone tracks, parameter curves and method events over a length in seconds. Clips are
/// shared, immutable once built (the kit and the glTF reader make them); playback state lives in
/// the animators.
/// </summary>
public sealed class AnimationClip
{
    /// <summary>Passes of a looping clip whose events one step may fire; bounds tiny clips at huge steps.</summary>
    public const int MaxEventPassesPerStep = 8;

    private readonly List<BoneTrack> _tracks = [];
    private readonly List<FloatCurve> _curves = [];
    private readonly List<AnimationEvent> _events = [];

    public AnimationClip(string name, float length, bool isLooping = false)
    {
        if (!(length > 0f))
            throw new ArgumentOutOfRangeException(nameof(length), "a clip lasts longer than zero seconds");
        Name = name;
        Length = length;
        IsLooping = isLooping;
    }

    public string Name { get; }
    public float Length { get; }
    public bool IsLooping { get; }
    public IReadOnlyList<BoneTrack> Tracks => _tracks;
    public IReadOnlyList<FloatCurve> Curves => _curves;

    /// <summary>Events in time order.</summary>
    public IReadOnlyList<AnimationEvent> Events => _events;

    /// <summary>The track of the animated object itself, whose motion is handed over as root motion.</summary>
    public BoneTrack? RootTrack { get; private set; }

    public AnimationClip AddTrack(BoneTrack track)
    {
        if (track.Bone.Length == 0)
            RootTrack = track;
        else
            _tracks.Add(track);
        return this;
    }

    public AnimationClip AddCurve(FloatCurve curve)
    {
        _curves.Add(curve);
        return this;
    }

    public AnimationClip AddEvent(AnimationEvent e)
    {
        if (e.Time < 0f || e.Time > Length)
            throw new ArgumentOutOfRangeException(nameof(e), $"event {e.FunctionName} lies outside the clip");
        var i = _events.FindLastIndex(x => x.Time <= e.Time);
        _events.Insert(i + 1, e);
        return this;
    }

    /// <summary>Clip-local time of an unbounded play time: wrapped for looping clips, clamped otherwise.</summary>
    public float LocalTime(float playTime)
    {
        if (IsLooping)
        {
            var t = playTime % Length;
            return t < 0f ? t + Length : t;
        }
        return Math.Clamp(playTime, 0f, Length);
    }

    /// <summary>Root motion between two unbounded play times, in the root's frame at <paramref name="from"/>.</summary>
    public void RootMotion(float from, float to, out Vector3 deltaPosition, out Quaternion deltaRotation)
    {
        deltaPosition = Vector3.Zero;
        deltaRotation = Quaternion.Identity;
        if (RootTrack is null || to <= from)
            return;
        if (!IsLooping)
        {
            Segment(Math.Clamp(from, 0f, Length), Math.Clamp(to, 0f, Length), out deltaPosition, out deltaRotation);
            return;
        }
        var cycle = MathF.Floor(from / Length);
        var passes = 0;
        var t = from;
        while (t < to && passes++ <= MaxEventPassesPerStep)
        {
            var cycleEnd = (cycle + 1f) * Length;
            var segEnd = MathF.Min(to, cycleEnd);
            var a = t - cycle * Length;
            var b = segEnd - cycle * Length;
            Segment(a, b, out var dp, out var dr);
            deltaPosition += Vector3.Transform(dp, deltaRotation);
            deltaRotation = Quaternion.Normalize(deltaRotation * dr);
            t = segEnd;
            cycle += 1f;
        }
    }

    private void Segment(float a, float b, out Vector3 dp, out Quaternion dr)
    {
        var track = RootTrack!;
        var ra = track.HasRotation ? track.SampleRotation(a) : Quaternion.Identity;
        var rb = track.HasRotation ? track.SampleRotation(b) : Quaternion.Identity;
        var inv = Quaternion.Inverse(ra);
        dp = track.HasPosition ? Vector3.Transform(track.SamplePosition(b) - track.SamplePosition(a), inv) : Vector3.Zero;
        dr = Quaternion.Normalize(inv * rb);
    }

    /// <summary>
    /// Calls <paramref name="fire"/> for every event passed when play time moves from
    /// <paramref name="from"/> to <paramref name="to"/>: once per pass of a looping clip, also for
    /// events a long step skips over. With <paramref name="includeStart"/> an event exactly at
    /// <paramref name="from"/> fires too (a state that has just begun).
    /// </summary>
    public void CollectEvents(float from, float to, bool includeStart, Action<AnimationEvent> fire)
    {
        if (_events.Count == 0 || to < from || (to == from && !includeStart))
            return;
        if (!IsLooping)
        {
            if (from > Length)
                return;
            foreach (var e in _events)
                if ((e.Time > from || (includeStart && e.Time == from)) && e.Time <= to)
                    fire(e);
            return;
        }
        var first = MathF.Floor(from / Length);
        var last = MathF.Floor(to / Length);
        if (last - first > MaxEventPassesPerStep)
            first = last - MaxEventPassesPerStep;
        for (var k = first; k <= last; k++)
        {
            var offset = k * Length;
            foreach (var e in _events)
            {
                var at = offset + e.Time;
                if ((at > from || (includeStart && at == from)) && at <= to)
                    fire(e);
            }
        }
    }
}
