namespace Hunt.Engine.Rendering;

/// <summary>One effect of a <see cref="PostProcessVolume"/>: an override switched on and off.</summary>
[CopiedByValue]
public abstract class PostProcessEffect
{
    public bool Active { get; set; }
}

/// <summary>Glow around bright areas: pixels above <see cref="Threshold"/> blurred and added back.</summary>
public sealed class Bloom : PostProcessEffect
{
    public float Threshold { get; set; } = 0.8f;

    public float Intensity { get; set; } = 0.8f;

    /// <summary>Blur radius as a fraction of the picture height.</summary>
    public float Scatter { get; set; } = 0.6f;
}

/// <summary>Blur along the screen motion of the camera between frames.</summary>
public sealed class MotionBlur : PostProcessEffect
{
    /// <summary>Fraction of the frame's motion the blur spans.</summary>
    public float Intensity { get; set; } = 0.6f;
}

/// <summary>Darkened corners.</summary>
public sealed class Vignette : PostProcessEffect
{
    public float Intensity { get; set; } = 0.35f;

    public float Smoothness { get; set; } = 0.4f;

    public Color Color { get; set; } = Color.Black;
}

/// <summary>Maps the colours through a filmic curve (ACES fit) after exposure.</summary>
public sealed class Tonemapping : PostProcessEffect
{
    public float Exposure { get; set; } = 1f;
}

/// <summary>Blur by distance from the focus plane.</summary>
public sealed class DepthOfField : PostProcessEffect
{
    public float FocusDistance { get; set; } = 4f;

    /// <summary>Distance from the focus plane over which the blur reaches its maximum.</summary>
    public float FocusRange { get; set; } = 6f;

    /// <summary>Largest blur radius in pixels of a 1080-line picture.</summary>
    public float MaxBlur { get; set; } = 6f;
}

/// <summary>Contrast (-100..100), saturation (-100..100) and exposure in stops.</summary>
public sealed class ColorAdjustments : PostProcessEffect
{
    private float _contrast;
    private float _saturation;

    public float Contrast
    {
        get => _contrast;
        set => _contrast = Math.Clamp(value, -100f, 100f);
    }

    public float Saturation
    {
        get => _saturation;
        set => _saturation = Math.Clamp(value, -100f, 100f);
    }

    public float PostExposure { get; set; }

    public Color ColorFilter { get; set; } = Color.White;
}
