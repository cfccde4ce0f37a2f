namespace Hunt.Net.Settings;

/// <summary>Kind of client; carried in the settings, read by nothing in the networking layer.</summary>
public enum CLIENT_TYPE
{
    CLIENT_TYPE_MOBILE = 1,
    CLIENT_TYPE_WIN = 2,
    CLIENT_TYPE_LINUX = 3,
    CLIENT_TYPE_MAC = 4,
    CLIENT_TYPE_BROWSER = 5,
    CLIENT_TYPE_BOTS = 6,
    CLIENT_TYPE_MINI = 7,
}
