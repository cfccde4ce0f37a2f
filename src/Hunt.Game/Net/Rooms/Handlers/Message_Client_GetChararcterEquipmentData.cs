/*
 * Passes the equipment JSON of one player to that player's character, using the id and text the
 * base class hands to Take.
 */
namespace Hunt.Game.Net.Rooms.Handlers;

/// <summary>Handler of a player's equipment: its character is dressed.</summary>
public sealed class Message_Client_GetChararcterEquipmentData(string msgname, short length, sbyte argstype, byte[] msgargtypes) : EntityTextMessage(msgname, length, argstype, msgargtypes)
{
    protected override void Take(int eid, string json)
    {
        // The type test also fails on null, so an unknown id is ignored.
        if (RoomReceivers.Character(eid) is INetCharacterMirror character)
            character.GetCharacterEquipmentData(json);
    }
}
