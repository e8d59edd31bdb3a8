using System.Text;

namespace Tarnwick.Hosting;

/// <summary>The stand-in's account. Without an id, one is made up at the first log-in.</summary>
public sealed record LocalAccount(string Id = "", string PictureAddress = "");

/// <summary>A social network with one local account, which stays logged in from run to run.</summary>
public sealed class LocalSocial(IHost host, LocalAccount account, ServiceCallbacks callbacks) : ISocialService
{
    /// <summary>Exists once the player has logged in, and holds the made-up id.</summary>
    public const string FileName = "local_account.txt";

    private string madeUpId = "";

    public bool IsInitialized { get; private set; }

    public bool IsLoggedIn => madeUpId != "";

    public string UserId => account.Id != "" ? account.Id : madeUpId;

    // Answers at once, since the map asks who is logged in before a posted answer would arrive.
    public void Initialize(Action done, Action<bool> gameShown)
    {
        madeUpId = Encoding.UTF8.GetString(host.Data.Read(FileName) ?? []).Trim();
        IsInitialized = true;
        done();
    }

    public void ActivateApp() { }

    public void LogIn(IReadOnlyList<string> readPermissions, Action<SocialResult> done)
    {
        var content = new SheetContent(2720, Icons.Home, "", 2721) { NameId = 2722 };
        ConfirmSheet.Open(content, confirmed => callbacks.Post(() =>
        {
            if (confirmed && !IsLoggedIn)
            {
                madeUpId = $"local-{Guid.NewGuid():N}";
                host.Data.Write(FileName, Encoding.UTF8.GetBytes(madeUpId));
            }

            done(new SocialResult { Cancelled = !confirmed });
        }));
    }

    /// <summary>The account has nothing to read but its picture. Having none is no error, so that request goes unanswered.</summary>
    public void Get(string path, Action<SocialResult> done)
    {
        if (account.PictureAddress != "")
            callbacks.Post(() => done(new SocialResult { Values = Entry("picture", Entry("data", Entry("url", account.PictureAddress))) }));
    }

    public void ShareLink(string address, string title, string description, Action<SocialResult> done)
    {
        host.OpenAddress(address);
        callbacks.Post(() => done(new SocialResult()));
    }

    private static Dictionary<string, object?> Entry(string name, object value) => new() { [name] = value };
}
