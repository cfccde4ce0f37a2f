/*
 * Finds a row in the index the caller passes, then picks its cell through ColumnOf. An empty
 * Traditional-Chinese or Spanish cell falls back to English in both lookups, but a missing row
 * gives an error text by id and the unchanged input by source text. No state is kept between
 * calls.
 */
namespace Hunt.Game.Data.Language;

/// <summary>
/// Text lookup over the language table by text id and by Simplified-Chinese source text, in the
/// column of one device language. <see cref="DataService.GetLanguage(int)"/> answers through it.
/// </summary>
public static class TextLookup
{
    public const string MissingIdPrefix = "错误文本id:";

    public static LanguageColumn ColumnOf(SystemLanguage language) => language switch
    {
        SystemLanguage.Chinese or SystemLanguage.ChineseSimplified => LanguageColumn.ChineseSimplified,
        SystemLanguage.ChineseTraditional => LanguageColumn.ChineseTraditional,
        SystemLanguage.Spanish => LanguageColumn.Spanish,
        _ => LanguageColumn.English,
    };

    public static string ById(IReadOnlyDictionary<int, LanguageSubJson> byId, SystemLanguage language, int id)
    {
        if (!byId.TryGetValue(id, out var row))
        {
            // Id 42 without a row gives "错误文本id:42".
            return MissingIdPrefix + id.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
        return ColumnOf(language) switch
        {
            LanguageColumn.English => row.English,
            LanguageColumn.ChineseSimplified => OrEnglish(row.ChineseSimplified, row),
            LanguageColumn.ChineseTraditional => OrEnglish(row.ChineseTraditional, row),
            _ => OrEnglish(row.Spanish, row),
        };
    }

    public static string BySource(IReadOnlyDictionary<string, LanguageSubJson> bySource, SystemLanguage language, string text)
    {
        if (!bySource.TryGetValue(text, out var row))
        {
            return text;
        }
        // The key is already the Simplified-Chinese text, so that column returns it without
        // reading the row's cell.
        return ColumnOf(language) switch
        {
            LanguageColumn.ChineseSimplified => text,
            LanguageColumn.English => row.English,
            LanguageColumn.ChineseTraditional => OrEnglish(row.ChineseTraditional, row),
            _ => OrEnglish(row.Spanish, row),
        };
    }

    /// <summary>
    /// English has no further fallback: an empty English cell is returned as it is.
    /// </summary>
    private static string OrEnglish(string? cell, LanguageSubJson row) => string.IsNullOrEmpty(cell) ? row.English : cell;
}
