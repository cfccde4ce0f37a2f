namespace Hunt.Engine;

/// <summary>Draws the object's <see cref="MeshFilter"/> mesh with its materials (one per mesh, the first used for all); registers with <see cref="RenderWorld"/> while enabled.</summary>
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

    public bool CastShadows { get; set; } = true;

    public bool ReceiveShadows { get; set; } = true;

    public MeshFilter? Filter => GetComponent<MeshFilter>();

    protected override void OnEnable() => RenderWorld.Of(GameObject.Engine).Renderers.Add(this);

    protected override void OnDisable() => RenderWorld.Of(GameObject.Engine).Renderers.Remove(this);
}
