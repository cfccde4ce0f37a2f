using System.Numerics;
using System.Text;
using Rl = Raylib_cs.Raylib;

namespace Hunt.Engine.Raylib.Text;

/// <summary>
/// Measures and draws text with a chain of fonts: each glyph comes from the first font that has it,
/// so Latin fonts without Chinese and Chinese fonts without Latin can be combined. Glyphs that no
/// font has come from raylib's built-in font. Atlases hold only the code points measured or drawn
/// so far. The UI and the overlay passes call it; drawing needs the window, measuring does not.
/// </summary>
public sealed class FontChain : IDisposable
{
    public const int DefaultAtlasSize = 48;

    private static readonly int[] s_latinProbe = ['A', 'a', '0'];
    private static readonly int[] s_cjkProbe = [0x4E2D, 0x6587]; // 中文

    private readonly ChainFace[] _faces;
    private readonly Dictionary<int, int> _route = [];
    private readonly float _ascent;
    private readonly float _lineHeight;

    private FontChain(IReadOnlyList<(FontSource Source, OpenTypeFace Face, Func<byte[]> LoadFile)> faces, int atlasSize)
    {
        _faces = faces.Select(f => new ChainFace(f.Source, f.Face, new FontAtlas(f.LoadFile, atlasSize))).ToArray();
        Sources = _faces.Select(f => f.Source).ToArray();
        HasCjk = _faces.Any(f => Covers(f.Face, s_cjkProbe));
        _ascent = _faces.Length == 0 ? 0.8f : _faces.Max(f => f.Face.AscentRatio);
        _lineHeight = _faces.Length == 0
            ? 1.2f
            : _ascent + _faces.Max(f => f.Face.DescentRatio) + _faces.Max(f => f.Face.LineGapRatio);
    }

    public IReadOnlyList<FontSource> Sources { get; }

    public bool HasCjk { get; }

