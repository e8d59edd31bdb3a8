using System.Text;

namespace Tarnwick.Game;

// Form posts to the progress server.
public partial class GameApp
{
    private const int LastPostAttempt = 2;

    /// <summary>Posts to a server script, when a server is configured. A post that keeps failing never calls back.</summary>
    public void CallPhpScript(string script, int attempt, Action<string>? onComplete, Dictionary<string, string>? parametrs)
    {
        if (GameRun.Options.ProgressServerAddress != "")
            SendDataToPhpScript(script, attempt, onComplete, parametrs);
    }

    private static void SendDataToPhpScript(string url, int attempt, Action<string>? onComplete, Dictionary<string, string>? parametrs)
    {
        // The random query keeps caches on the way from answering in the server's place.
        var address = $"{GameRun.Options.ProgressServerAddress}zembrak/php_scripts/{url}?{Chance.Range(0, 10_000_000)}";
        GameRun.Services.Web.PostForm(address, parametrs ?? [], reply =>
        {
            if (reply.Error is null)
            {
                onComplete?.Invoke(Encoding.ASCII.GetString(reply.Body));
                return;
            }

            Log.Write(reply.Error);
            if (attempt < LastPostAttempt)
                SendDataToPhpScript(url, attempt + 1, onComplete, parametrs);
        });
    }
}
