using Hunt.Game.Core;

namespace Hunt.Game.Net.Rooms;

/// <summary>Stand-in for the on-device host until the rooms subsystem lands: notes the start request.</summary>
public class NetServerService
{
    public static NetServerService Instance { get; set; } = new();

    public virtual void StartServer() => SeamLog.Record("NetServerService.StartServer");
}