    /// <summary>
    /// Reads the candidates in order. Fonts from the settings are all kept; discovered ones only
    /// while they bring a script (Latin, Chinese) the chain still lacks.
    /// </summary>
    public static FontChain Build(IEnumerable<FontSource> candidates, int atlasSize = DefaultAtlasSize)
    {
        var faces = new List<(FontSource, OpenTypeFace, Func<byte[]>)>();
        bool hasLatin = false, hasCjk = false;
        var seen = new HashSet<(string, int)>();
        foreach (var source in candidates)
        {
            var fromSetting = source.Origin == FontOrigin.Setting;
            if (!fromSetting && hasLatin && hasCjk)
                break;
            if (!seen.Add((Path.GetFullPath(source.Path), source.FaceIndex)))
                continue;
            OpenTypeFace face;
            try
            {
                face = OpenTypeFace.Read(File.ReadAllBytes(source.Path), source.FaceIndex);
            }
            catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException)
            {
                if (fromSetting)
                    Log.Warning($"Font '{source.Path}' could not be read: {e.Message}");
                continue;
            }
            var latin = Covers(face, s_latinProbe);
            var cjk = Covers(face, s_cjkProbe);
            if (!fromSetting && !(latin && !hasLatin) && !(cjk && !hasCjk))
                continue;
            hasLatin |= latin;
            hasCjk |= cjk;
            var path = source.Path;
            faces.Add((source, face, () => face.ToStandalone(File.ReadAllBytes(path))));
            Log.Debug($"Font {faces.Count}: {path} (face {source.FaceIndex}, {source.Origin})");
        }
        if (!hasCjk)
            Log.Warning("No font with Chinese glyphs was found; Chinese text falls back to the built-in font. Name one with --font.");
        return new FontChain(faces, atlasSize);
    }

    /// <summary>The index in <see cref="Sources"/> of the font that draws a code point, or -1 for the built-in font.</summary>
    public int FontFor(int codePoint)
    {
        if (_route.TryGetValue(codePoint, out var index))
            return index;
        index = -1;
        for (var i = 0; i < _faces.Length && index < 0; i++)
        {
            if (_faces[i].Face.HasGlyph(codePoint))
                index = i;
        }
        _route[codePoint] = index;
        return index;
    }

    /// <summary>Distance from one line's top to the next at a pixel size.</summary>
    public float LineHeight(float size) => size * _lineHeight;

    /// <summary>Width of the widest line and height of all lines of a text at a pixel size.</summary>
    public Vector2 Measure(string text, float size)
    {
        float width = 0, pen = 0;
        var lines = 1;
        foreach (var rune in text.EnumerateRunes())
        {
            if (rune.Value == '\n')
            {
                width = Math.Max(width, pen);
                pen = 0;
                lines++;
                continue;
            }
            pen += Advance(rune.Value, size);
        }
        return new Vector2(Math.Max(width, pen), lines * LineHeight(size));
    }

    /// <summary>Makes sure the glyphs of a text are in the atlases before a frame needs them.</summary>
    public void Prepare(string text)
    {
        foreach (var rune in text.EnumerateRunes())
            Want(rune.Value);
    }

    /// <summary>Draws a text with its top-left corner at a screen position. Needs the window.</summary>
    public void Draw(string text, Vector2 position, float size, Color color)
    {
        Prepare(text);
        foreach (var face in _faces)
            face.Atlas.Refresh();
        var tint = RaylibConversions.ToRaylib(color);
        var baseline = MathF.Round(position.Y + _ascent * size);
        var pen = MathF.Round(position.X);
        foreach (var rune in text.EnumerateRunes())
        {
            var codePoint = rune.Value;
            if (codePoint == '\n')
            {
                pen = MathF.Round(position.X);
                baseline += LineHeight(size);
                continue;
            }
            var index = FontFor(codePoint);
            if (index >= 0 && _faces[index].Atlas.Want(codePoint))
            {
                var face = _faces[index];
                face.Atlas.Draw(codePoint, new Vector2(pen, baseline - face.Face.AscentRatio * size), size, tint);
            }
            else if (!IsControl(codePoint))
            {
                DrawBuiltIn(codePoint, new Vector2(pen, baseline - _ascent * size), size, tint);
            }
            pen += Advance(codePoint, size);
        }
    }

    public void Dispose()
    {
        foreach (var face in _faces)
            face.Atlas.Dispose();
    }

    private void Want(int codePoint)
    {
        if (IsControl(codePoint))
            return;
        var index = FontFor(codePoint);
        if (index >= 0)
            _faces[index].Atlas.Want(codePoint);
    }

    private float Advance(int codePoint, float size)
    {
        if (codePoint == '\t')
            return 4 * Advance(' ', size);
        if (IsControl(codePoint))
            return 0;
        var index = FontFor(codePoint);
        if (index >= 0 && _faces[index].Atlas.Want(codePoint))
            return _faces[index].Face.Advance(codePoint, size);
        return BuiltInAdvance(codePoint, size);
    }

    // The built-in font is 10 pixels high and spaced by one pixel at that size.
    private static float BuiltInAdvance(int codePoint, float size)
    {
        if (!Rl.IsWindowReady())
            return 0.6f * size;
        var font = Rl.GetFontDefault();
        var index = Rl.GetGlyphIndex(font, codePoint);
        unsafe
        {
            var advance = font.Glyphs[index].AdvanceX == 0 ? font.Recs[index].Width : font.Glyphs[index].AdvanceX;
            return (advance + 1) * size / font.BaseSize;
        }
    }

    private static void DrawBuiltIn(int codePoint, Vector2 lineTop, float size, Raylib_cs.Color tint)
    {
        if (Rl.IsWindowReady())
            Rl.DrawTextCodepoint(Rl.GetFontDefault(), codePoint, lineTop, size, tint);
    }

    private static bool IsControl(int codePoint) => codePoint < 0x20 || codePoint == 0x7F;

    private static bool Covers(OpenTypeFace face, int[] probe) => probe.All(face.HasGlyph);

    private sealed record ChainFace(FontSource Source, OpenTypeFace Face, FontAtlas Atlas);
}
