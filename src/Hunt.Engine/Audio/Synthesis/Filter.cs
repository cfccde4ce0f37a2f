namespace Hunt.Engine.Audio.Synthesis;

/// <summary>A filter setting for a layer; the cutoff glides from <see cref="Cutoff"/> to <see cref="EndCutoff"/> over the layer.</summary>
public readonly record struct Filter(FilterKind Kind, float Cutoff, float EndCutoff, float Q)
{
    public static Filter LowPass(float cutoff, float endCutoff = -1f, float q = 0.707f) => new(FilterKind.LowPass, cutoff, endCutoff < 0 ? cutoff : endCutoff, q);

    public static Filter HighPass(float cutoff, float q = 0.707f) => new(FilterKind.HighPass, cutoff, cutoff, q);

    public static Filter BandPass(float centre, float q = 1.5f, float endCentre = -1f) => new(FilterKind.BandPass, centre, endCentre < 0 ? centre : endCentre, q);
}
