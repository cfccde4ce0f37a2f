namespace Hunt.Engine;

/// <summary>A directional light shining along its transform's forward; registers with <see cref="RenderWorld"/> while enabled.</summary>
public sealed class Light : Component
{
    public Color Color { get; set; } = Color.White;

    public float Intensity { get; set; } = 1f;

    public bool Shadows { get; set; } = true;

    protected override void OnEnable() => RenderWorld.Of(GameObject.Engine).Lights.Add(this);

    protected override void OnDisable() => RenderWorld.Of(GameObject.Engine).Lights.Remove(this);
}
