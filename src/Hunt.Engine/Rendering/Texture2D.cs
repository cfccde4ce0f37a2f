namespace Hunt.Engine.Rendering;

/// <summary>
/// An RGBA texture in memory; pixel (0, 0) is the bottom-left corner. Writes stay in memory until
/// <see cref="Apply"/> raises <see cref="Version"/>, which tells the backend to upload them.
/// </summary>
public sealed class Texture2D
{
    private readonly Color32[] _pixels;

    public Texture2D(int width, int height, string name = "Texture")
    {
        if (width <= 0 || height <= 0 || (long)width * height > 64L * 1024 * 1024)
        {
            throw new ArgumentOutOfRangeException(nameof(width), "texture sizes are 1..64 Mpixels");
        }
        Width = width;
        Height = height;
        Name = name;
        _pixels = new Color32[width * height];
    }

    public string Name { get; set; }

    public int Width { get; }

    public int Height { get; }

    public long Version { get; private set; }

    /// <summary>Nearest-pixel sampling instead of bilinear (pixel art, fog-of-war masks).</summary>
    public bool PointFilter { get; set; }

    /// <summary>The pixel at (x, y), clamped to the edges.</summary>
    public Color GetPixel(int x, int y) => _pixels[Index(x, y)];

    public void SetPixel(int x, int y, Color color)
    {
        if (x >= 0 && y >= 0 && x < Width && y < Height)
        {
            _pixels[y * Width + x] = color;
        }
    }

    public Color32 GetPixel32(int x, int y) => _pixels[Index(x, y)];

    /// <summary>The pixels row by row from the bottom; the live array (call <see cref="Apply"/> after writing).</summary>
    public Color32[] Pixels => _pixels;

    public void SetPixels32(ReadOnlySpan<Color32> pixels)
    {
        if (pixels.Length != _pixels.Length)
        {
            throw new ArgumentException($"expected {_pixels.Length} pixels", nameof(pixels));
        }
        pixels.CopyTo(_pixels);
    }

    public void Fill(Color color) => Array.Fill(_pixels, (Color32)color);

    public void Apply() => Version++;

    private int Index(int x, int y) => Math.Clamp(y, 0, Height - 1) * Width + Math.Clamp(x, 0, Width - 1);
}
