using Hunt.Engine;

namespace Hunt.Game.Net.Rooms.Handlers;

/// <summary>Handler of a monster's animation event on its animation driver's object, for a known, initialised entity only.</summary>
public sealed class Message_Client_MonsterAnimationEvent(string msgname, short length, sbyte argstype, byte[] msgargtypes) : MirrorEventMessage(msgname, length, argstype, msgargtypes)
{
    protected override INetEventTargets? Targets(int eid) => RoomReceivers.MonsterTargets(eid);

    protected override GameObject? Pick(INetEventTargets targets) => targets.AnimationEventObject;
}
