/*
 * Checks how PacketSenderTCP accepts or refuses data when its interface is invalid, so that
 * nothing drains the ring and the free space can be predicted exactly.
 */
using Hunt.Net.Streams;
using Hunt.Net.Tests.Framing;
using Hunt.Net.Transport.Tcp;

namespace Hunt.Net.Tests.Transport.Tcp;

public class PacketSenderTCPTests
{
    public PacketSenderTCPTests() => TestNetContexts.enter();

    private static MemoryStream stream(int size)
    {
        var s = new MemoryStream();
        s.append(new byte[size]);
        return s;
    }

    [Fact]
    public void The_ring_takes_one_byte_less_than_its_length_and_refuses_the_rest_whole()
    {
        using var log = new LogCapture();
        // No connection behind the interface: the send loop ends at once and the ring keeps what it was given.
        var sender = new PacketSenderTCP(new RecordingInterface(isValid: false));
        Assert.Equal(PacketSenderTCP.MIN_RING_SIZE, sender.ringLength);
        // With length L, L - 10 bytes are taken and one stays unused, leaving 9. Two streams of 5
        // need 10 and are refused together; 4 + 5 then fit exactly, and after that not even one
        // byte does.
        Assert.True(sender.send(stream(sender.ringLength - 10)));
        Assert.False(sender.sendAll([stream(5), stream(5)]));
        Assert.True(log.has("error", "PacketSenderTCP::send(): no space, Please adjust 'SEND_BUFFER_MAX'! data(10) > space(9)"));
        Assert.True(sender.sendAll([stream(4), stream(5)]));
        Assert.False(sender.send(stream(1)));
    }

    [Fact]
    public void An_empty_stream_is_accepted_without_starting_a_send()
    {
        using var log = new LogCapture();
        var sender = new PacketSenderTCP(new RecordingInterface(isValid: false));
        Assert.True(sender.send(new MemoryStream()));
        // Gives a send loop, had one been started, time to log its warning.
        Thread.Sleep(20);
        Assert.False(log.has("warning", "PacketSenderTCP::_asyncSend(): network interface invalid!"));
    }
}
