namespace Hunt.Engine.Audio;

/// <summary>The group a source's volume is scaled by: interface and world sounds, or music.</summary>
public enum AudioChannel
{
    Sound,
    Music,
}
