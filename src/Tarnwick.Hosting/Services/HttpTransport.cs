namespace Tarnwick.Hosting;

/// <summary>Real HTTP on the thread pool, with the system's certificate checks. A slow or oversized reply is an error.</summary>
public sealed class HttpTransport(ServiceCallbacks callbacks, TimeSpan timeout) : IWebTransport
{
    /// <summary>Several times the copy of a player who has finished everything.</summary>
    public const int MaxReplyBytes = 2 * 1024 * 1024;

    // Most runs never send anything, and should not pay for the client at start-up.
    private static readonly Lazy<HttpClient> Client = new(() => new HttpClient { MaxResponseContentBufferSize = MaxReplyBytes });

    public void PostForm(string address, IReadOnlyDictionary<string, string> fields, Action<WebReply> done) =>
        Start(HttpMethod.Post, address, fields, done);

    public void Download(string address, Action<WebReply> done) => Start(HttpMethod.Get, address, null, done);

    private void Start(HttpMethod method, string address, IReadOnlyDictionary<string, string>? fields, Action<WebReply> done) =>
        Task.Run(async () =>
        {
            var reply = WebAddress.IsHttp(address) ? await Send(method, address, fields) : WebReply.Failed("Not an http(s) address");
            callbacks.Post(() => done(reply));
        });

    private async Task<WebReply> Send(HttpMethod method, string address, IReadOnlyDictionary<string, string>? fields)
    {
        try
        {
            using var limit = new CancellationTokenSource(timeout);
            using var body = fields != null ? new FormUrlEncodedContent(fields) : null;
            using var request = new HttpRequestMessage(method, address) { Content = body };
            using var response = await Client.Value.SendAsync(request, limit.Token);
            return response.IsSuccessStatusCode
                ? new WebReply(await response.Content.ReadAsByteArrayAsync(limit.Token))
                : WebReply.Failed($"HTTP {(int)response.StatusCode}");
        }
        catch (OperationCanceledException)
        {
            return WebReply.Failed("Request timeout");
        }
        catch (Exception error) when (error is HttpRequestException or IOException or UriFormatException)
        {
            return WebReply.Failed(error.Message);
        }
    }
}
