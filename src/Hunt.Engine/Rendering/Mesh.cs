using System.Numerics;

namespace Hunt.Engine.Rendering;

/// <summary>
/// Triangle mesh data for the renderer: positions, normals, uvs, colours and indices (three per
/// triangle; a triangle (a, b, c) faces the side of Cross(b - a, c - a)). The indices fall into
/// sub-meshes, each drawn with its own material (one sub-mesh over all of them unless set).
/// <see cref="Version"/> rises on every change so that the backend knows when to upload again;
/// after editing arrays in place, call <see cref="MarkChanged"/>.
/// </summary>
public sealed partial class Mesh
{
    private Vector3[] _positions = [];
    private Vector3[] _normals = [];
    private Vector2[] _uvs = [];
    private Vector2[] _uvs2 = [];
    private Color32[] _colors = [];
    private int[] _indices = [];
    private SubMesh[] _subMeshes = [];

    public Mesh(string name = "Mesh")
    {
        Name = name;
    }

    public string Name { get; set; }

    public long Version { get; private set; }

    /// <summary>Meshes rewritten every frame (skinned on the CPU) ask the backend for a streaming buffer.</summary>
    public bool Dynamic { get; set; }

    public Vector3 BoundsMin { get; private set; }

    public Vector3 BoundsMax { get; private set; }

    public Vector3 BoundsCenter => (BoundsMin + BoundsMax) * 0.5f;

    public Vector3 BoundsSize => BoundsMax - BoundsMin;

    public int VertexCount => _positions.Length;

    public int TriangleCount => _indices.Length / 3;

    public Vector3[] Positions
    {
        get => _positions;
        set
        {
            _positions = value ?? [];
            RecalculateBounds();
            MarkChanged();
        }
    }

    public Vector3[] Normals
    {
        get => _normals;
        set
        {
            _normals = value ?? [];
            MarkChanged();
        }
    }

    public Vector2[] Uvs
    {
        get => _uvs;
        set
        {
            _uvs = value ?? [];
            MarkChanged();
        }
    }

    /// <summary>The second uv set: where each vertex lies in its renderer's light map; empty without one.</summary>
    public Vector2[] Uvs2
    {
        get => _uvs2;
        set
        {
            _uvs2 = value ?? [];
            MarkChanged();
        }
    }

    /// <summary>Per-vertex colours; empty means white.</summary>
    public Color32[] Colors
    {
        get => _colors;
        set
        {
            _colors = value ?? [];
            MarkChanged();
        }
    }

    public int[] Indices
    {
        get => _indices;
        set
        {
            int[] indices = value ?? [];
            if (indices.Length % 3 != 0)
            {
                throw new ArgumentException("indices come in threes", nameof(value));
            }
            _indices = indices;
            _subMeshes = [];
            MarkChanged();
        }
    }

    public int SubMeshCount => Math.Max(1, _subMeshes.Length);

    /// <summary>The sub-meshes in material order; one over all indices unless set.</summary>
    public IReadOnlyList<SubMesh> SubMeshes => _subMeshes.Length > 0 ? _subMeshes : [new SubMesh(0, _indices.Length)];

    public SubMesh GetSubMesh(int index)
    {
        if (_subMeshes.Length == 0 && index == 0)
        {
            return new SubMesh(0, _indices.Length);
        }
        return (uint)index < (uint)_subMeshes.Length ? _subMeshes[index] : throw new ArgumentOutOfRangeException(nameof(index));
    }

    /// <summary>The indices of sub-mesh <paramref name="index"/>.</summary>
    public ReadOnlySpan<int> GetIndices(int index)
    {
        SubMesh sub = GetSubMesh(index);
        return _indices.AsSpan(sub.IndexStart, sub.IndexCount);
    }

    /// <summary>One sub-mesh per list, in order, their indices one after the other.</summary>
    public void SetSubMeshes(IReadOnlyList<int[]> indexLists)
    {
        var subMeshes = new SubMesh[indexLists.Count];
        var indices = new List<int>();
        for (int i = 0; i < indexLists.Count; i++)
        {
            subMeshes[i] = new SubMesh(indices.Count, indexLists[i].Length);
            indices.AddRange(indexLists[i]);
        }
        SetIndices(indices.ToArray(), subMeshes);
    }

    /// <summary>Indices and the sub-meshes they fall into (each a run of whole triangles inside them).</summary>
    public void SetIndices(int[] indices, IReadOnlyList<SubMesh> subMeshes)
    {
        Indices = indices;
        foreach (SubMesh sub in subMeshes)
        {
            if (sub.IndexStart < 0 || sub.IndexCount < 0 || sub.IndexStart % 3 != 0 || sub.IndexCount % 3 != 0 ||
                sub.IndexStart + sub.IndexCount > indices.Length)
            {
                throw new ArgumentException($"sub-mesh {sub} is not a run of whole triangles of the {indices.Length} indices", nameof(subMeshes));
            }
        }
        bool whole = subMeshes.Count == 0 || (subMeshes.Count == 1 && subMeshes[0] == new SubMesh(0, indices.Length));
        _subMeshes = whole ? [] : subMeshes.ToArray();
    }

    public void MarkChanged() => Version++;

    public void RecalculateBounds()
    {
        if (_positions.Length == 0)
        {
            BoundsMin = BoundsMax = Vector3.Zero;
            return;
        }
        Vector3 min = _positions[0], max = _positions[0];
        foreach (Vector3 p in _positions)
        {
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }
        BoundsMin = min;
        BoundsMax = max;
    }

    /// <summary>Smooth normals from the triangles, weighted by area.</summary>
    public void RecalculateNormals()
    {
        var normals = new Vector3[_positions.Length];
        for (int i = 0; i + 2 < _indices.Length; i += 3)
        {
            int a = _indices[i], b = _indices[i + 1], c = _indices[i + 2];
            Vector3 n = Vector3.Cross(_positions[b] - _positions[a], _positions[c] - _positions[a]);
            normals[a] += n;
            normals[b] += n;
            normals[c] += n;
        }
        for (int i = 0; i < normals.Length; i++)
        {
            normals[i] = Vectors.Normalized(normals[i]);
        }
        Normals = normals;
    }

    /// <summary>Sets all vertex data at once with a single version bump.</summary>
    public void SetData(Vector3[] positions, Vector3[] normals, Vector2[] uvs, int[] indices, Color32[]? colors = null)
    {
        if (indices.Length % 3 != 0)
        {
            throw new ArgumentException("indices come in threes", nameof(indices));
        }
        _positions = positions;
        _normals = normals;
        _uvs = uvs;
        _indices = indices;
        _subMeshes = [];
        _colors = colors ?? [];
        RecalculateBounds();
        MarkChanged();
    }
}
