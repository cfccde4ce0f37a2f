namespace Hunt.Content.Tables;

public sealed partial class TableValidator
{
    /// <summary>Every text of the shipped data set comes in all four languages; the run-time fallback to English is for other data.</summary>
    private void CheckLanguage()
    {
        foreach (var (r, i) in m_Set.Language.Attribute.Select((r, i) => (r, i)))
        {
            NotEmpty("Language", Row(i, r.Id), "ChineseSimplified", r.ChineseSimplified);
            NotEmpty("Language", Row(i, r.Id), "English", r.English);
            NotEmpty("Language", Row(i, r.Id), "ChineseTraditional", r.ChineseTraditional);
            NotEmpty("Language", Row(i, r.Id), "Spanish", r.Spanish);
        }
    }
}
