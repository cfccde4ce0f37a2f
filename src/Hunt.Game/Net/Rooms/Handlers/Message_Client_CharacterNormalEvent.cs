using Hunt.Engine;

namespace Hunt.Game.Net.Rooms.Handlers;

/// <summary>Handler of a player's named event on its character's object, for a known, initialised entity only.</summary>
public sealed class Message_Client_CharacterNormalEvent(string msgname, short length, sbyte argstype, byte[] msgargtypes) : MirrorEventMessage(msgname, length, argstype, msgargtypes)
{
    protected override INetEventTargets? Targets(int eid) => RoomReceivers.CharacterTargets(eid);

    protected override GameObject? Pick(INetEventTargets targets) => targets.NormalEventObject;
}
