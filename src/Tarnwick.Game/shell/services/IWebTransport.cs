namespace Tarnwick.Game;

/// <summary>HTTP requests, run off the frame loop.</summary>
public interface IWebTransport
{
    /// <summary>Posts the fields as a URL-encoded form.</summary>
    void PostForm(string address, IReadOnlyDictionary<string, string> fields, Action<WebReply> done);

    void Download(string address, Action<WebReply> done);
}

/// <summary>The body of a reply, or the text of a network or HTTP error.</summary>
public sealed record WebReply(byte[] Body, string? Error = null)
{
    public static WebReply Failed(string error) => new([], error);
}
