using System.Numerics;

namespace Hunt.Engine.Inputs;

/// <summary>
/// Turns per-frame finger positions into touches with phases and deltas: a new id begins, a known id
/// moves or rests, and an id that disappeared is reported once more as ended.
/// </summary>
internal sealed class TouchTracker
{
    private readonly Dictionary<int, Vector2> m_last = new();
    private readonly Dictionary<int, Vector2> m_next = new();

    public void Track(IEnumerable<RawTouch> fingers, TouchSource source, List<Touch> output)
    {
        m_next.Clear();
        foreach (var finger in fingers)
        {
            if (!m_next.TryAdd(finger.Id, finger.Position))
            {
                continue;
            }

            if (m_last.TryGetValue(finger.Id, out var before))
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

        foreach (var (id, position) in m_last)
        {
            if (!m_next.ContainsKey(id))
            {
                output.Add(new Touch(id, position, Vector2.Zero, TouchPhase.Ended, source));
            }
        }

        m_last.Clear();
        foreach (var (id, position) in m_next)
        {
            m_last[id] = position;
        }
    }
}
