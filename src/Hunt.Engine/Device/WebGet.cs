using System.Net.Http;

namespace Hunt.Engine.Device;

/// <summary>
/// A plain HTTP(S) GET that reports the status and the response headers and reads no body; the
/// trusted clock uses it for the server's "Date" header. Only http and https addresses are taken;
/// redirects are not followed. Safe to await from any thread; routines wait on the task.
/// </summary>
public static class WebGet
{
    private static readonly HttpClient s_Client = new(new SocketsHttpHandler
    {
        AllowAutoRedirect = false,
        UseCookies = false,
        PooledConnectionLifetime = TimeSpan.FromMinutes(5),
        MaxResponseHeadersLength = 64,
    })
    {
        Timeout = Timeout.InfiniteTimeSpan,
    };

    /// <summary>Sends the request; never throws: failures come back as a result with <see cref="WebGetResult.Error"/>.</summary>
    public static async Task<WebGetResult> GetAsync(string url, TimeSpan timeout, CancellationToken cancel = default)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            return WebGetResult.Failed("not an http(s) address: " + url);
        }
        using var timer = CancellationTokenSource.CreateLinkedTokenSource(cancel);
        timer.CancelAfter(timeout);
        try
        {
            using var request = new HttpRequestMessage(HttpMethod.Get, uri);
            using var response = await s_Client.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, timer.Token).ConfigureAwait(false);
            var headers = new Dictionary<string, string>(StringComparer.Ordinal);
            foreach (var header in response.Headers.Concat(response.Content.Headers))
            {
                headers[header.Key] = string.Join(", ", header.Value);
            }
            return new WebGetResult(response.IsSuccessStatusCode, (int)response.StatusCode, headers, response.IsSuccessStatusCode ? null : "status " + (int)response.StatusCode);
        }
        catch (OperationCanceledException) when (!cancel.IsCancellationRequested)
        {
            return WebGetResult.Failed("timed out");
        }
        catch (Exception e) when (e is HttpRequestException or IOException or OperationCanceledException)
        {
            return WebGetResult.Failed(e.Message);
        }
    }
}
