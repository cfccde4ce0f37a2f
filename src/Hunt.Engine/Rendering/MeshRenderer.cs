using Hunt.Engine.Animation;

namespace Hunt.Engine.Rendering;

/// <summary>
/// Draws the object's <see cref="MeshFilter"/> mesh with its materials, material k drawing
/// sub-mesh k (sub-meshes past the last material use the last one); registers with
/// <see cref="RenderWorld"/> while enabled.
/// </summary>
public sealed class MeshRenderer : Component
{
    private Material[] _materials = [];

    /// <summary>The first material; setting it replaces the list with that one.</summary>
    public Material? Material
    {
        get => _materials.Length > 0 ? _materials[0] : null;
        set => _materials = value is null ? [] : [value];
    }

    public Material[] Materials
    {
        get => _materials;
        set => _materials = value ?? [];
    }

    /// <summary>The material that draws sub-mesh <paramref name="subMesh"/>.</summary>
    public Material? MaterialFor(int subMesh) => _materials.Length == 0 ? null : _materials[Math.Min(subMesh, _materials.Length - 1)];

    public bool CastShadows { get; set; } = true;

    public bool ReceiveShadows { get; set; } = true;

    /// <summary>Which of <see cref="LightmapSettings.Lightmaps"/> lights it (at the mesh's second uv set), or -1 for none.</summary>
    public int LightmapIndex { get; set; } = -1;

    /// <summary>Where its second uvs land in the light map: scale (x, y) then offset (z, w).</summary>
    public System.Numerics.Vector4 LightmapScaleOffset { get; set; } = new(1f, 1f, 0f, 0f);

    public MeshFilter? Filter => GetComponent<MeshFilter>();

    /// <summary>The skinned mesh renderer on the same object, which poses what this draws.</summary>
    public SkinnedMeshRenderer? Skin { get; internal set; }

    /// <summary>The box around what it draws in world space (the current pose of a skinned mesh), or null with no mesh.</summary>
    public Bounds? WorldBounds
    {
        get
        {
            Bounds local;
            if (Skin is { SkinnedOnGpu: true } skin)
                local = skin.PoseBounds;
            else if (Filter?.Mesh is { VertexCount: > 0 } mesh)
                local = new Bounds(mesh.BoundsMin, mesh.BoundsMax);
            else
                return null;
            return local.Transformed(Transform.LocalToWorld);
        }
    }

    protected override void OnEnable() => RenderWorld.Of(GameObject.Engine).Renderers.Add(this);

    protected override void OnDisable() => RenderWorld.Of(GameObject.Engine).Renderers.Remove(this);
}
