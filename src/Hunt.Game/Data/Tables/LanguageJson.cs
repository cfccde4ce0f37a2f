/*
 * Holds the language rows and indexes them by Id or Simplified-Chinese text.
 */
namespace Hunt.Game.Data.Tables;

public sealed class LanguageJson
{
    public List<LanguageSubJson> Attribute = [];

    public Dictionary<int, LanguageSubJson> ToIdDictionary() => TableMaps.ToDictionary(Attribute, r => r.Id);

    /// <summary>
    /// Two rows with the same source text throw, even when their ids differ.
    /// </summary>
    public Dictionary<string, LanguageSubJson> ToChineseSimplifiedDictionary() =>
        TableMaps.ToDictionary(Attribute, r => r.ChineseSimplified);
}
