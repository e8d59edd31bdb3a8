/*
 * Builds the map's event buttons under the HUD node and arranges the ones that share the right
 * edge. BuildEventButtons makes them through EventButton, or through OfferButton, which adds a
 * name tag, a timer and an OfferIcon component on top. Child nodes are looked up again by name, so
 * "body", "medal" and "picture" must keep theirs. StackRightColumn reads the finished buttons and
 * their active state, so it has to run after the build and again when that state changes.
 */
namespace Tarnwick.Game;

// The event buttons: adventure and treasure down the left edge, offers, advertisements and holidays down the right.
public partial class MapMenu
{
    private const float EventColumnX = 438;
    private const float EventColumnTop = 596;
    private const float EventPlateY = -76;

    private void BuildEventButtons(Node hud)
    {
        m_adventureButton = EventButton(hud, "button_adventure", -1, "medal_green", "chart");
        m_adventureTimer = m_adventureButton.Node.Require("body").Plate("timer", EventPlateY);

        m_treasureButton = EventButton(hud, "button_treasure", -1, "medal_sky", "airship");
        var treasure = m_treasureButton.Node.Require("body");
        m_treasureTimeLabel = treasure.Plate("timer", EventPlateY);
        // The second plate hangs 52 below the timer, at -128.
        m_treasureProgressLabel = treasure.Plate("balloons", EventPlateY - 52);
        (m_treasureProgressLabel.Node.X, m_treasureProgressLabel.Node.Width) = (20, 124);
        treasure.Require("balloons").Icon("balloon", Icons.Balloon, -62, 0, 64);
        m_treasurePrizeActiveIcon = treasure.Art("prize_mark", "notice", 58, 56).Pulse(0.15f, 1).Inactive();

        m_buttonOffer = OfferButton(hud, "button_offer", "medal_paper", "purse");
        AddSeal(m_buttonOffer.Node.Require("body"));
        m_halloweenButton = OfferButton(hud, "button_halloween", "medal_plum", "pumpkin");
        m_newYearButton = OfferButton(hud, "button_new_year", "medal_teal", "gift");

        m_buttonHolydays = EventButton(hud, "button_holydays", 1, "medal_paper", "fir");
        m_holidayTimer = m_buttonHolydays.Node.Require("body").Plate("timer", EventPlateY);

        m_buttonShowAds = EventButton(hud, "button_show_ads", 1, "medal_plum", "television");
        m_buttonShowAds.Node.Require("body").Plate("reward", EventPlateY, 120).Text = $"+{Globals.gViewAdPrice}";
    }

    // The seal takes the medal's place, and the purse leans on it.
    private static void AddSeal(Node body)
    {
        body.Require("medal").Active = false;
        body.Require("picture").Destroy();
        var seal = body.Icon("offer_icon", "images/kit/rosette", 0, 12, 176).Turned(8);
        // The seal is created after the name tag and timer, so it is moved to the front of the
        // child list to be drawn behind them.
        seal.SetAsFirstSibling();
        seal.Line("coins_counter_top", 0, 25, 124, 38, Tone.Red).Says(231);
        seal.Line("coins_counter_bottom", 0, -12, 124, 38, Tone.Red).Says(232);
        body.Art("purse", "purse", -96, -24).Scaled(0.5f).Sway(5);
    }

    /// <summary>The buttons of the right edge close ranks under whichever offer is on sale.</summary>
    private void StackRightColumn()
    {
        const float secondRow = EventColumnTop - 220;

        // A third row would cover levels, and the holiday's tutorial needs the room below its button for the arrow.
        bool offer = OfferIcon != null, holiday = m_buttonHolydays.Node.Active;
        // With an offer and a holiday, the advertisement button steps inwards to 438 - 216 = 222
        // and stays in the top row. With an offer alone it keeps the edge and drops to 596 - 220 =
        // 376.
        m_buttonShowAds.Node.X = offer && holiday ? EventColumnX - 216 : EventColumnX;
        m_buttonShowAds.Node.Y = offer && !holiday ? secondRow : EventColumnTop;
        // Without an offer, the holiday button takes the top row only while the advertisement
        // button is inactive.
        m_buttonHolydays.Node.Y = offer || m_buttonShowAds.Node.Active ? secondRow : EventColumnTop;
    }

    private static Button OfferButton(Node hud, string name, string medal, string picture)
    {
        var button = EventButton(hud, name, 1, medal, picture);
        var body = button.Node.Require("body");
        var gleam = body.Icon("blink_image", Particles.Sparkle, 0, 0, 90).Spin(1).Inactive();
        var title = body.Art("name", "tag_red", 0, -64).Sized(164, 50).Line("label_name", 0, 2, 144, 36, Tone.Red);
        var time = body.Plate("timer", -112);
        button.Node.Add(new OfferIcon { m_labelName = title, m_labelTime = time, m_blinkImage = gleam });
        return button;
    }

    /// <summary>
    /// The side is -1 for the left edge and 1 for the right; it mirrors both the position and the
    /// direction of the slide.
    /// </summary>
    private static Button EventButton(Node hud, string name, int side, string medal, string picture)
    {
        var button = hud.Group(name, side * EventColumnX, EventColumnTop, 170, 176).Clickable();
        var body = button.Group("body");
        body.Art("medal", medal).Scaled(0.74f);
        // The random period keeps neighbouring buttons from bobbing in step.
        body.Art("picture", picture, 0, 8).Scaled(0.76f).Bob(5, Chance.Range(2.2f, 3));

        var animator = button.Add<Animator>().On(ShowTrigger, ShowClip).On(HideTrigger, HideClip);
        // The clips slide "body" and not the button itself, so the X that StackRightColumn gives
        // the button survives the animation.
        animator.AddClip(ShowClip, 0.55f).MoveX("body", (0, side * 220), (0.55f, 0, Ease.OutBack)).Fade("", (0, 0), (0.15f, 1));
        animator.AddClip(HideClip, 0.4f).MoveX("body", (0, 0), (0.4f, side * 220, Ease.InBack)).Fade("", (0.3f, 1), (0.4f, 0));
        // The button starts invisible, and the show clip fades it in.
        button.Alpha = 0;
        return button.Require<Button>();
    }
}
