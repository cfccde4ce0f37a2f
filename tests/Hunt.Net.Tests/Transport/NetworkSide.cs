using System.Diagnostics;
using Hunt.Net.Events;
using Hunt.Net.Framing;
using Hunt.Net.MessageTable;
using Hunt.Net.Transport;

namespace Hunt.Net.Tests.Transport;

/// <summary>Runs the client's network ticks in a test: the bus's in-events, then the interface's processing, until a condition holds or time runs out.</summary>
internal sealed class NetworkSide
{
    private readonly List<(NetworkInterfaceBase ni, int generation)> _closes = [];

    static NetworkSide() => EventMethods.add<NetworkSide>("_closeNetwork", (side, args) =>
    {
        lock (side._closes)
        {
            var ni = (NetworkInterfaceBase)args[0]!;
            side._closes.Add((ni, ni.generation));
        }
    });

    public NetworkSide()
    {
        Event.clear();
        Event.registerIn("_closeNetwork", this, "_closeNetwork");
    }

    public int closeRequests
    {
        get
        {
            lock (_closes)
                return _closes.Count;
        }
    }

    public List<(string ip, int port, bool success)> outcomes { get; } = [];

    public ConnectCallback callback => (ip, port, success, _) => outcomes.Add((ip, port, success));

    public bool tickUntil(NetworkInterfaceBase? ni, Func<bool> done, int timeoutMs = 5000)
    {
        var clock = Stopwatch.StartNew();
        while (clock.ElapsedMilliseconds < timeoutMs)
        {
            Event.processInEvents();
            ni?.process();
            if (done())
                return true;
            Thread.Sleep(1);
        }
        return false;
    }

    public void tickFor(NetworkInterfaceBase ni, int ms) => tickUntil(ni, () => false, ms);

    /// <summary>Sends one message of the table by name, its body written by <paramref name="body"/>.</summary>
    public static void send(NetworkInterfaceBase ni, string name, Action<Bundle> body)
    {
        var bundle = Bundle.createObject();
        bundle.newMessage(Messages.messages[name]);
        body(bundle);
        bundle.send(ni);
    }
}
