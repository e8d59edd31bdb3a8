/*
 * Builds the win card and the clips that run it. BuildCard, which a derived dialog calls, sets up
 * backdrop, card, star places, buttons and confetti, and then hands over to AddShow, which finds
 * the window and backdrop by name and so needs them built. The show clip brings the card in and
 * calls Celebrate, ShowStars, SaveResult and EndShow at set times. The stay clip puts the card
 * straight into its final state, and the hide clip takes it away.
 */
namespace Tarnwick.Game;

public abstract partial class VictoryDialog
{
    /// <summary>How far below the card's top the middle of the stars lies, and where they end.</summary>
    protected const float StarsDepth = 270, StarsEnd = 400;

    private const string HideClip = "win_dialog_hide";
    private const string Window = "window";
    private const float StarsTime = 0.55f;
    private const int ToMapTextId = 209;

    /// <summary>
    /// Both show and stay call Celebrate; this flag keeps the cat and the confetti from starting
    /// twice when one clip follows the other.
    /// </summary>
    private bool m_celebrated;

    /// <summary>
    /// Builds the card with its cat, stars and buttons, and the show, which ends after <paramref name="showTime"/> seconds.
    /// Returns the card; its lowest 230 units belong to the buttons.
    /// </summary>
    protected Node BuildCard(float height, int titleTextId, float showTime)
    {
        var backdrop = Node.Group("backdrop", 0, height / 2 - 100);
        backdrop.Rays(0, 0, 2300, (Globals.IsTwilight ? Palette.Violet : Palette.Sunlight).WithAlpha(0.4f));
        backdrop.Glow(0, 140, 900, Palette.Sunlight.WithAlpha(0.45f));
        backdrop.Twinkles(0, 200, 1000, 600);

        var card = Node.Group(Window, 0, -130);
        card.FadesAsUnit = true;
        card.Card(900, height);
        card.Header(DialogArt.ModeTone).Says(titleTextId);
        m_catAnim = card.CatOverCard(waits: true).Require<Animator>();
        for (var i = 0; i < 3; i++)
            BuildStar(card, i, height / 2 - StarsDepth);

        // Heights are measured from the card's middle, so this is 146 units above its lower edge:
        // a card 1000 high gives -354.
        var buttonsY = 146 - height / 2;
        m_buttonReplay = card.PillButton("button_replay", Tone.Blue, -190, buttonsY, 364)
            .WithCaption(TextIds.Replay).WithHeart().Require<Button>();
        m_buttonToMap = card.PillButton("button_to_map", Tone.Green, 190, buttonsY, 364).WithCaption(ToMapTextId).Require<Button>();
        Node.Confetti(0, height / 2 - 170).Wait().Node.SiblingIndex = card.SiblingIndex;
        Node.Size = card.Size;
        AddShow(Node.Add<Animator>(), showTime);
        return card;
    }

    private void BuildStar(Node card, int index, float y)
    {
        // Index 0, 1, 2 becomes side -1, 0, 1. The outer stars stand 245 units aside and 38 lower
        // than the middle one, at size 210 instead of 270, and turned by 14 either way.
        var side = index - 1;
        var size = side == 0 ? 270 : 210;
        var place = card.Group($"star_place_{index + 1}", side * 245, side == 0 ? y + 12 : y - 26).Turned(side * -14);
        place.Icon("empty", Icons.StarEmpty, 0, 0, size * 0.94f);
        m_starsObjPlacement.Add(place);

        var star = place.Group($"star_{index + 1}");
        var body = star.Group("body");
        body.Glow(0, 0, size * 1.7f, Palette.Gold.WithAlpha(0.55f)).Pulse(0.12f, 1.8f);
        body.Icon("icon", Icons.Star, 0, 0, size).Shine();
        // Only the empty place shows until the star's own clip fades the body in.
        body.Alpha = 0;
        star.Shockwave(0, 0, size).Wait();
        star.SparkleBurst(0, 0, size).Wait();
        // The star falls from 2.6 times its size, lands at 0.2 s together with the particles, and
        // settles by 0.6 s. Its sound starts 0.05 s before the landing.
        star.Add<Animator>().AddClip("show", 0.6f)
            .Fade("body", (0, 0), (0.12f, 1))
            .Scale("body", (0, 2.6f), (0.2f, 0.86f, Ease.InQuad), (0.36f, 1.1f), (0.6f, 1))
            .Rotate("body", (0, 70), (0.2f, 0, Ease.InQuad))
            .At(0.15f, _ => SoundsManager.Play($"star_{index + 1}"))
            .At(0.2f, CommonFunctions.PlayAllParticleSystems);
        m_starsObj.Add(star);
    }

    private void AddShow(Animator animator, float showTime)
    {
        // Hidden from the start, so that neither is seen at full strength before its fade begins.
        Node.Require(Window).Alpha = Node.Require("backdrop").Alpha = 0;

        // The rays take over from the banner's, so that the screen is not empty while the card is awaited.
        Node.Require("backdrop").FadeTo(1, ShowDelay);

        var show = animator.AddClip("show", showTime)
            .Fade(Window, (0, 0), (0.15f, 1)).Scale(Window, (0, 0.5f), (0.45f, 1, Ease.OutBack))
            .At(0.3f, _ => Celebrate())
            .At(StarsTime, _ => ShowStars())
            .At(showTime, _ => m_isAccelerated = true)
            .At(showTime, _ => EndShow());
        // Played in place of show, this clip still makes the Celebrate and SaveResult calls, all
        // at its start, so the result is saved without the wait.
        var stay = animator.AddClip("stay", 0.1f).Fade(Window, (0, 1)).Scale(Window, (0, 1)).At(0, _ => Celebrate());

        // From -1, so that even a win without a star gets its music back.
        foreach (var index in Enumerable.Range(-1, 4))
        {
            // The indices run from -1 to 2. The first call comes one StarInterval after StarsTime
            // and the last one four intervals after it.
            show.At(StarsTime + StarInterval * (index + 2), _ => SaveResult(index));
            stay.At(0, _ => SaveResult(index));
        }

        // Binds the hide trigger to the clip named by HideClip. The card shrinks from the start
        // but fades only from 0.25 s on, and the backdrop is gone at 0.4 s, just before the clip
        // ends.
        animator.On("hide", HideClip).AddClip(HideClip, 0.45f)
            .Scale(Window, (0, 1), (0.45f, 0.4f, Ease.InBack)).Fade(Window, (0.25f, 1), (0.45f, 0)).Fade("backdrop", (0, 1), (0.4f, 0));
    }

    private void Celebrate()
    {
        if (m_celebrated)
            return;

        m_celebrated = true;
        ShowCat();
        Node.Require<ParticleEmitter>("confetti").Play();
    }
}
