/*
 * Checks text lookup by id and by Chinese source text, and the mapping from culture names to
 * languages. Both lookups run on the same three rows, whose empty columns trigger the fallbacks.
 */
using Hunt.Game.Data;

namespace Hunt.Game.Tests.Data.Language;

public class TextLookupTests
{
    /// <summary>
    /// Row 2 lacks Traditional Chinese and Spanish and so falls back to English. Row 3 lacks
    /// English too, so its fallback ends in an empty string.
    /// </summary>
    private static readonly LanguageSubJson[] s_Rows =
    [
        new() { Id = 1, ChineseSimplified = "确认", English = "OK", ChineseTraditional = "確認", Spanish = "Aceptar" },
        new() { Id = 2, ChineseSimplified = "取消", English = "Cancel", ChineseTraditional = "", Spanish = "" },
        new() { Id = 3, ChineseSimplified = "空白", English = "", ChineseTraditional = "空白", Spanish = "" },
    ];

    /// <summary>
    /// ToDictionary throws on a repeated key, so a new row needs both its own id and its own
    /// simplified text.
    /// </summary>
    private static readonly Dictionary<int, LanguageSubJson> s_ById = s_Rows.ToDictionary(r => r.Id);
    private static readonly Dictionary<string, LanguageSubJson> s_BySource = s_Rows.ToDictionary(r => r.ChineseSimplified);

    /// <summary>
    /// Chinese without a script reads the simplified column and Other reads the English one. An
    /// unknown id gives an error text that contains the id, whatever the language.
    /// </summary>
    [Theory]
    [InlineData(SystemLanguage.ChineseSimplified, 1, "确认")]
    [InlineData(SystemLanguage.Chinese, 1, "确认")]
    [InlineData(SystemLanguage.ChineseTraditional, 1, "確認")]
    [InlineData(SystemLanguage.Spanish, 1, "Aceptar")]
    [InlineData(SystemLanguage.English, 1, "OK")]
    [InlineData(SystemLanguage.Other, 1, "OK")]
    [InlineData(SystemLanguage.ChineseTraditional, 2, "Cancel")]
    [InlineData(SystemLanguage.Spanish, 2, "Cancel")]
    [InlineData(SystemLanguage.Other, 3, "")]
    [InlineData(SystemLanguage.Spanish, 3, "")]
    [InlineData(SystemLanguage.ChineseTraditional, 3, "空白")]
    [InlineData(SystemLanguage.Spanish, 1234, "错误文本id:1234")]
    [InlineData(SystemLanguage.ChineseSimplified, -5, "错误文本id:-5")]
    public void ById(SystemLanguage language, int id, string expected) =>
        Assert.Equal(expected, TextLookup.ById(s_ById, language, id));

    /// <summary>
    /// A text that is not in the table comes back unchanged, but a row that is found with an empty
    /// English column gives an empty string, not the source text.
    /// </summary>
    [Theory]
    [InlineData(SystemLanguage.ChineseSimplified, "确认", "确认")]
    [InlineData(SystemLanguage.Chinese, "取消", "取消")]
    [InlineData(SystemLanguage.ChineseTraditional, "确认", "確認")]
    [InlineData(SystemLanguage.Spanish, "确认", "Aceptar")]
    [InlineData(SystemLanguage.Other, "确认", "OK")]
    [InlineData(SystemLanguage.ChineseTraditional, "取消", "Cancel")]
    [InlineData(SystemLanguage.Spanish, "取消", "Cancel")]
    [InlineData(SystemLanguage.English, "空白", "")]
    [InlineData(SystemLanguage.Spanish, "不在表中", "不在表中")]
    [InlineData(SystemLanguage.Other, "不在表中", "不在表中")]
    public void BySource(SystemLanguage language, string text, string expected) =>
        Assert.Equal(expected, TextLookup.BySource(s_BySource, language, text));

    /// <summary>
    /// The script or region decides between simplified and traditional; a bare zh stays plain
    /// Chinese. The underscore form is accepted like the hyphen, and null, empty or unlisted
    /// cultures give Other.
    /// </summary>
    [Theory]
    [InlineData("zh", SystemLanguage.Chinese)]
    [InlineData("zh-Hans", SystemLanguage.ChineseSimplified)]
    [InlineData("zh-CN", SystemLanguage.ChineseSimplified)]
    [InlineData("zh-Hant", SystemLanguage.ChineseTraditional)]
    [InlineData("zh-TW", SystemLanguage.ChineseTraditional)]
    [InlineData("zh_HK", SystemLanguage.ChineseTraditional)]
    [InlineData("es", SystemLanguage.Spanish)]
    [InlineData("es-MX", SystemLanguage.Spanish)]
    [InlineData("en-US", SystemLanguage.English)]
    [InlineData("ja-JP", SystemLanguage.Other)]
    [InlineData("", SystemLanguage.Other)]
    [InlineData(null, SystemLanguage.Other)]
    public void CultureNamesMapToTheFourLanguages(string? culture, SystemLanguage expected) =>
        Assert.Equal(expected, SystemLanguages.FromCultureName(culture));
}
