namespace Hunt.Engine;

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

    public MeshFilter? Filter => GetComponent<MeshFilter>();

    protected override void OnEnable() => RenderWorld.Of(GameObject.Engine).Renderers.Add(this);

    protected override void OnDisable() => RenderWorld.Of(GameObject.Engine).Renderers.Remove(this);
}
