using System.Numerics;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;
using Image = Raylib_cs.Image;

namespace Hunt.Engine.Raylib.Text;

/// <summary>
/// The GPU glyph atlas of one face, holding only the code points asked for so far. New code points
/// mark it stale; the next draw rebuilds it with everything asked for, so a text's first frame pays
/// once and later frames pay nothing. raylib rasterises the glyphs; the packing is ours
/// (<see cref="RectanglePacker"/>), since raylib's own can leave a glyph outside a too-small atlas.
/// </summary>
internal sealed class FontAtlas : IDisposable
{
    /// <summary>Bounds the atlas against texts of unbounded variety (names typed by peers, for one).</summary>
    public const int MaxGlyphs = 4096;

    // Each glyph starts on an 8-texel boundary, so its first three mip levels look the same wherever
    // it lands in the atlas; glyphs sit at least Spacing texels apart and each quad reaches Margin
    // texels past its glyph, so the quad's edge stays clear of its neighbours at those levels.
    private const int Spacing = 16;
    private const int Margin = 3;

    private readonly Func<byte[]> _loadFile;
    private readonly HashSet<int> _wanted = [];
    private readonly Dictionary<int, Glyph> _glyphs = [];
    private byte[]? _file;
    private Raylib_cs.Texture2D _texture;
    private bool _loaded;
    private bool _stale;

    public FontAtlas(Func<byte[]> loadFile, int pixelSize)
    {
        _loadFile = loadFile;
        PixelSize = pixelSize;
    }

    public int PixelSize { get; }

    /// <summary>Asks for a code point; false once the atlas is full.</summary>
    public bool Want(int codePoint)
    {
        if (_wanted.Contains(codePoint))
            return true;
        if (_wanted.Count >= MaxGlyphs)
            return false;
        _wanted.Add(codePoint);
        _stale = true;
        return true;
    }

    /// <summary>Rebuilds the texture when code points were added since the last build. Needs the window.</summary>
    public void Refresh()
    {
        if (!_stale)
            return;
        _stale = false;
        _file ??= _loadFile();
        var codePoints = _wanted.Order().ToArray();
        Unload();
        unsafe
        {
            GlyphInfo* glyphs;
            fixed (byte* file = _file)
            fixed (int* points = codePoints)
                glyphs = Rl.LoadFontData(file, _file.Length, PixelSize, points, codePoints.Length, FontType.Default);
            if (glyphs == null)
            {
                Log.Warning("A font's glyphs could not be rasterised; its text is not drawn.");
                return;
            }
            try
            {
                Build(glyphs, codePoints.Length);
            }
            finally
            {
                Rl.UnloadFontData(glyphs, codePoints.Length);
            }
        }
    }

    /// <summary>Draws one glyph with its top-left line corner at <paramref name="lineTop"/>.</summary>
    public void Draw(int codePoint, Vector2 lineTop, float size, Raylib_cs.Color tint)
    {
        if (!_loaded || !_glyphs.TryGetValue(codePoint, out var glyph) || glyph.Source.Width <= 0 || glyph.Source.Height <= 0)
            return;
        var scale = size / PixelSize;
        var source = new Rectangle(glyph.Source.X - Margin, glyph.Source.Y - Margin,
            glyph.Source.Width + 2 * Margin, glyph.Source.Height + 2 * Margin);
        var target = new Rectangle(
            lineTop.X + (glyph.OffsetX - Margin) * scale,
            lineTop.Y + (glyph.OffsetY - Margin) * scale,
            source.Width * scale,
            source.Height * scale);
        Rl.DrawTexturePro(_texture, source, target, Vector2.Zero, 0, tint);
    }

    public void Dispose() => Unload();

    private unsafe void Build(GlyphInfo* glyphs, int count)
    {
        var sizes = new (int, int)[count];
        for (var i = 0; i < count; i++)
            sizes[i] = (Math.Max(0, glyphs[i].Image.Width), Math.Max(0, glyphs[i].Image.Height));
        var placement = RectanglePacker.Pack([.. sizes.Select(s => (Aligned(s.Item1), Aligned(s.Item2)))], Spacing);

        // White with the glyph's coverage as alpha, so the tint colours it.
        var pixels = new byte[placement.Width * placement.Height * 2];
        for (var p = 0; p < pixels.Length; p += 2)
            pixels[p] = 255;
        for (var i = 0; i < count; i++)
        {
            var image = glyphs[i].Image;
            var (x, y) = placement.Positions[i];
            var (w, h) = sizes[i];
            var data = (byte*)image.Data;
            if (data != null && image.Format == PixelFormat.UncompressedGrayscale)
            {
                for (var row = 0; row < h; row++)
                {
                    for (var column = 0; column < w; column++)
                        pixels[((y + row) * placement.Width + x + column) * 2 + 1] = data[row * w + column];
                }
            }
            _glyphs[glyphs[i].Value] = new Glyph(new Rectangle(x, y, w, h), glyphs[i].OffsetX, glyphs[i].OffsetY);
        }

        fixed (byte* data = pixels)
        {
            var atlas = new Image
            {
                Data = data,
                Width = placement.Width,
                Height = placement.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedGrayAlpha,
            };
            _texture = Rl.LoadTextureFromImage(atlas);
        }
        Rl.GenTextureMipmaps(ref _texture);
        Rl.SetTextureFilter(_texture, TextureFilter.Trilinear);
        _loaded = true;
    }

    private static int Aligned(int texels) => (texels + 7) & ~7;

    private void Unload()
    {
        if (!_loaded)
            return;
        // Queued quads may still sample the old texture: draw them before it goes.
        Rlgl.DrawRenderBatchActive();
        Rl.UnloadTexture(_texture);
        _glyphs.Clear();
        _loaded = false;
    }

    private readonly record struct Glyph(Rectangle Source, int OffsetX, int OffsetY);
}
