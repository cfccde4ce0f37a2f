using System.Numerics;

namespace Hunt.Engine.Rendering;

/// <summary>
/// A ribbon behind a moving object (sword swings): points left every <see cref="MinVertexDistance"/>
/// while <see cref="Emitting"/>, each living <see cref="Time"/> seconds, drawn facing the camera
/// from <see cref="StartWidth"/>/<see cref="StartColor"/> at the object to the end values at the
/// oldest point. <see cref="RenderEffects"/> samples it after LateUpdate.
/// </summary>
public sealed class TrailRenderer : Component
{
    public const int MaxPoints = 256;
    private readonly List<(Vector3 Position, float Born)> _points = [];

    public float Time { get; set; } = 0.3f;

    public float MinVertexDistance { get; set; } = 0.05f;

    public float StartWidth { get; set; } = 0.2f;

    public float EndWidth { get; set; }

    public Color StartColor { get; set; } = Color.White;

    public Color EndColor { get; set; } = Color.White with { A = 0f };

    public bool Additive { get; set; } = true;

    public bool Emitting { get; set; } = true;

    /// <summary>Points from the oldest to the newest; the object's own position follows as the head.</summary>
    public IReadOnlyList<(Vector3 Position, float Born)> Points => _points;

    public float LastSampleTime { get; private set; }

    public void Clear() => _points.Clear();

    internal void Sample(float now)
    {
        LastSampleTime = now;
        int expired = 0;
        while (expired < _points.Count && now - _points[expired].Born >= Time)
        {
            expired++;
        }
        _points.RemoveRange(0, expired);
        if (!Emitting)
        {
            return;
        }
        Vector3 head = Transform.Position;
        if (_points.Count == 0 || Vector3.Distance(_points[^1].Position, head) >= MinVertexDistance)
        {
            if (_points.Count == MaxPoints)
            {
                _points.RemoveAt(0);
            }
            _points.Add((head, now));
        }
    }

    protected override void OnEnable() => RenderEffects.Of(GameObject.Engine).Trails.Add(this);

    protected override void OnDisable()
    {
        RenderEffects.Of(GameObject.Engine).Trails.Remove(this);
        _points.Clear();
    }
}
