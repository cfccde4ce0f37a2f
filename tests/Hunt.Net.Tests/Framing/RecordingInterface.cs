using System.Net.Sockets;
using Hunt.Net.Streams;
using Hunt.Net.Transport;

namespace Hunt.Net.Tests.Framing;

/// <summary>A network interface without a socket that records the bytes of every stream it is given.</summary>
internal sealed class RecordingInterface(bool isValid = true) : NetworkInterfaceBase
{
    public List<byte[]> sent { get; } = [];

    public bool accept { get; set; } = true;

    public byte[] allBytes => sent.SelectMany(b => b).ToArray();

    public override bool valid() => isValid;

    public override bool sendStreams(IReadOnlyList<MemoryStream> streams)
    {
        if (!accept)
            return false;
        foreach (var s in streams)
            sent.Add(s.unread().ToArray());
        return true;
    }

    protected override PacketReceiverBase createPacketReceiver() => throw new NotSupportedException();

    protected override PacketSenderBase createPacketSender() => throw new NotSupportedException();

    protected override Socket createSocket() => throw new NotSupportedException();

    protected override void onAsyncConnect(ConnectState state) => throw new NotSupportedException();
}
