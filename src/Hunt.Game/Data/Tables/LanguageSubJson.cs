namespace Hunt.Game.Data.Tables;

/// <summary>One text of the language table: its id, the Simplified-Chinese source and three translations.</summary>
public sealed class LanguageSubJson
{
    public int Id;
    public string ChineseSimplified = "";
    public string English = "";
    public string ChineseTraditional = "";
    public string Spanish = "";

    public LanguageSubJson Clone() => (LanguageSubJson)MemberwiseClone();
}
