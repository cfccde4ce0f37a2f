namespace Hunt.Game.Net.Client.Application;

/// <summary>The transport of the client: TCP, or UDP, which means KCP over UDP.</summary>
public enum NetType
{
    TCP = 0,
    UDP = 1,
}
