using System.Globalization;

namespace Hunt.Game.Data.Save;

/// <summary>
/// The one text form of the dates and times kept in save records (charm clock, crafting start
/// times): culture-invariant, to the second, so a save reads back the same on every system
/// language. Texts written in a device culture's own form by older saves are still read.
/// </summary>
public static class SaveTime
{
    public const string Format = "yyyy-MM-dd HH:mm:ss";

    public static string ToText(DateTime time) => time.ToString(Format, CultureInfo.InvariantCulture);

    public static bool TryParse(string? text, out DateTime time)
    {
        if (string.IsNullOrWhiteSpace(text))
        {
            time = default;
            return false;
        }
        return DateTime.TryParseExact(text, Format, CultureInfo.InvariantCulture, DateTimeStyles.None, out time)
            || DateTime.TryParse(text, CultureInfo.CurrentCulture, DateTimeStyles.None, out time)
            || DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.None, out time);
    }

    /// <summary>The parsed time; a text no form reads raises <see cref="FormatException"/>.</summary>
    public static DateTime Parse(string text) =>
        TryParse(text, out var time) ? time : throw new FormatException($"不是日期时间:{text}");
}
