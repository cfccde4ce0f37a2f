/*
 * Reads a component's header from a stream and hands any properties that follow to
 * onUpdatePropertys, which, like the other hooks, does nothing until a subclass overrides it.
 */
using Hunt.Net.EntityDefs;
using MemoryStream = Hunt.Net.Streams.MemoryStream;

namespace Hunt.Game.Net.Client.Entities;

/// <summary>Base of entity components of the inherited protocol: a component property of an owner entity. No class derives from it here.</summary>
public class EntityComponent
{
    public ushort entityComponentPropertyID;
    public ushort componentType;
    public int ownerID;
    public Entity? owner;

    public virtual void createFromStream(MemoryStream stream)
    {
        // Four bytes are read but only the low 16 bits are kept: 65537 would become 1.
        componentType = (ushort)stream.readInt32();
        ownerID = stream.readInt32();
        // Discarded, but it must be read so that the next read lands on the property count.
        stream.readUint16();
        var count = stream.readUint16();
        if (count > 0)
            onUpdatePropertys(0, stream, count);
    }

    public virtual void onUpdatePropertys(ushort propUtype, MemoryStream stream, int maxCount)
    {
    }

    public virtual void onRemoteMethodCall(ushort methodUtype, MemoryStream stream)
    {
    }

    public virtual void onDetached(Entity ownerEntity)
    {
    }

    public virtual void onLeaveworld()
    {
    }

    public virtual ScriptModule? getScriptModule() => null;

    public virtual void onAttached(Entity ownerEntity)
    {
    }

    public virtual void callPropertysSetMethods()
    {
    }

    public virtual void onEnterworld()
    {
    }
}
