using System.Numerics;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Hunt.Engine.Raylib.Text;

/// <summary>
/// The GPU glyph atlas of one face, holding only the code points asked for so far. New code points
/// mark it stale; the next draw rebuilds it with everything asked for, so a text's first frame pays
/// once and later frames pay nothing.
/// </summary>
internal sealed class FontAtlas : IDisposable
{
    /// <summary>Bounds the atlas against texts of unbounded variety (names typed by peers, for one).</summary>
    public const int MaxGlyphs = 8192;

    private readonly Func<byte[]> m_loadFile;
    private readonly HashSet<int> m_wanted = [];
    private readonly Dictionary<int, int> m_glyphIndex = [];
    private byte[]? m_file;
    private Font m_font;
    private bool m_loaded;
    private bool m_stale;

    public FontAtlas(Func<byte[]> loadFile, int pixelSize)
    {
        m_loadFile = loadFile;
        PixelSize = pixelSize;
    }

    public int PixelSize { get; }

    /// <summary>Asks for a code point; false once the atlas is full.</summary>
    public bool Want(int codePoint)
    {
        if (m_wanted.Contains(codePoint))
            return true;
        if (m_wanted.Count >= MaxGlyphs)
            return false;
        m_wanted.Add(codePoint);
        m_stale = true;
        return true;
    }

    /// <summary>Rebuilds the texture when code points were added since the last build. Needs the window.</summary>
    public void Refresh()
    {
        if (!m_stale)
            return;
        m_stale = false;
        m_file ??= m_loadFile();
        var codePoints = m_wanted.Order().ToArray();
        var font = Rl.LoadFontFromMemory(".ttf", m_file, PixelSize, codePoints, codePoints.Length);
        Unload();
        m_font = font;
        m_loaded = true;
        Rl.GenTextureMipmaps(ref m_font.Texture);
        Rl.SetTextureFilter(m_font.Texture, TextureFilter.Trilinear);
        unsafe
        {
            for (var i = 0; i < m_font.GlyphCount; i++)
                m_glyphIndex[m_font.Glyphs[i].Value] = i;
        }
    }

    /// <summary>Draws one glyph with its top-left line corner at <paramref name="lineTop"/>.</summary>
    public void Draw(int codePoint, Vector2 lineTop, float size, Raylib_cs.Color tint)
    {
        if (!m_loaded || !m_glyphIndex.TryGetValue(codePoint, out var index))
            return;
        unsafe
        {
            var glyph = m_font.Glyphs[index];
            var rect = m_font.Recs[index];
            if (rect.Width <= 0 || rect.Height <= 0)
                return;
            var scale = size / PixelSize;
            float pad = m_font.GlyphPadding;
            var source = new Rectangle(rect.X - pad, rect.Y - pad, rect.Width + 2 * pad, rect.Height + 2 * pad);
            var target = new Rectangle(
                lineTop.X + (glyph.OffsetX - pad) * scale,
                lineTop.Y + (glyph.OffsetY - pad) * scale,
                source.Width * scale,
                source.Height * scale);
            Rl.DrawTexturePro(m_font.Texture, source, target, Vector2.Zero, 0, tint);
        }
    }

    public void Dispose() => Unload();

    private void Unload()
    {
        if (!m_loaded)
            return;
        // Queued quads may still sample the old texture: draw them before it goes.
        Rlgl.DrawRenderBatchActive();
        Rl.UnloadFont(m_font);
        m_glyphIndex.Clear();
        m_loaded = false;
    }
}
