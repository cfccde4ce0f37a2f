using System.Globalization;
using Hunt.Game.Data;

namespace Hunt.Game.Hud;

/// <summary>
/// The toast of a death the mission survives: every hunter's death counts against the mission's
/// limit, and the one that reaches it fails the mission, so the line gives the count against it.
/// </summary>
public static class DeathNotice
{
    public const string FellText = "你倒下了";
    public const string DeathsText = "死亡次数";

    public static string Text(bool local, int deaths, int limit)
    {
        string Translate(string text) => DataService.Instance?.GetLanguage(text) ?? text;
        var count = Translate(DeathsText) + " " + deaths.ToString(CultureInfo.InvariantCulture) + " / " + limit.ToString(CultureInfo.InvariantCulture);
        return local ? Translate(FellText) + "  " + count : count;
    }
}
