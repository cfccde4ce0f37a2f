/*
 * Sorts a culture name into one of the game's languages by its leading subtag, once case and
 * separators are normalised. The two predicates then group those results, with plain Chinese
 * counting as simplified. Null, empty and unmatched names give Other.
 */
namespace Hunt.Game.Data.Language;

/// <summary>Maps a culture name ("zh-Hans", "zh-TW", "es-MX", "ja") to the languages the texts come in.</summary>
public static class SystemLanguages
{
    public static SystemLanguage FromCultureName(string? cultureName)
    {
        // Turns "zh_TW" into "zh-tw", so the lowercase tests below match either spelling.
        string name = (cultureName ?? "").Trim().Replace('_', '-').ToLowerInvariant();
        if (name is "zh")
        {
            return SystemLanguage.Chinese;
        }
        if (name.StartsWith("zh-", StringComparison.Ordinal))
        {
            // Script or region decides: "zh-hant-sg" and "zh-hk" give traditional, "zh-cn"
            // simplified.
            return name.Contains("hant") || name.EndsWith("-tw") || name.EndsWith("-hk") || name.EndsWith("-mo")
                ? SystemLanguage.ChineseTraditional
                : SystemLanguage.ChineseSimplified;
        }
        if (name is "es" || name.StartsWith("es-", StringComparison.Ordinal))
        {
            return SystemLanguage.Spanish;
        }
        if (name is "en" || name.StartsWith("en-", StringComparison.Ordinal))
        {
            return SystemLanguage.English;
        }
        return SystemLanguage.Other;
    }

    public static bool IsSimplifiedChinese(SystemLanguage language) =>
        language is SystemLanguage.Chinese or SystemLanguage.ChineseSimplified;

    /// <summary>Whether labels keep their full font size: every Chinese variant.</summary>
    public static bool IsChinese(SystemLanguage language) =>
        IsSimplifiedChinese(language) || language == SystemLanguage.ChineseTraditional;
}
