/*
 * Turns account requests into remote calls to the entity's base side. The public methods hold only
 * a method name and a writer for their arguments, and all go through request, which obtains a
 * started call from the inherited newCall, runs the writer and sends the result. The bundle lives
 * in the inherited field between those steps: newCall fills it and sendCall empties it. The order
 * and width of the writes are the wire format, so a changed parameter changes the message.
 */
using Hunt.Net.Framing;

namespace Hunt.Game.Net.Client.Entities;

/// <summary>
/// Base proxy of a game entity, made for every character and monster entity at creation, with the
/// account requests of the inherited base server. Each request writes its arguments in order into a
/// call started by <see cref="EntityCall.newCall(string, ushort)"/> and sends it.
/// </summary>
public class EntityBaseEntityCall_AccountBase : EntityCall
{
    public EntityBaseEntityCall_AccountBase(int eid, string ename)
        : base(eid, ename)
    {
        // The inherited default is the cell type; this value makes newCall look the method up in
        // the module's base_methods and pick the entity message name.
        type = ENTITYCALL_TYPE.ENTITYCALL_TYPE_BASE;
    }

    public void reqAddCharacter(ushort arg1) => request("reqAddCharacter", b => b.writeUint16(arg1));

    public void reqAddExp(ulong arg1, ulong arg2) => request("reqAddExp", b =>
    {
        b.writeUint64(arg1);
        b.writeUint64(arg2);
    });

    public void reqAddItemNewGrid(short arg1, short arg2, short arg3) => request("reqAddItemNewGrid", b => int16s(b, arg1, arg2, arg3));

    public void reqAddItemOldGrid(short arg1, short arg2, short arg3) => request("reqAddItemOldGrid", b => int16s(b, arg1, arg2, arg3));

    public void reqAvatar() => request("reqAvatar", null);

    public void reqCharacters() => request("reqCharacters", null);

    public void reqCharactersAndItems() => request("reqCharactersAndItems", null);

    public void reqCompose(ulong arg1) => request("reqCompose", b => b.writeUint64(arg1));

    public void reqCreateAvatar(byte arg1, string arg2) => request("reqCreateAvatar", b =>
    {
        b.writeUint8(arg1);
        b.writeUnicode(arg2);
    });

    public void reqDiscardItemAll(short arg1, short arg2) => request("reqDiscardItemAll", b => int16s(b, arg1, arg2));

    public void reqDiscardItemAllList(short arg1, List<short> arg2) => request("reqDiscardItemAllList", b =>
    {
        b.writeInt16(arg1);
        // The list goes through the serialiser registered under id 35, so EntityDef.init must have
        // run; without the entry this lookup throws.
        EntityDef.id2datatypes[35].addToStream(b, arg2);
    });

    public void reqDiscardItemAllListAndCount(short arg1, List<short> arg2, short arg3, short arg4) => request("reqDiscardItemAllListAndCount", b =>
    {
        b.writeInt16(arg1);
        EntityDef.id2datatypes[36].addToStream(b, arg2);
        // The two trailing values follow the list on the wire, so they cannot be merged with the
        // write of arg1 above it.
        int16s(b, arg3, arg4);
    });

    public void reqDiscardItemCount(short arg1, short arg2, short arg3) => request("reqDiscardItemCount", b => int16s(b, arg1, arg2, arg3));

    public void reqDrawCharacter() => request("reqDrawCharacter", null);

    public void reqDrawItem() => request("reqDrawItem", null);

    public void reqItems() => request("reqItems", null);

    public void reqMissionFaild() => request("reqMissionFaild", null);

    public void reqMissionStart(ushort arg1) => request("reqMissionStart", b => b.writeUint16(arg1));

    public void reqMissionSuccess() => request("reqMissionSuccess", null);

    public void reqMissionSuccessMaxScore(short arg1) => request("reqMissionSuccessMaxScore", b => b.writeInt16(arg1));

    public void reqMoney() => request("reqMoney", null);

    public void reqSetTeam(string arg1) => request("reqSetTeam", b => b.writeUnicode(arg1));

    public void reqTeam() => request("reqTeam", null);

    public void reqTeamCharactersInfo(List<ulong> arg1) => request("reqTeamCharactersInfo", b => EntityDef.id2datatypes[34].addToStream(b, arg1));

    public void reqUpgrade(ulong arg1) => request("reqUpgrade", b => b.writeUint64(arg1));

    /// <summary>
    /// Passes component property id 0, which addresses the entity itself; a null writer sends a
    /// call without arguments.
    /// </summary>
    private void request(string name, Action<Bundle>? write)
    {
        var b = newCall(name, 0);
        // On refusal newCall has already logged the reason, and the writer is not run.
        if (b is null)
            return;
        write?.Invoke(b);
        // Null selects the inherited bundle, which sendCall then drops, so the next request starts
        // a fresh one.
        sendCall(null);
    }

    /// <summary>
    /// Writes the values back to back without a count, so the receiver must know how many to
    /// expect.
    /// </summary>
    private static void int16s(Bundle b, params short[] values)
    {
        foreach (var v in values)
            b.writeInt16(v);
    }
}
