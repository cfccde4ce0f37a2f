using Hunt.Game.Net.Client;
using Hunt.Game.Net.Client.Entities;
using Hunt.Game.Net.Client.Hooks;
using Hunt.Net.MessageTable;
using NetStream = Hunt.Net.Streams.MemoryStream;

namespace Hunt.Game.Tests.Net.Client.Support;

/// <summary>Stands in for the rooms' handler of "Client_OnEntityChangeScene": enters the entity when the scene is the loaded one, else takes it out.</summary>
internal sealed class SceneChangeHandler(string name, short length, sbyte argsType, byte[] argtypes) : ClientMessage(name, length, argsType, argtypes)
{
    public override void handleMessage(NetStream msgstream, string client)
    {
        var eid = msgstream.readInt32();
        var sceneId = msgstream.readInt8();
        var entityType = EntityDef.wideModuleIds ? msgstream.readUint16() : msgstream.readUint8();
        var onGround = msgstream.length() > 0 ? msgstream.readInt8() : (sbyte)1;
        if (sceneId == ClientServices.SceneId)
            OrvNetApp.app?.Client_onEntityEnterWorld(eid, sceneId, entityType, onGround);
        else
            OrvNetApp.app?.Client_onEntityLeaveWorld(eid, sceneId);
    }
}
