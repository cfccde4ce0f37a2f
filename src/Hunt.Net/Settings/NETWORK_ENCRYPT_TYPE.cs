namespace Hunt.Net.Settings;

/// <summary>Packet filter of a connection: none, or the Blowfish filter installed around the login hello.</summary>
public enum NETWORK_ENCRYPT_TYPE
{
    ENCRYPT_TYPE_NONE = 0,
    ENCRYPT_TYPE_BLOWFISH = 1,
}
