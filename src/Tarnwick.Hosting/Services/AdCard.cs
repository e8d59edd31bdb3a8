/*
 * Covers the game with a card whose countdown runs 5 seconds for a rewarded ad and 3 for an
 * interstitial. Open builds it on a new node, a tween feeds ShowProgress, and the tween's end
 * swaps the countdown for the done button. That button, the close button of a rewarded ad and the
 * back key all go through OnBack, which passes Finish the answer.
 */
namespace Tarnwick.Hosting;

/// <summary>The stand-in for an advertisement: a postcard with a countdown. It answers whether it was watched to the end.</summary>
public sealed class AdCard : Overlay
{
    public const string NodeName = "ad_card";

    private const float RewardedSeconds = 5;
    private const float InterstitialSeconds = 3;

    private AdKind kind;
    private Node countdown = null!;
    private Node done = null!;
    private Label seconds = null!;
    private ProgressBar bar = null!;
    private int shownSeconds;

    /// <summary>
    /// The done button's active state is the record that the countdown ended, so activating it
    /// sooner would answer true for an unfinished ad.
    /// </summary>
    private bool Watched => done.Active;

    public static void Open(AdKind kind, Action<bool> answered) => new Node(NodeName).Add<AdCard>().Build(kind, answered);

    // The game pays for an interstitial however it closes, so that kind cannot be closed early at all.
    protected override void OnBack()
    {
        if (Watched || kind == AdKind.Rewarded)
            Finish(Watched);
    }

    private void Build(AdKind adKind, Action<bool> answered)
    {
        kind = adKind;
        bool rewarded = kind == AdKind.Rewarded;
        var card = Begin(0, 920, 1280, answered);
        BuildPostcard(card.Picture("postcard", StoreKit.Folder + "postcard", 0, 245));
        card.Header(Tone.Violet).Says(2710);
        card.Text("label_note", 0, -165, 760, 190, 44).Says(2711);

        countdown = card.Group("countdown", 0, -385);
        bar = countdown.Bar("bar", Tone.Gold, 40, 0, 620, 70);
        seconds = countdown.Badge("seconds", -290, 0, 130).Require<Label>("text_label");
        done = card.PillButton("button_ad_done", Tone.Green, 0, -440, 600, 160).WithCaption(rewarded ? 2713 : 2714).Inactive();
        Dialog.WireButton(done.Require<Button>(), OnBack);
        if (rewarded)
        {
            countdown.Text("label_warning", 0, -120, 760, 80, 40).Says(2712);
            Dialog.WireButton(card.CloseButton().Require<Button>(), OnBack);
        }

        float length = rewarded ? RewardedSeconds : InterstitialSeconds;
        Node.TweenValue(0, 1, length, share => ShowProgress(share, length)).Then(() =>
        {
            (countdown.Active, done.Active) = (false, true);
            done.PopIn();
        });
    }

    private static void BuildPostcard(Node postcard)
    {
        postcard.Picture("galleon", StoreKit.Folder + "bundle_6", 200, 70).Bob(18).Sway(3);
        postcard.WhiteText("label_slogan", 0, -222, 720, 80, 54, Tone.Blue).Says(2715);
    }

    private void ShowProgress(float share, float length)
    {
        bar.SetProgress(share, false, 1);
        // Rounds up, so 0 appears only at the very end: halfway through 5 seconds, 2.5 are left
        // and the label reads 3.
        int left = (int)MathF.Ceiling((1 - share) * length);
        // The label is rewritten only when the whole second changes, not at each step of the
        // tween.
        if (left != shownSeconds)
            (shownSeconds, seconds.Text) = (left, Stored.Text(left));
    }
}
