using Hunt.Engine;

namespace Hunt.Content.Textures;

/// <summary>
/// A tiling surface: its texture, painted once on first use and shared, and how many metres one
/// repeat of it covers, so meshes with uvs in metres divide by <see cref="TileMetres"/>.
/// </summary>
public sealed class Surface(string name, float tileMetres, Func<Texture2D> paint)
{
    private readonly Lazy<Texture2D> m_Texture = new(paint);

    public string Name { get; } = name;

    public float TileMetres { get; } = tileMetres;

    public Texture2D Texture => m_Texture.Value;
}
