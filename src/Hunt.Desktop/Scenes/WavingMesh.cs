using System.Numerics;
using Hunt.Engine;

namespace Hunt.Desktop.Scenes;

/// <summary>Moves its mesh's vertices every frame, as CPU skinning does, so smoke runs exercise the in-place upload.</summary>
public sealed class WavingMesh : Component
{
    private Mesh? m_mesh;
    private Vector3[] m_rest = [];

    protected override void Awake()
    {
        m_mesh = GetComponent<MeshFilter>()?.Mesh;
        m_rest = m_mesh?.Positions.ToArray() ?? [];
    }

    protected override void Update()
    {
        if (m_mesh is null)
            return;
        var positions = m_mesh.Positions;
        for (var i = 0; i < positions.Length && i < m_rest.Length; i++)
        {
            var rest = m_rest[i];
            positions[i] = rest with { Y = rest.Y + 0.15f * MathF.Sin(rest.X * 3 + Time.FrameCount * 0.3f) };
        }
        m_mesh.RecalculateNormals();
        m_mesh.MarkChanged();
    }
}
