namespace Hunt.Engine.Raylib;

/// <summary>How the window opens: size, title and the fonts to try before the system's.</summary>
public sealed record RaylibWindowOptions
{
    public int Width { get; init; } = 1280;

    public int Height { get; init; } = 720;

    public string Title { get; init; } = "Hunt";

    public IReadOnlyList<string> Fonts { get; init; } = [];
}
