namespace Hunt.Game.Data.Save;

/// <summary>
/// The texts of the save-load error dialog and of its reset warning in the four languages; they
/// open before the language table is loaded, so they carry their own.
/// </summary>
public static class SaveErrorTexts
{
    /// <summary>The load error text, ":" and the name of the record that failed, with the YES and NO labels.</summary>
    public static CopyFailureTexts LoadError(SystemLanguage language, string recordName)
    {
        var texts = For(language);
        return new CopyFailureTexts(texts.LoadError + ":" + recordName, texts.Yes, texts.No);
    }

    /// <summary>The warning before every save record is deleted, with the YES and NO labels.</summary>
    public static CopyFailureTexts ResetWarning(SystemLanguage language)
    {
        var texts = For(language);
        return new CopyFailureTexts(texts.Warning, texts.Yes, texts.No);
    }

    private static (string LoadError, string Warning, string Yes, string No) For(SystemLanguage language) => language switch
    {
        SystemLanguage.Chinese or SystemLanguage.ChineseSimplified => (
            "存档出现错误,请反馈该信息,选择否将退出游戏,选择是将重置存档",
            "警告!此操作将会重置存档!请确认是否继续!", "是", "否"),
        SystemLanguage.ChineseTraditional => (
            "存檔出現錯誤,請迴響該資訊,選擇否將退出遊戲,選擇是將重置存檔",
            "警告!此操作將會重置存檔!請確認是否繼續!", "是", "否"),
        SystemLanguage.Spanish => (
            "Error de archivo. Por favor, devuelva esta información. Seleccione no para salir del juego. Seleccione sí para reiniciar el archivo.",
            "¡Advertencia! ¡Esta acción reiniciará el archivo! ¡Por favor, asegúrese de continuar!", "Sí.", "No."),
        _ => (
            "There is an error in the archive. Please feed back the information. Select NO to exit the game, and select YES to reset the archive",
            "Warning! This operation will reset the archive! Please confirm whether to continue!", "YES", "NO"),
    };
}
