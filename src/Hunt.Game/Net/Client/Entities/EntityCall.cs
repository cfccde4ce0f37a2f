using Hunt.Net.Framing;
using Hunt.Net.Logging;
using Hunt.Net.MessageTable;

namespace Hunt.Game.Net.Client.Entities;

/// <summary>
/// Remote-call proxy of an entity towards its counterpart on a base or cell server of the inherited
/// protocol. Made by the entities' base and cell hooks; on the room path nothing sends through one,
/// since neither of its message names is in the message table: such a call, like one for a method the
/// entity does not have, is refused with a log line.
/// </summary>
public class EntityCall
{
    public int id;
    public string className;
    public ENTITYCALL_TYPE type = ENTITYCALL_TYPE.ENTITYCALL_TYPE_CELL;
    public Bundle? bundle;

    public EntityCall(int eid, string ename)
    {
        id = eid;
        className = ename;
    }

    public virtual bool isBase() => type == ENTITYCALL_TYPE.ENTITYCALL_TYPE_BASE;

    public virtual bool isCell() => type == ENTITYCALL_TYPE.ENTITYCALL_TYPE_CELL;

    public virtual void __init__()
    {
    }

    /// <summary>Starts the call message in the proxy's builder; null, with a log line, when the table lacks its message.</summary>
    public Bundle? newCall()
    {
        var name = isCell() ? "Baseapp_onRemoteCallCellMethodFromClient" : "Entity_onRemoteMethodCall";
        if (!Messages.messages.TryGetValue(name, out var message))
        {
            Dbg.ERROR_MSG(className + "::newCall: message(" + name + ") not found!");
            bundle?.reclaimObject();
            bundle = null;
            return null;
        }
        bundle ??= Bundle.createObject();
        bundle.newMessage(message);
        bundle.writeInt32(id);
        return bundle;
    }

    public Bundle? newCall(string methodName, ushort entitycomponentPropertyID)
    {
        var app = OrvNetApp.app;
        if (app is not null && app.currserver == "loginapp")
        {
            Dbg.ERROR_MSG(className + "::newCall(" + methodName + "), currserver=!" + app.currserver);
            return null;
        }
        if (!EntityDef.moduledefs.TryGetValue(className, out var module))
        {
            Dbg.ERROR_MSG(className + "::newCall: entity-module(" + className + ") error, can not find from EntityDef.moduledefs");
            return null;
        }
        if (!(isCell() ? module.cell_methods : module.base_methods).TryGetValue(methodName, out var method))
        {
            Dbg.ERROR_MSG(className + "::newCall(" + methodName + "), not found method!");
            return null;
        }
        var b = newCall();
        if (b is null)
            return null;
        b.writeUint16(entitycomponentPropertyID);
        b.writeUint16(method.methodUtype);
        return b;
    }

    public void sendCall(Bundle? inbundle)
    {
        var toSend = inbundle ?? bundle;
        if (toSend is null)
            return;
        toSend.send(OrvNetApp.app?.networkInterface());
        if (inbundle is null || ReferenceEquals(inbundle, bundle))
            bundle = null;
    }
}
