using System.Numerics;

namespace Hunt.Engine.Inputs;

/// <summary>
/// Turns per-frame finger positions into touches with phases and deltas: a new id begins, a known id
/// moves or rests, and an id that disappeared is reported once more as ended.
/// </summary>
internal sealed class TouchTracker
{
    private readonly Dictionary<int, Vector2> _last = new();
    private readonly Dictionary<int, Vector2> _next = new();

    public void Track(IEnumerable<RawTouch> fingers, TouchSource source, List<Touch> output)
    {
        _next.Clear();
        foreach (var finger in fingers)
        {
            if (!_next.TryAdd(finger.Id, finger.Position))
            {
                continue;
            }

            if (_last.TryGetValue(finger.Id, out var before))
            {
                var delta = finger.Position - before;
                var phase = delta == Vector2.Zero ? TouchPhase.Stationary : TouchPhase.Moved;
                output.Add(new Touch(finger.Id, finger.Position, delta, phase, source));
            }
            else
            {
                output.Add(new Touch(finger.Id, finger.Position, Vector2.Zero, TouchPhase.Began, source));
            }
        }

        foreach (var (id, position) in _last)
        {
            if (!_next.ContainsKey(id))
            {
                output.Add(new Touch(id, position, Vector2.Zero, TouchPhase.Ended, source));
            }
        }

        _last.Clear();
        foreach (var (id, position) in _next)
        {
            _last[id] = position;
        }
    }
}
