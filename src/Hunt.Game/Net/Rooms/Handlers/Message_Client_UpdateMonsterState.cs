using System.Numerics;

namespace Hunt.Game.Net.Rooms.Handlers;

/// <summary>Handler of a monster's state: its known entity keeps it (the entity drops late ones).</summary>
public sealed class Message_Client_UpdateMonsterState(string msgname, short length, sbyte argstype, byte[] msgargtypes) : MirrorStateMessage(msgname, length, argstype, msgargtypes)
{
    protected override void Take(int eid, float time, Vector3 position, Vector3 forward, float turn) =>
        RoomReceivers.Monster(eid)?.UpdateState(time, position.X, position.Y, position.Z, forward.X, forward.Y, forward.Z, turn);
}
