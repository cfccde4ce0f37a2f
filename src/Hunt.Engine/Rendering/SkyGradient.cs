namespace Hunt.Engine.Rendering;

/// <summary>
/// A sky dome's colours: <see cref="Zenith"/> overhead blending down to <see cref="Horizon"/>, and
/// <see cref="Ground"/> below it; the sun (the first directional light) adds its glow and disc.
/// </summary>
public readonly record struct SkyGradient(Color Zenith, Color Horizon, Color Ground);
