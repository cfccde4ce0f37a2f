namespace Hunt.Engine.Rendering;

/// <summary>
/// A light; registers with <see cref="RenderWorld"/> while enabled. A directional light (the sun)
/// shines along its transform's forward and may cast shadows; a point light shines out from its
/// position, fading to nothing at <see cref="Range"/>. The renderer uses the first directional
/// light and the point lights nearest the view.
/// </summary>
public sealed class Light : Component
{
    public LightType Type { get; set; } = LightType.Directional;

    public Color Color { get; set; } = Color.White;

    public float Intensity { get; set; } = 1f;

    /// <summary>Point lights: the distance at which the light has faded out.</summary>
    public float Range { get; set; } = 10f;

    /// <summary>Directional lights only.</summary>
    public bool Shadows { get; set; } = true;

    protected override void OnEnable() => RenderWorld.Of(GameObject.Engine).Lights.Add(this);

    protected override void OnDisable() => RenderWorld.Of(GameObject.Engine).Lights.Remove(this);
}
