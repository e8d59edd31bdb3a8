namespace Tarnwick.Game;

/// <summary>The one test that an address must pass before the game fetches or opens it.</summary>
public static class WebAddress
{
    public static bool IsHttp(string address) =>
        Uri.TryCreate(address, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps);
}
