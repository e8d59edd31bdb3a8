/*
 * Builds the bottom shelf and its locker, task and twilight buttons. BuildShelf makes the group
 * first, because ShelfButton adds to it; each Build method then fills the bare medallion it is
 * given and returns its Button. The animator clips address nodes by name, so renaming "rays",
 * "body" or a mark breaks the clip that uses it. Colours and pictures for day or twilight are
 * chosen once, during the build.
 */
namespace Tarnwick.Game;

// The shelf at the bottom and its three medallions.
public partial class MapMenu
{
    private void BuildShelf(Node hud)
    {
        m_hudButtons = hud.Group("hud_buttons", 0, -830, Screen.Width, 260);
        m_hudButtons.SortsAsUnit = true;
        m_hudButtons.Art("shelf", "shelf", 0, -55).Material = Globals.IsTwilight ? Material.Twilight : null;
        m_buttonLocker = BuildLockerButton(ShelfButton("button_locker", "medal_teal"));
        m_buttonTask = BuildTaskButton(ShelfButton("button_task", "medal_green"));
        m_buttonTwilight = BuildTwilightButton(ShelfButton("button_twilight", Globals.IsTwilight ? "medal_sky" : "medal_night"));
    }

    private Node ShelfButton(string name, string medal)
    {
        var button = m_hudButtons.Group(name, 0, 0, 210, 220).Clickable();
        // The rays are added before the body so that they lie behind it, and start transparent;
        // the "open" and "complete" clips fade them in.
        button.Rays(0, 10, 400).Name = "rays";
        button.Require("rays").Alpha = 0;
        button.Art("body", medal, 0, 10);
        return button;
    }

    private static Button BuildLockerButton(Node button)
    {
        var body = button.Require("body");
        body.Art("closed", "book_closed", 0, 2).Scaled(0.92f);
        var open = body.Group("open").Inactive();
        open.Art("book", "book_open", 0, -36);
        open.Art("flask", "flask", 0, 30).Bob(10, 1.6f).Sway(6, 2.2f);
        open.Twinkles(0, 30, 170, 130);
        open.Art("notice", "notice", 76, 74).Pulse(0.12f, 1);

        var animator = button.Add(new Animator { ReturnsToRest = true });
        animator.AddClip("stay", 0.3f).Scale("body", (0, 0.9f), (0.3f, 1, Ease.OutBack));
        // The open book appears at 0.5 s and the closed one goes at 0.6 s, so for a tenth of a
        // second they overlap and the medallion is not left empty.
        animator.AddClip("open", 0.9f)
            .Shake("closed").Show("closed", (0, 1), (0.6f, 0)).PopOut("closed", 0.35f)
            .Show("open", (0, 0), (0.5f, 1)).PopIn("open", 0.5f)
            .Fade("rays", (0.4f, 0), (0.9f, 1));
        return button.Require<Button>();
    }

    private Button BuildTaskButton(Node button)
    {
        var body = button.Require("body");
        var scroll = body.Art("scroll", "scroll", 0, 6).Scaled(0.86f);
        var icon = scroll.Art("task_icon", "tasks/passnlevels").Require<Image>();
        // The component is handed the icon image together with the sprites of the "tasks/" folder,
        // so it can swap the picture placed above for another.
        button.Add(new TaskButton { m_taskIconImg = icon, m_taskSrites = Resources.SpritesUnder(HudArt.Folder + "tasks/") });
        m_taskTimer = button.Plate("timer", 112);

        var bar = button.Art("progress", "tag", 0, -86).Sized(184, 50);
        bar.Art("imageProgress", "tag_fill", 0, 2);
        m_buttonTaskProgress = bar.Add<ProgressBar>();
        m_taskProgressLabel = bar.Line("text_label", 0, 2, 160, 34);

        // The marks share one spot and start inactive; the clip for each outcome shows its own
        // mark by name.
        foreach (var mark in new[] { "done", "failed", "notice" })
            body.Art(mark, mark, 84, 34).Inactive();
        var animator = button.Add(new Animator { ReturnsToRest = true });
        animator.AddClip("stay", 0.1f);
        animator.AddClip("complete", 0.6f).Show("done", (0, 1)).PopIn("done").Shake("scroll")
            .Fade("rays", (0, 0), (0.6f, 1)).Fade("timer", (0, 0));
        animator.AddClip("lose", 0.6f).Show("failed", (0, 1)).PopIn("failed").Rotate("scroll", (0, 0), (0.6f, -12, Ease.OutBounce));
        // The notice grows to 1.3 by 0.25 s, settles at 1 by 0.5 s and keeps that size until the
        // loop restarts at 2.4 s.
        animator.AddClip("new_task", 2.4f).Loop().Show("notice", (0, 1)).Shake("scroll").Scale("notice", (0, 1), (0.25f, 1.3f), (0.5f, 1));
        return button.Require<Button>();
    }

    /// <summary>By day it shows the moon and by night the sun: where a press leads.</summary>
    private static Button BuildTwilightButton(Node button)
    {
        // The picture sways inside the "light" group while the clips turn and scale the group, so
        // the two motions do not overwrite each other's rotation.
        button.Require("body").Group("light").Art("picture", Globals.IsTwilight ? "sun" : "moon").Sway(6, 4);
        // Day and night triggers lead to the same clips, since only the picture differs.
        var animator = button.Add<Animator>()
            .On("NIGHT_OPEN", "rise").On("DAY_OPEN", "rise").On("DAY_OPENING_STAY", "stay").On("NIGHT_CLOSE", "set").On("DAY_CLOSE", "set");
        animator.AddClip("stay", 0.1f);
        animator.AddClip("rise", 0.9f).Scale("light", (0, 1), (0.3f, 1.25f), (0.9f, 1, Ease.OutBack)).Shake("light", 0.2f, 14);
        animator.AddClip("set", 0.8f).Rotate("light", (0, 0), (0.8f, -360, Ease.InCubic)).PopOut("light", 0.2f, 0.6f);
        return button.Require<Button>();
    }
}
