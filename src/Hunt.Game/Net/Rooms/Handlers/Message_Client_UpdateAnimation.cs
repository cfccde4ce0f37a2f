namespace Hunt.Game.Net.Rooms.Handlers;

/// <summary>Handler of a player's animation, for a known entity on layer 0 or 1.</summary>
public sealed class Message_Client_UpdateAnimation(string msgname, short length, sbyte argstype, byte[] msgargtypes) : MirrorAnimationMessage(msgname, length, argstype, msgargtypes)
{
    protected override void Take(int eid, sbyte layer, int state, float normalizedTime, float transition)
    {
        RoomReceivers.Character(eid)?.UpdateAnimation(layer, state, normalizedTime, transition);
    }
}
