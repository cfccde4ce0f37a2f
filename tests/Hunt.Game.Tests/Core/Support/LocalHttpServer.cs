/*
 * Gives clock and download tests a real HTTP endpoint on the loopback address. The constructor
 * starts listening and runs Serve on the thread pool, which accepts one client at a time and hands
 * it to Answer. Status and Date are read for each reply, so a test can change them between
 * requests. Dispose cancels the shared token, which ends the accept and any open read or write.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Hunt.Game.Tests.Core.Support;

/// <summary>
/// A tiny HTTP/1.1 server on 127.0.0.1 that answers every GET with a set status and, when set, a
/// "Date" header, then closes; it counts the requests.
/// </summary>
public sealed class LocalHttpServer : IDisposable
{
    /// <summary>
    /// Port 0 lets the system pick a free port, so servers in parallel tests do not collide. The
    /// real number is known only after Start.
    /// </summary>
    private readonly TcpListener m_Listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource m_Stop = new();
    private readonly Task m_Loop;
    private int m_Requests;

    public LocalHttpServer()
    {
        m_Listener.Start();
        Url = $"http://127.0.0.1:{((IPEndPoint)m_Listener.LocalEndpoint).Port}/";
        m_Loop = Task.Run(Serve);
    }

    public string Url { get; }

    public int Requests => Volatile.Read(ref m_Requests);

    public int Status { get; set; } = 200;

    /// <summary>The header's text; null sends no "Date" header.</summary>
    public string? Date { get; set; }

    /// <summary>
    /// The "r" format writes "GMT" without converting, so the time is turned into UTC first.
    /// </summary>
    public void SetDate(DateTime local) => Date = local.ToUniversalTime().ToString("r");

    public void Dispose()
    {
        // A second Dispose returns here.
        if (m_Stop.IsCancellationRequested)
        {
            return;
        }
        m_Stop.Cancel();
        m_Listener.Stop();
        try
        {
            // Waits for the loop to end, but at most five seconds, so a stuck client cannot hang
            // the test run.
            m_Loop.Wait(TimeSpan.FromSeconds(5));
        }
        catch (AggregateException)
        {
        }
    }

    private async Task Serve()
    {
        while (!m_Stop.IsCancellationRequested)
        {
            TcpClient client;
            try
            {
                client = await m_Listener.AcceptTcpClientAsync(m_Stop.Token);
            }
            catch (Exception e) when (e is OperationCanceledException or SocketException or ObjectDisposedException)
            {
                return;
            }
            using (client)
            {
                await Answer(client.GetStream());
            }
        }
    }

    private async Task Answer(NetworkStream stream)
    {
        var buffer = new byte[8192];
        int read = 0;
        // Ends a silent client after five seconds, or at once when the server is disposed.
        using var timeout = CancellationTokenSource.CreateLinkedTokenSource(m_Stop.Token);
        timeout.CancelAfter(TimeSpan.FromSeconds(5));
        try
        {
            while (read < buffer.Length)
            {
                int n = await stream.ReadAsync(buffer.AsMemory(read), timeout.Token);
                // The client closed before its headers were complete; nothing is answered or
                // counted.
                if (n == 0)
                {
                    return;
                }
                read += n;
                // Searches all bytes so far, since the blank line that ends the headers may be
                // split across two reads.
                if (Encoding.ASCII.GetString(buffer, 0, read).Contains("\r\n\r\n", StringComparison.Ordinal))
                {
                    break;
                }
            }
            // Counted before the reply is written, so a caller that has its response already sees
            // the new count.
            Interlocked.Increment(ref m_Requests);
            // Content-Length 2 is the size of the "ok" body added below; keep them equal.
            var head = new StringBuilder($"HTTP/1.1 {Status} X\r\nContent-Length: 2\r\nConnection: close\r\n");
            if (Date is { } date)
            {
                head.Append("Date: ").Append(date).Append("\r\n");
            }
            head.Append("\r\nok");
            await stream.WriteAsync(Encoding.ASCII.GetBytes(head.ToString()), timeout.Token);
        }
        catch (Exception e) when (e is OperationCanceledException or IOException)
        {
        }
    }
}
