namespace Hunt.Engine.Rendering;

/// <summary>
/// The post-processing profile of a camera: bloom, motion blur, vignette, tonemapping, depth of
/// field and colour adjustments, each switched by its <see cref="PostProcessEffect.Active"/> flag.
/// The volume on the main camera's object (or below it) applies; a global one applies to cameras
/// without their own. Game code (the graphics settings) switches the effects; the backend's
/// post-processing pass reads them each frame.
/// </summary>
public sealed class PostProcessVolume : Component
{
    public bool IsGlobal { get; set; }

    /// <summary>Blend of the processed picture over the plain one (0..1).</summary>
    public float Weight { get; set; } = 1f;

    public Bloom Bloom { get; } = new();

    public MotionBlur MotionBlur { get; } = new();

    public Vignette Vignette { get; } = new();

    public Tonemapping Tonemapping { get; } = new();

    public DepthOfField DepthOfField { get; } = new();

    public ColorAdjustments ColorAdjustments { get; } = new();

    /// <summary>The effect of a type, as the game fetches an override from a profile; null for an unknown type.</summary>
    public T? Get<T>() where T : PostProcessEffect => (Bloom as T) ?? (MotionBlur as T) ?? (Vignette as T)
        ?? (Tonemapping as T) ?? (DepthOfField as T) ?? (ColorAdjustments as T);

    public bool AnyActive => Weight > 0f && (Bloom.Active || MotionBlur.Active || Vignette.Active || Tonemapping.Active
        || DepthOfField.Active || ColorAdjustments.Active);

    protected override void OnEnable() => RenderEffects.Of(GameObject.Engine).Volumes.Add(this);

    protected override void OnDisable() => RenderEffects.Of(GameObject.Engine).Volumes.Remove(this);
}
