/*
 * Checks the message table: its ids, names, lengths and object classes, and what rebuilding it
 * changes. The constructor enters a new networking context and then fills the table through
 * Messages.init; xUnit makes a new instance per test, so each starts from a full table. Tests look
 * rows up by name or by id, and the later ones call Messages.clear, which refills the table at
 * once, to see which objects come back.
 */
using Hunt.Net.MessageTable;
using Hunt.Net.Streams;

namespace Hunt.Net.Tests.MessageTable;

public class MessagesTests
{
    public MessagesTests()
    {
        TestNetContexts.enter();
        Messages.init();
    }

    [Fact]
    public void The_table_holds_118_client_rows_39_host_rows_and_157_names()
    {
        Assert.Equal(Enumerable.Range(1, 118).Select(i => (ushort)i), Messages.clientMessages.Keys.Order());
        // The second argument of Range is a count: 39 ids from 119 end at 157, so host ids follow
        // the 118 client ids without a gap.
        Assert.Equal(Enumerable.Range(119, 39).Select(i => (ushort)i), Messages.serverMessages.Keys.Order());
        Assert.Equal(157, Messages.messages.Count);
        // The name map and the id maps must share one object per row, or a change to a message
        // found by name would not show by id.
        Assert.All(Messages.messages.Values, m => Assert.Same(m, m.id <= 118 ? Messages.clientMessages[m.id] : Messages.serverMessages[m.id]));
    }

    /// <summary>
    /// A length of -1 stands for a body whose size travels in the frame; 0 or more is a fixed body
    /// size that is not sent.
    /// </summary>
    [Theory]
    [InlineData("Client_onReloginBaseappFailed", 1, 2)]
    [InlineData("Client_onUpdate_xyzar", 26, -1)]
    [InlineData("Client_onAppActiveTickCB", 66, 0)]
    [InlineData("Client_onLeaveOfCrowding", 71, 0)]
    [InlineData("Client_OnEntityChangeScene", 74, -1)]
    [InlineData("Client_onEntityDestory", 75, 4)]
    [InlineData("Client_onHelloCB", 86, -1)]
    [InlineData("Client_onControlEntity", 89, 5)]
    [InlineData("Client_CreateOKTipWindow", 118, -1)]
    [InlineData("Server_reqRoomList", 119, -1)]
    [InlineData("Server_login", 121, -1)]
    [InlineData("Server_onUpdateDataFromClientForControlledEntity", 123, 0)]
    [InlineData("Server_onUpdateDataFromClient", 124, 0)]
    [InlineData("Server_onClientActiveTick", 125, 0)]
    [InlineData("Server_EntityChangeScene", 128, -1)]
    [InlineData("Server_ReqMapData", 157, -1)]
    public void Rows_have_their_position_as_id_and_their_length(string name, int id, int length)
    {
        var message = Messages.messages[name];
        Assert.Equal(id, message.id);
        Assert.Equal(length, message.msglen);
    }

    [Fact]
    public void Rows_get_objects_of_their_base_class()
    {
        Assert.IsType<ClientMessage>(Messages.messages["Client_onEntityDestory"]);
        Assert.IsType<ServerMessage>(Messages.messages["Server_SendMapData"]);
        Assert.IsType<Message>(Messages.messages["Server_login"]);
    }

    [Fact]
    public void A_second_init_changes_nothing_and_clear_refills_with_the_same_ids_and_new_objects()
    {
        var before = Messages.messages["Server_hello"];
        Assert.True(Messages.init());
        Assert.Same(before, Messages.messages["Server_hello"]);
        Messages.clear();
        var after = Messages.messages["Server_hello"];
        Assert.NotSame(before, after);
        Assert.Equal(before.id, after.id);
        // The counter ends at 157 again, so the refill restarts the numbering instead of going on
        // to 314.
        Assert.Equal(157, Messages.m_Index);
    }

    [Fact]
    public void A_registered_handler_serves_its_row_and_row_26_has_its_own_class_name()
    {
        // Ids start at 1 and list indexes at 0, so row 26 sits at index 25.
        Assert.Equal("Message_Client_onUpdateData_xyzar", MessageRows.all[25].handlerClassName);
        Messages.registerHandler("Message_Client_onUpdateData_xyzar", (n, l, k, t) => new XyzarProbe(n, l, k, t));
        // The row's object already exists from init, so the table is rebuilt to have the new
        // factory make it.
        Messages.clear();
        try
        {
            var message = Messages.messages["Client_onUpdate_xyzar"];
            Assert.IsType<XyzarProbe>(message);
            Assert.Equal(26, message.id);
            Assert.Same(message, Messages.clientMessages[26]);
        }
        finally
        {
            // Puts a plain Message factory back and rebuilds, even after a failed assertion, so
            // the probe stops serving row 26.
            Messages.registerHandler("Message_Client_onUpdateData_xyzar", (n, l, k, t) => new Message(n, l, k, t));
            Messages.clear();
        }
    }

    [Fact]
    public void A_handler_class_that_serves_no_row_is_refused()
    {
        Assert.Throws<ArgumentException>(() => Messages.registerHandler("Message_Client_invented", (n, l, k, t) => new Message(n, l, k, t)));
    }

    private sealed class XyzarProbe(string name, short length, sbyte argsType, byte[] argtypes) : Message(name, length, argsType, argtypes)
    {
        public override void handleMessage(MemoryStream msgstream, string client)
        {
        }
    }
}
