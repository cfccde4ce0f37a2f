using Hunt.Engine;

namespace Hunt.Game.Net.Rooms.Handlers;

/// <summary>Replays a mirrored entity's named event on the object the handler picks.</summary>
public abstract class MirrorEventMessage(string msgname, short length, sbyte argstype, byte[] msgargtypes) : EntityTextMessage(msgname, length, argstype, msgargtypes)
{
    protected sealed override void Take(int eid, string json)
    {
        if (Targets(eid) is { } targets && Pick(targets) is { } target)
            NetEvents.GetEvent(target, json);
    }

    /// <summary>The objects of the entity <paramref name="eid"/> names, when it is known and initialised.</summary>
    protected abstract INetEventTargets? Targets(int eid);

    /// <summary>Its own object or its animation driver's.</summary>
    protected abstract GameObject? Pick(INetEventTargets targets);
}
