namespace Hunt.Engine.Raylib.Text;

/// <summary>A font file (and face within it) offered to the chain, with where it was found for the log.</summary>
public readonly record struct FontSource(string Path, int FaceIndex, FontOrigin Origin);

public enum FontOrigin
{
    Setting,
    FontConfig,
    KnownPath,
}
