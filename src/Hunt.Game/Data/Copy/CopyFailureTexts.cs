/*
 * Builds the message and both button labels together from a language and a failure code, so the
 * labels always match the words the message uses. DataService passes the result to its failure
 * dialog along with a retry and a quit action, so a reworded message must still offer yes as retry
 * and no as quit.
 */
namespace Hunt.Game.Data.Copy;

/// <summary>
/// The texts of the copy-failure dialog in the four languages; it can open before the language
/// table exists, so it carries its own.
/// </summary>
public readonly record struct CopyFailureTexts(string Message, string OkLabel, string CancelLabel)
{
    public static CopyFailureTexts For(SystemLanguage language, int code)
    {
        // Every code other than WriteFailed (0) gets the download wording, so a newly added code
        // would too.
        bool write = code == DataCopy.WriteFailed;
        // Languages without an arm fall through to English; Spanish with code 1 gives the Spanish
        // download message.
        return language switch
        {
            SystemLanguage.Chinese or SystemLanguage.ChineseSimplified => new(
                write
                    ? "保存文件出现问题,可能为空间不足,选择否将退出游戏,选择是将再次尝试"
                    : "下载文件出现问题,可能为网络不佳,选择否将退出游戏,选择是将再次尝试",
                "是", "否"),
            SystemLanguage.ChineseTraditional => new(
                write
                    ? "保存檔案出現問題，可能為空間不足，選擇否將退出遊戲，選擇是將再次嘗試"
                    : "下載檔案出現問題，可能為網絡不佳，選擇否將退出遊戲，選擇是將再次嘗試",
                "是", "否"),
            SystemLanguage.Spanish => new(
                write
                    ? "Hay un problem a guardando el archivo, puede que no haya suficiente espacio, seleccione no saldrá del juego, seleccione sí lo intentará de nuevo"
                    : "Hay un problem a con la descarga de archivos, puede ser una mala red, seleccione no saldrá del juego, seleccione sí lo intentará de nuevo",
                "Sí.", "No."),
            _ => new(
                write
                    ? "There is a problem saving the file. There may be insufficient space. Choose no to quit the game, and choose yes to try again"
                    : "There is a problem downloading the file. The network may be poor. Select no to quit the game, and select Yes to try again",
                "YES", "NO"),
        };
    }
}
