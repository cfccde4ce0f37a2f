using System.Reflection;
using System.Text.RegularExpressions;
using Hunt.Content.Build;
using Hunt.Content.Tables;

namespace Hunt.Content.Tests.Tables;

/// <summary>
/// Every Chinese text written in the game's code (whatever call shows it: a lookup, a label, a
/// dialog, a toast) has a row in the language table, so the player reads it in every language.
/// Log lines, exception messages and the start-up dialogs that carry their own four languages
/// are not shown through the table and are left out.
/// </summary>
public sealed partial class PlayerTextsTests
{
    /// <summary>Files whose texts are chosen by language in code, before the table is loaded.</summary>
    private static readonly string[] s_OwnLanguages = ["CopyFailureTexts.cs", "SaveErrorTexts.cs", "TextLang.cs", "LoadingUITemplate.cs", "LoadingTexts.cs"];

    /// <summary>Texts of the code that only reach the log, or name a thing without being shown.</summary>
    private static readonly HashSet<string> s_NeverShown =
    [
        "任务数据出现错误", // GameController.MissionErrorText, logged
        "颜色转换错误", // UICommon.ColorError, logged
        "当前没有UI父节点，无法创建弹窗", // TipWindow.NoRootError, logged
        "道具颜色转换出现错误:", // ItemPictures.ColorError, logged
        "WeaponInfoUI.InitWeapon:当前武器装备数据为空", // WeaponInfoUI.EmptyError, logged
        "遮罩意外消失", // RoomJoin.MaskLostError, logged
    ];

    private static readonly string[] s_CodeFolders = ["Hunt.Game", "Hunt.Content"];

    /// <summary>The start-up loading lines the code carries in four languages read as the table's rows do, so the player meets them in the language of the game.</summary>
    [Theory]
    [InlineData(Hunt.Game.Data.Language.SystemLanguage.ChineseSimplified)]
    [InlineData(Hunt.Game.Data.Language.SystemLanguage.ChineseTraditional)]
    [InlineData(Hunt.Game.Data.Language.SystemLanguage.English)]
    [InlineData(Hunt.Game.Data.Language.SystemLanguage.Spanish)]
    public void TheLoadingLinesAreTheTablesRowsInEachLanguage(Hunt.Game.Data.Language.SystemLanguage language)
    {
        string tables = typeof(BuilderCommand).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>()
            .Single(a => a.Key == BuilderCommand.SourceMetadataKey).Value!;
        var rows = TableSourceReader.ReadFolder(tables, []).Language.Attribute;
        string Row(string source)
        {
            var row = rows.Single(r => r.ChineseSimplified == source);
            return language switch
            {
                Hunt.Game.Data.Language.SystemLanguage.ChineseSimplified => row.ChineseSimplified,
                Hunt.Game.Data.Language.SystemLanguage.ChineseTraditional => row.ChineseTraditional,
                Hunt.Game.Data.Language.SystemLanguage.Spanish => row.Spanish,
                _ => row.English,
            };
        }

        Assert.Equal(Row(Hunt.Game.Data.DataService.CopyingText), Hunt.Game.Data.Language.LoadingTexts.Copying(language));
        Assert.Equal(Row(Hunt.Game.Data.Language.LoadingTexts.LoadingSource), Hunt.Game.Data.Language.LoadingTexts.Loading(language));
    }

    [Fact]
    public void EveryChineseTextOfTheCodeHasARowInTheLanguageTable()
    {
        string tables = typeof(BuilderCommand).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>()
            .Single(a => a.Key == BuilderCommand.SourceMetadataKey).Value!;
        string src = Path.GetFullPath(Path.Combine(tables, "..", "..", ".."));
        var rows = TableSourceReader.ReadFolder(tables, []).Language.Attribute.Select(r => r.ChineseSimplified).ToHashSet();

        var missing = new List<string>();
        foreach (string file in s_CodeFolders.SelectMany(f => Directory.EnumerateFiles(Path.Combine(src, f), "*.cs", SearchOption.AllDirectories)))
        {
            if (file.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}") || s_OwnLanguages.Contains(Path.GetFileName(file)))
                continue;
            foreach (var (line, number) in File.ReadLines(file).Select((l, i) => (l, i + 1)))
            {
                if (line.TrimStart().StartsWith("//", StringComparison.Ordinal) || LoggedLine().IsMatch(line))
                    continue;
                foreach (Match literal in StringLiteral().Matches(line))
                {
                    string text = literal.Groups[1].Value.Replace("\\\"", "\"").Replace("\\n", "\n").Replace("\\\\", "\\");
                    if (Chinese().IsMatch(text) && !rows.Contains(text) && !s_NeverShown.Contains(text))
                        missing.Add($"{Path.GetRelativePath(src, file)}:{number}: \"{text}\"");
                }
            }
        }

        Assert.True(missing.Count == 0, "texts without a row in Language.json:\n" + string.Join("\n", missing));
    }

    [GeneratedRegex("\"((?:[^\"\\\\]|\\\\.)*)\"")]
    private static partial Regex StringLiteral();

    [GeneratedRegex("[\\u3000-\\u9fff\\uff00-\\uffef]")]
    private static partial Regex Chinese();

    /// <summary>A line that logs, throws or reports a failure to the log.</summary>
    [GeneratedRegex("\\b(Log\\.\\w+|Dbg\\.\\w+|Fail|ParseManifest|\\w*Exception)\\(")]
    private static partial Regex LoggedLine();
}
