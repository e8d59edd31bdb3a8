using System.Collections.Concurrent;
using System.Collections.Specialized;
using System.Net;
using System.Net.Sockets;
using System.Web;

namespace Tarnwick.Tests.Hosting;

/// <summary>A real HTTP server on this machine that notes every request and answers as it is told.</summary>
internal sealed class LoopbackServer : IDisposable
{
    private readonly HttpListener listener;

    public LoopbackServer(Func<Request, Reply> answer)
    {
        (listener, Address) = Listen();
        _ = Task.Run(() => Serve(answer));
    }

    public string Address { get; }

    public ConcurrentQueue<Request> Requests { get; } = [];

    public void Dispose() => listener.Close();

    // The listener cannot pick a port itself, and another process may take a free one before it does.
    private static (HttpListener, string) Listen(int triesLeft = 5)
    {
        using var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        string address = $"http://{probe.LocalEndpoint}/";
        probe.Stop();

        var listener = new HttpListener { Prefixes = { address } };
        try
        {
            listener.Start();
            return (listener, address);
        }
        catch (HttpListenerException)
        {
            listener.Close();
            if (triesLeft == 1)
                throw;
        }
        return Listen(triesLeft - 1);
    }

    private async Task Serve(Func<Request, Reply> answer)
    {
        while (listener.IsListening)
        {
            var context = await listener.GetContextAsync();
            using var body = new StreamReader(context.Request.InputStream);
            var form = HttpUtility.ParseQueryString(await body.ReadToEndAsync());
            var request = new Request(context.Request.HttpMethod, context.Request.RawUrl!, context.Request.ContentType, form);
            var reply = answer(request);
            Requests.Enqueue(request);
            if (reply.Body == null)
                continue;

            // Chunked, so that only reading it can tell how long it is.
            (context.Response.StatusCode, context.Response.SendChunked) = (reply.Status, true);
            _ = context.Response.OutputStream.WriteAsync(reply.Body).AsTask().ContinueWith(_ => context.Response.Close());
        }
    }

    public sealed record Request(string Method, string Url, string? ContentType, NameValueCollection Form);

    /// <summary>Without a body the request is left waiting for good.</summary>
    public sealed record Reply(byte[]? Body, int Status = 200);
}
