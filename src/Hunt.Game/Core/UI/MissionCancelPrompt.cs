using Hunt.Game.Data;
using Hunt.Game.Data.Tables;

namespace Hunt.Game.Core.UI;

/// <summary>
/// The question before a taken mission is given up, from the board or from the mission tab: in the
/// city it only drops the mission, in its map it fails it, so the question says which.
/// </summary>
public static class MissionCancelPrompt
{
    public const string CityQuestion = "是否取消当前承接任务";
    public const string MapQuestion = "放弃任务即为任务失败,是否放弃?";

    public static string Text(MissionSubJson mission, bool inMap)
    {
        var data = DataService.Instance;
        string Translate(string text) => data?.GetLanguage(text) ?? text;
        var name = data?.GetLanguage(mission.NameId) ?? "";
        return (inMap ? Translate(MapQuestion) : Translate(CityQuestion) + ":") + "\n" + name;
    }

    /// <summary>Opens the question, starting on No; Yes runs <paramref name="cancel"/>, No and Back <paramref name="keep"/>.</summary>
    public static TipWindow? Ask(MissionSubJson mission, bool inMap, Action cancel, Action? keep) =>
        TipWindow.CreateYesNoTipWindow(Text(mission, inMap), cancel, keep);
}
