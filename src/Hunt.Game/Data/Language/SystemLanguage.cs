namespace Hunt.Game.Data.Language;

/// <summary>The device languages the game tells apart; every other language counts as <see cref="Other"/>.</summary>
public enum SystemLanguage
{
    Other,
    English,
    Chinese,
    ChineseSimplified,
    ChineseTraditional,
    Spanish,
}
