namespace Hunt.Engine.Rendering;

/// <summary>
/// Surface parameters for the renderer: a main colour and texture, lighting on or off, and named
/// colour/float/texture properties (e.g. "_TintColor", "_EmissionColor"). "_Color" and "_MainTex"
/// are the main colour and texture. Shared by every renderer that uses it.
/// </summary>
public sealed class Material
{
    public const string ColorProperty = "_Color";
    public const string MainTextureProperty = "_MainTex";
    public const string EmissionProperty = "_EmissionColor";
    public const string TintProperty = "_TintColor";
    private readonly Dictionary<string, Color> _colors = new(StringComparer.Ordinal);
    private readonly Dictionary<string, float> _floats = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Texture2D?> _textures = new(StringComparer.Ordinal);

    public Material(string name = "Material")
    {
        Name = name;
        _colors[ColorProperty] = Hunt.Engine.Mathematics.Color.White;
    }

    /// <summary>A copy with its own properties, sharing the textures.</summary>
    public Material(Material source)
    {
        ArgumentNullException.ThrowIfNull(source);
        Name = source.Name;
        Lit = source.Lit;
        Transparent = source.Transparent;
        RenderQueue = source.RenderQueue;
        foreach (KeyValuePair<string, Color> pair in source._colors)
        {
            _colors[pair.Key] = pair.Value;
        }
        foreach (KeyValuePair<string, float> pair in source._floats)
        {
            _floats[pair.Key] = pair.Value;
        }
        foreach (KeyValuePair<string, Texture2D?> pair in source._textures)
        {
            _textures[pair.Key] = pair.Value;
        }
    }

    public string Name { get; set; }

    /// <summary>Lit by the directional light and ambient; false draws the colour as it is.</summary>
    public bool Lit { get; set; } = true;

    /// <summary>Blended by alpha and drawn after the opaque geometry.</summary>
    public bool Transparent { get; set; }

    /// <summary>Draw order among materials: lower first.</summary>
    public int RenderQueue { get; set; } = 2000;

    public long Version { get; private set; }

    public Color Color
    {
        get => GetColor(ColorProperty);
        set => SetColor(ColorProperty, value);
    }

    public Texture2D? Texture
    {
        get => GetTexture(MainTextureProperty);
        set => SetTexture(MainTextureProperty, value);
    }

    public bool HasColor(string name) => _colors.ContainsKey(name);

    /// <summary>The named colour; black for "_EmissionColor" and white otherwise when unset.</summary>
    public Color GetColor(string name) =>
        _colors.TryGetValue(name, out Color c) ? c : name == EmissionProperty ? Hunt.Engine.Mathematics.Color.Black : Hunt.Engine.Mathematics.Color.White;

    public void SetColor(string name, Color color)
    {
        _colors[name] = color;
        Version++;
    }

    public float GetFloat(string name, float fallback = 0f) => _floats.TryGetValue(name, out float v) ? v : fallback;

    public void SetFloat(string name, float value)
    {
        _floats[name] = value;
        Version++;
    }

    public Texture2D? GetTexture(string name) => _textures.GetValueOrDefault(name);

    /// <summary>The names of the texture properties set, in the order they were first set.</summary>
    public IEnumerable<string> TextureNames => _textures.Keys;

    public void SetTexture(string name, Texture2D? texture)
    {
        _textures[name] = texture;
        Version++;
    }
}
