/*
 * Checks WebGet.GetAsync against addresses it must reject and against small TCP listeners on the
 * loopback interface, so no outside server is needed. Failures are expected as a result with
 * Succeeded false and an Error text, not as an exception.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Hunt.Engine.Tests.Device;

public sealed class WebGetTests
{
    [Theory]
    [InlineData("ftp://127.0.0.1/")]
    [InlineData("file:///etc/passwd")]
    [InlineData("not a url")]
    public async Task OnlyHttpAddressesAreRequested(string url)
    {
        var result = await WebGet.GetAsync(url, TimeSpan.FromSeconds(1));
        Assert.False(result.Succeeded);
        Assert.Contains("http", result.Error);
    }

    [Fact]
    public async Task HeadersComeBackByNameAndRedirectsAreNotFollowed()
    {
        // Port 0 lets the system pick a free port, which is read back after Start, so parallel
        // runs do not collide.
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        int port = ((IPEndPoint)listener.LocalEndpoint).Port;
        // The server side runs as its own task because the request below cannot finish until
        // someone accepts and answers it.
        var serve = Task.Run(async () =>
        {
            using var client = await listener.AcceptTcpClientAsync();
            var stream = client.GetStream();
            var buffer = new byte[4096];
            _ = await stream.ReadAsync(buffer);
            await stream.WriteAsync(Encoding.ASCII.GetBytes("HTTP/1.1 302 Found\r\nLocation: http://127.0.0.1:1/\r\nDate: Sun, 01 Mar 2026 04:00:00 GMT\r\nContent-Length: 0\r\nConnection: close\r\n\r\n"));
        });
        var result = await WebGet.GetAsync($"http://127.0.0.1:{port}/", TimeSpan.FromSeconds(5));
        // Awaiting the server task brings up any exception it had, and the limit stops a hang.
        await serve.WaitAsync(TimeSpan.FromSeconds(5));
        Assert.False(result.Succeeded);
        // Getting the 302 itself shows that the Location target was not requested.
        Assert.Equal(302, result.StatusCode);
        Assert.Equal("Sun, 01 Mar 2026 04:00:00 GMT", result.Headers["Date"]);
    }

    [Fact]
    public async Task ASilentServerTimesOut()
    {
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        int port = ((IPEndPoint)listener.LocalEndpoint).Port;
        // The listener never accepts, but the system still completes the connection from its
        // backlog. No answer follows, so only the 300 ms limit can end the call.
        var result = await WebGet.GetAsync($"http://127.0.0.1:{port}/", TimeSpan.FromMilliseconds(300));
        Assert.False(result.Succeeded);
        Assert.Equal("timed out", result.Error);
    }
}
