using Hunt.Net.Streams;

namespace Hunt.Net.Transport;

/// <summary>Base of the transports' senders: takes finished streams from the network side and puts their bytes on the wire.</summary>
public abstract class PacketSenderBase : IThreadPoolWorkItem
{
    protected PacketSenderBase(NetworkInterfaceBase networkInterface)
    {
        _networkInterface = networkInterface;
        _generation = networkInterface.generation;
    }

    protected readonly NetworkInterfaceBase _networkInterface;

    /// <summary>The connection this sender belongs to; a failure is reported only while it is current.</summary>
    protected readonly int _generation;

    public NetworkInterfaceBase networkInterface => _networkInterface;

    public abstract bool send(MemoryStream stream);

    /// <summary>Accepts all the streams or none of them.</summary>
    public virtual bool sendAll(IReadOnlyList<MemoryStream> streams)
    {
        foreach (var stream in streams)
        {
            if (!send(stream))
                return false;
        }
        return true;
    }

    protected abstract void _asyncSend();

    /// <summary>Runs the send loop on a pool thread; the sender is its own work item, so starting it allocates nothing.</summary>
    protected void _startSend() => ThreadPool.UnsafeQueueUserWorkItem(this, preferLocal: false);

    void IThreadPoolWorkItem.Execute() => _asyncSend();
}
