namespace Hunt.Content.Sounds;

/// <summary>How a sound of the "sounds" bundle is used: a one-shot effect or a looping music track.</summary>
public enum SoundKind
{
    Effect,
    Music,
}
