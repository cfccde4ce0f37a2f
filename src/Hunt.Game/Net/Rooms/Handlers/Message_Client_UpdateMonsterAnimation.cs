namespace Hunt.Game.Net.Rooms.Handlers;

/// <summary>Handler of a monster's animation, for a monster another peer drives (a copy not yet made keeps it to start in).</summary>
public sealed class Message_Client_UpdateMonsterAnimation(string msgname, short length, sbyte argstype, byte[] msgargtypes) : MirrorAnimationMessage(msgname, length, argstype, msgargtypes)
{
    protected override void Take(int eid, sbyte layer, int state, float normalizedTime, float transition)
    {
        if (RoomReceivers.Monster(eid) is { IsControlled: false } monster)
            monster.UpdateAnimation(layer, state, normalizedTime, transition);
    }
}
