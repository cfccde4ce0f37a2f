namespace Hunt.Game.Data.Save;

/// <summary>
/// The settings of a room the player hosts ("RoomSaveData.io"), read live by the on-device host
/// and edited by the room settings window.
/// </summary>
public sealed class RoomSaveData
{
    public const int DefaultMaxPlayer = 16;
    public const string DefaultMessage = "欢迎来到我的房间";

    public int MaxPlayer = DefaultMaxPlayer;
    public string Message = DefaultMessage;

    /// <summary>
    /// A room's welcome as the player reads it: the default one, kept in the record by its source
    /// text so that every player of the room reads it in their own language, is translated.
    /// </summary>
    public static string Shown(string message) =>
        message == DefaultMessage ? DataService.Instance?.GetLanguage(DefaultMessage) ?? DefaultMessage : message;

    /// <summary>A welcome typed into the settings, as stored: the shown default goes back to its source text.</summary>
    public static string Stored(string typed) => typed == Shown(DefaultMessage) ? DefaultMessage : typed;
}
