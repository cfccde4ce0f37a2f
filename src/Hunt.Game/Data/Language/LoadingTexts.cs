using Hunt.Engine;

namespace Hunt.Game.Data.Language;

/// <summary>
/// The start-up loading lines in the four languages (the rows of their Chinese source texts in the
/// language table): the data copy and the first bundle indexing show them before that table is read.
/// </summary>
public static class LoadingTexts
{
    public const string LoadingSource = "加载中";

    /// <summary>The device's language, as start-up reads it before the data service exists.</summary>
    public static SystemLanguage Device => SystemLanguages.FromCultureName(DeviceInfo.SystemLanguage);

    /// <summary>The line over the packaged data copy ("解包中").</summary>
    public static string Copying(SystemLanguage language) => language switch
    {
        SystemLanguage.Chinese or SystemLanguage.ChineseSimplified or SystemLanguage.ChineseTraditional => DataService.CopyingText,
        SystemLanguage.Spanish => "Desempaquetando",
        _ => "Unpacking",
    };

    /// <summary>The line over the bundle indexing and scene loads ("加载中").</summary>
    public static string Loading(SystemLanguage language) => language switch
    {
        SystemLanguage.Chinese or SystemLanguage.ChineseSimplified => LoadingSource,
        SystemLanguage.ChineseTraditional => "載入中",
        SystemLanguage.Spanish => "Cargando",
        _ => "Loading",
    };
}
