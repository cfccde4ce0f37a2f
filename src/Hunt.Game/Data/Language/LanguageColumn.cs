namespace Hunt.Game.Data.Language;

/// <summary>The column of the language table that a device language reads.</summary>
public enum LanguageColumn
{
    ChineseSimplified,
    ChineseTraditional,
    Spanish,
    English,
}
