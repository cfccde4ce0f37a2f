/*
 * Make builds a DataService whose file host is inactive, then assigns its lookup tables straight
 * from the TableSet, so no loading step has to run first. The given folder serves as both the
 * persistent and the packaged one.
 */
using Hunt.Content.Tables;
using Hunt.Engine;
using Hunt.Game.Data;

namespace Hunt.Desktop.Tests.Support;

/// <summary>A data service of one language over the real table sources, without files, for the window smoke tests that build windows from the templates alone.</summary>
public static class SmokeData
{
    public static DataService Make(TableSet tables, SystemLanguage language, string folder)
    {
        var data = new DataService(new DataServiceSetup
        {
            Files = new NoFiles(),
            PersistentFolder = folder,
            PackagedFolder = folder,
            Language = language,
        });
        // Language rows are keyed by their Simplified Chinese text, the tables below by Id;
        // ToDictionary throws on a duplicate key, so a repeated row stops the test here.
        data.m_LanguageData = tables.Language.Attribute.ToDictionary(r => r.ChineseSimplified);
        data.m_LanguageIdData = tables.Language.ToIdDictionary();
        data.m_PropData = tables.Prop.Attribute.ToDictionary(r => r.Id);
        data.m_MissionData = tables.Mission.Attribute.ToDictionary(r => r.Id);
        data.m_MapData = tables.MapData.Attribute.ToDictionary(r => r.Id);
        data.m_MonsterBaseData = tables.MonsterBase.Attribute.ToDictionary(r => r.Id);
        data.m_ShortcutData = tables.Shortcut.Attribute.ToDictionary(r => r.Id);
        return data;
    }

    /// <summary>
    /// Reports itself inactive and throws on file access or copying, so code that does reach for
    /// files fails visibly.
    /// </summary>
    private sealed class NoFiles : IDataFileHost
    {
        public bool IsActive => false;

        public TextFileStore Files => throw new NotSupportedException();

        public void CopyAllDataFromWWW(string destination, string source, Action onComplete,
            DataCopy.FailureCallback onFailure, Action<float> onProgress, string manifestName) => throw new NotSupportedException();
    }
}
