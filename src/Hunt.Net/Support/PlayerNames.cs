using System.Globalization;
using System.Text;

namespace Hunt.Net.Support;

/// <summary>
/// The rule a player's name keeps at the host and at every client: valid UTF-8, 1 to
/// <see cref="MaxLength"/> printable characters once the spaces round it are trimmed. Control and
/// format characters (newlines, NUL, terminal escapes, direction overrides) and stray surrogates are
/// not printable. Names are compared without case: two that differ only there look the same in a list.
/// </summary>
public static class PlayerNames
{
    public const int MaxLength = 32;

    /// <summary>Bytes a name can take at most (four per character); a longer one is refused before it is decoded.</summary>
    public const int MaxBytes = 4 * MaxLength + 64;

    private static readonly UTF8Encoding s_strict = new(false, true);

    public static readonly StringComparer Comparer = StringComparer.OrdinalIgnoreCase;

    /// <summary>The trimmed name the bytes hold, or null when they are no valid name.</summary>
    public static string? check(ReadOnlySpan<byte> utf8)
    {
        if (utf8.Length > MaxBytes)
            return null;
        string text;
        try
        {
            text = s_strict.GetString(utf8);
        }
        catch (DecoderFallbackException)
        {
            return null;
        }
        return check(text);
    }

    /// <summary>The trimmed name, or null when it is empty, too long or holds a character that does not print.</summary>
    public static string? check(string? text)
    {
        if (text is null)
            return null;
        var name = text.Trim();
        if (name.Length == 0 || !wellFormed(name))
            return null;
        var count = 0;
        foreach (var rune in name.EnumerateRunes())
        {
            if (++count > MaxLength || !printable(rune))
                return null;
        }
        return name;
    }

    /// <summary>No lone surrogate (rune enumeration would read it as U+FFFD, which prints).</summary>
    private static bool wellFormed(string name)
    {
        try
        {
            s_strict.GetByteCount(name);
            return true;
        }
        catch (EncoderFallbackException)
        {
            return false;
        }
    }

    private static bool printable(Rune rune)
    {
        if (rune.Value == ' ')
            return true;
        return Rune.GetUnicodeCategory(rune) switch
        {
            UnicodeCategory.Control or UnicodeCategory.Format or UnicodeCategory.Surrogate or UnicodeCategory.PrivateUse
                or UnicodeCategory.OtherNotAssigned or UnicodeCategory.LineSeparator or UnicodeCategory.ParagraphSeparator
                or UnicodeCategory.SpaceSeparator => false,
            _ => true,
        };
    }
}
