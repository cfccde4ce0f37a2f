using System.Globalization;

namespace Hunt.Game.Data.Files;

/// <summary>The 16-character local minute "yyyy-MM-dd-HH:mm" that binds a save file to its write.</summary>
public static class MinuteStamp
{
    public const int Length = 16;

    public static string Format(DateTime localTime) =>
        localTime.ToString("yyyy-MM-dd-HH:mm", CultureInfo.InvariantCulture);
}
