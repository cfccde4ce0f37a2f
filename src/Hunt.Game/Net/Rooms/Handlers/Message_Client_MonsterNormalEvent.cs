using Hunt.Engine;

namespace Hunt.Game.Net.Rooms.Handlers;

/// <summary>Handler of a monster's named event on the monster's object, for a known, initialised entity only.</summary>
public sealed class Message_Client_MonsterNormalEvent(string msgname, short length, sbyte argstype, byte[] msgargtypes) : MirrorEventMessage(msgname, length, argstype, msgargtypes)
{
    protected override INetEventTargets? Targets(int eid) => RoomReceivers.MonsterTargets(eid);

    protected override GameObject? Pick(INetEventTargets targets) => targets.NormalEventObject;
}
