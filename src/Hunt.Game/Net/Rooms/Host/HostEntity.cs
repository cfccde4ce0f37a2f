namespace Hunt.Game.Net.Rooms.Host;

/// <summary>A logged-in player as the host keeps it: a plain record, nothing of the character runs here.</summary>
public sealed class HostEntity
{
    public const string CharacterClass = "CharacterEntity";

    public ulong uuid;
    public int id;
    public string userName = "";
    public string className = CharacterClass;

    /// <summary>-1 (written 255) until the player announces a scene.</summary>
    public sbyte m_SceneId = -1;

    public bool isOnGround = true;
    public string m_NetCharacterEquipmentData = "";
}
