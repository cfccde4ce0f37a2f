namespace Hunt.Engine.Audio.Synthesis;

/// <summary>The responses of <see cref="Biquad"/>.</summary>
public enum FilterKind
{
    LowPass,
    HighPass,
    BandPass,
}
