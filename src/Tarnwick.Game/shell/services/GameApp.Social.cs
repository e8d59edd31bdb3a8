/*
 * Connects the game to the social network for log-in, the player's picture and sharing.
 * InitFacebookSDK has to succeed first, as log-in and sharing do nothing until the service is
 * initialised. A log-in ends in AuthCallback, which stores the user id, refreshes what is on
 * screen, exchanges progress with the server and asks for the picture. The picture takes two
 * requests, one for its address and one for its bytes.
 */
namespace Tarnwick.Game;

// The social network: log-in, the player's picture and sharing.
public partial class GameApp
{
    private const string SocialLogTag = "<color = yellow>[ FB ]: </color>";
    private const int AvatarSize = 50;

    private static ISocialService Social => GameRun.Services.Social;

    public void InitFacebookSDK()
    {
        if (Globals.gUdpBuild)
            return;
        // Once the service is initialised, a further call only activates it. The second callback
        // stops game time while the game is hidden and then sets the scale to 1, whatever it was
        // before.
        if (Social.IsInitialized)
            Social.ActivateApp();
        else
            Social.Initialize(InitCallback, isGameShown => Time.Scale = isGameShown ? 1 : 0);
    }

    public bool IsFacebookLogin() => Social.IsLoggedIn;

    public void FacebookLogin()
    {
        if (Social.IsInitialized)
            Social.LogIn(["public_profile", "email"], AuthCallback);
    }

    public void GetPlayerAvatarFromFB() => Social.Get("me?fields=picture&type=square&height=128&width=128", GetPlayerAvatarCallback);

    /// <summary>Shares the page of the current island, or of the finished holiday.</summary>
    public void FacebookShare(bool fromHolyday)
    {
        var site = GameRun.Options.SharePagesAddress;
        if (!Social.IsInitialized || site == "")
            return;
        // Island 4 gives "island_4.html"; the holiday page does not depend on the island.
        var page = fromHolyday ? "isl_comp_wallpost_new_year.html" : $"island_{Globals.gCurrentIslandId}.html";
        Social.ShareLink(site + "zembrak_fb/fb_page/mobile_wall_posts/" + page, "", "", FeedCallback);
    }

    /// <summary>Downloads the player's picture for the map's avatar, which keeps its old one when anything goes wrong.</summary>
    public void LoadUserImage(string imageUrlStr)
    {
        // The address comes out of a network reply, so anything but http(s) is refused before a
        // download starts.
        if (!WebAddress.IsHttp(imageUrlStr))
        {
            CommonFunctions.Fail("The picture's address is not http(s)");
            return;
        }

        GameRun.Services.Web.Download(imageUrlStr, reply =>
        {
            // The map is looked up when the reply arrives, not when the download starts; if the
            // player has left it by then, the picture is dropped without a complaint.
            if (reply.Error is not null || Texture.Decode(reply.Body) is not { } picture)
                CommonFunctions.Fail();
            else if (Map is { } map)
                map.m_avatarImage.Own(new Sprite(picture, new Vector2(AvatarSize)));
        });
    }

    /// <summary>
    /// A player still logged in from before only has the user id stored here; the progress exchange
    /// and the picture belong to AuthCallback.
    /// </summary>
    private static void InitCallback()
    {
        if (!Social.IsInitialized)
        {
            Log.Write(SocialLogTag + "Failed to initialize the social network");
            return;
        }

        Social.ActivateApp();
        if (Social.IsLoggedIn)
            TakeUserId();
    }

    private void AuthCallback(SocialResult result)
    {
        // The service's own log-in state decides the outcome; the result is used only for the log.
        if (!Social.IsLoggedIn)
        {
            foreach (var line in (string[])[result.Error, result.RawResult, result.ToString(), "User cancelled login"])
                Log.Write(SocialLogTag + line);
            return;
        }

        TakeUserId();
        Map?.InitFBIconVisible();
        GetDialog<OptionsDialog>()?.InitFbObjects();
        // The server's progress is requested before the local one is sent, so keep this order: a
        // save issued first could replace what was to be read.
        m_user.LoadFromServerMobileProgress();
        m_user.SaveToServerMobileProgress();
        GetPlayerAvatarFromFB();
    }

    private static void TakeUserId()
    {
        Globals.gFacebookId = Social.UserId;
        Log.Write(SocialLogTag + "User id:" + Globals.gFacebookId);
    }

    /// <summary>
    /// Expects the address nested as picture, data, url, and checks each level because the values
    /// are untyped.
    /// </summary>
    private void GetPlayerAvatarCallback(SocialResult result)
    {
        if (result.Error != "" || result.Values.GetValueOrDefault("picture") is not IReadOnlyDictionary<string, object?> picture)
        {
            CommonFunctions.Fail(result.Error);
            return;
        }

        // Set to null up front because TryGetValue is skipped when "data" is no dictionary; the
        // check of the address below then handles that case too.
        object? url = null;
        if (picture.GetValueOrDefault("data") is not IReadOnlyDictionary<string, object?> data || !data.TryGetValue("url", out url))
            CommonFunctions.Fail();
        if (url is string { Length: > 0 } address)
            LoadUserImage(address);
        else
            CommonFunctions.Fail("Url is empty!");
    }

    /// <summary>
    /// The outcome is only logged, and a cancelled share is written as an error even when it
    /// carries no message.
    /// </summary>
    private static void FeedCallback(SocialResult result) =>
        Log.Write(result.Cancelled || result.Error != "" ? "ShareLink Error: " + result.Error : "ShareLink success!");
}
