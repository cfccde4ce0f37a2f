/*
 * Supplies the TCP pieces the base network interface asks for: an IPv4 stream socket, a blocking
 * connect, and a new receiver and sender bound to this interface. A failed connect does not throw
 * out of onAsyncConnect; its text is left in the connect state.
 */
using System.Net.Sockets;
using Hunt.Net.Hooks;
using Hunt.Net.Logging;

namespace Hunt.Net.Transport.Tcp;

/// <summary>The TCP form of the network interface: a blocking connect on the pool thread, then a send ring and a receive ring.</summary>
public sealed class NetworkInterfaceTCP : NetworkInterfaceBase
{
    public NetworkInterfaceTCP()
    {
        reset();
    }

    protected override Socket createSocket()
    {
        var args = NetHooks.args;
        // Each socket buffer gets twice the configured size, and NoDelay sends small messages at
        // once instead of holding them back to be merged.
        return new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp)
        {
            ReceiveBufferSize = (int)(2 * args.getTCPRecvBufferSize()),
            SendBufferSize = (int)(2 * args.getTCPSendBufferSize()),
            NoDelay = true,
        };
    }

    protected override void onAsyncConnect(ConnectState state)
    {
        try
        {
            state.socket.Connect(state.connectIP, state.connectPort);
        }
        catch (Exception ex)
        {
            Dbg.ERROR_MSG($"NetworkInterfaceTCP::_asyncConnect(), connect to '{state.connectIP}:{state.connectPort}' fault! error = '{ex.Message}'");
            state.error = ex.ToString();
        }
    }

    protected override PacketReceiverBase createPacketReceiver() => new PacketReceiverTCP(this);

    protected override PacketSenderBase createPacketSender() => new PacketSenderTCP(this);
}
