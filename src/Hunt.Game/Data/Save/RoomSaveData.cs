namespace Hunt.Game.Data;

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
}
