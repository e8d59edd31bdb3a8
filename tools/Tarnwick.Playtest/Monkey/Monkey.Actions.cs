/*
 * Carries out one random player action each time the burst loop calls Act, which either plays
 * tiles or draws from a weighted table. The actions feed input, time or server data to the game
 * through the playtester and write a note to the trail, nearly always before acting, so that a
 * failure's trail ends with what led to it. Every choice comes from the shared dice in order, so
 * adding, dropping or moving a draw changes the rest of the run for a given seed.
 */
namespace Tarnwick.Playtest;

// What a player's hands, desktop and clock can do to the game.
public sealed partial class Monkey
{
    private const double Hour = 3600, Day = 24 * Hour;

    /// <summary>
    /// In seconds. Day stands twice, so it comes up 2 times in 11, and the negative entries put the
    /// clock back.
    /// </summary>
    private static readonly double[] Absences = [1, 30, 400, 1000, 3 * Hour, Day, Day, 4 * Day, 26 * Day, -Hour, -3 * Day];

    /// <summary>
    /// Each read draws a new point, so a caller that needs the same one twice must keep it. Offsets
    /// of up to half the size keep it within the screen's bounds.
    /// </summary>
    private Vector2 Anywhere =>
        Screen.Bounds.Center + Screen.Bounds.Size * new Vector2(dice.Between(-0.5f, 0.5f), dice.Between(-0.5f, 0.5f));

    private void Act()
    {
        // With tiles left and no dialog open, two actions in three go to the tiles; the third
        // falls through to the table below.
        if (game.App.Level is { m_allChips: [_, ..] tiles } && game.App.m_dialogs.Count == 0 && !dice.OneIn(3))
        {
            if (dice.OneIn(3))
                Tap(dice.Pick(tiles).FaceRect.Center, "a tile");
            else
                TakePairs(dice.Next(1, 8));
            return;
        }

        // A case's weight is the gap to the bound before it: TapSomeButton has 114 in 200,
        // BuyTwice 120 - 114 = 6, and Restart the last two, 198 and 199.
        switch (dice.Next(200))
        {
            case < 114: TapSomeButton(); break;
            case < 120: BuyTwice(); break;
            case < 145: Tap(Anywhere, "anywhere"); break;
            case < 151: TakePairs(2); break;
            case < 167: Drag(); break;
            case < 171: Wheel(); break;
            case < 186: Escape(); break;
            case < 187: HearFromServer(); break;
            case < 190: Stutter(); break;
            case < 193: HoldThrough(dice.Pick<Action>(Escape, Stutter, LoseFocus)); break;
            case < 197: LoseFocus(); break;
            case < 198: SetClock(); break;
            default: Restart(killed: dice.OneIn(2)); break;
        }
    }

    /// <summary>Buttons are drawn by name, so that twenty level icons do not crowd out the rest; quitting is made rare.</summary>
    private Node? SomeButton()
    {
        // Trailing digits are cut, so names ending in 1 and in 20 share a group and a group's size
        // does not raise its chance. Exit and yes buttons each stay in for one draw in eight.
        var kinds = game.Tappable.Where(node => node.Name is not ("button_exit" or "button_yes") || dice.OneIn(8))
            .GroupBy(node => node.Name.TrimEnd("0123456789".ToCharArray()), (_, nodes) => nodes.ToList()).ToList();
        return kinds.Count == 0 ? null : dice.Pick(dice.Pick(kinds));
    }

    private void TapSomeButton()
    {
        if (SomeButton() is { } button)
            Tap(Playtester.ReachablePoint(button)!.Value, button.Name);
        else
            Tap(Anywhere, "anywhere");
    }

    private void Tap(Vector2 point, string what)
    {
        // One time in four it taps 2 or 3 times, as the upper bound of Next is exclusive. Later
        // taps hit the same point whatever the first one opened.
        for (int taps = dice.OneIn(4) ? dice.Next(2, 4) : 1; taps > 0; taps--)
        {
            Note($"tap {what} {point:0}");
            game.Tap(point);
            if (taps > 1)
                game.Wait(dice.Between(0, 0.2f));
        }
    }

    private void TakePairs(int count)
    {
        // Stops early when no pair can be taken, so int.MaxValue means as many as possible.
        for (; count > 0 && game.TakePair(); count--)
            Note($"took a pair, {game.Tiles} tiles left");
    }

    private void Drag()
    {
        var (from, to) = (Anywhere, Anywhere);
        Note($"drag {from:0} to {to:0}");
        game.Drag(from, to, dice.Between(0, 0.6f));
    }

    private void Wheel()
    {
        Note("wheel");
        game.Wheel(Anywhere, dice.Next(-8, 9));
    }

    private void Escape()
    {
        Note("escape");
        game.Escape();
    }

    private void Stutter()
    {
        Note("slow frames");
        for (int frames = dice.Next(1, 20); frames > 0; frames--)
            game.Frame(Time.MaxDelta);
    }

    /// <summary>Presses a button, and lets go only when something else has happened.</summary>
    private void HoldThrough(Action meanwhile)
    {
        var button = SomeButton();
        Note($"hold {button?.Name}");
        // The pointer must be in place before the press, and press and release each get a frame of
        // their own, so that meanwhile runs with the button down.
        game.MoveTo(button == null ? Anywhere : Playtester.ReachablePoint(button)!.Value);
        Input.QueueButton(down: true);
        game.Frame();
        meanwhile();
        Input.QueueButton(down: false);
        game.Frame();
    }

    private void LoseFocus()
    {
        double seconds = dice.Pick(Absences);
        Note($"away for {seconds} s");
        game.Away(seconds);
    }

    /// <summary>A slow server's better copy can arrive at any moment of a run, once.</summary>
    private void HearFromServer()
    {
        if (Globals.gWasLoadedProgressFromFb || !dice.OneIn(2))
            return;
        Note("the server's copy arrives");
        // The save is the player's own at this moment, so loading it should lower nothing the
        // ledger guards.
        var reply = new { level = int.MaxValue, save_data = game.User.BuildSaveStrForFB() };
        game.User.LoadFromServerMobileProgressComplete(Playtester.ToJson(reply));
    }

    private void SetClock()
    {
        double seconds = dice.Pick(Absences);
        Note($"clock moved by {seconds} s");
        // Unlike LoseFocus, this moves the time without the game being left.
        game.Host.Clock += TimeSpan.FromSeconds(seconds);
    }

    /// <summary>
    /// The first check also records the islands' results, so the second fails if the restart lost
    /// any of them.
    /// </summary>
    private void Restart(bool killed)
    {
        // A change is written one frame later; only what has had that frame must survive a kill.
        ledger.CheckAll();
        game.Frame();
        double seconds = dice.Pick(Absences);
        Note($"{(killed ? "killed" : "closed")}, started {seconds} s later");
        game.Restart(seconds, killed);
        ledger.CheckAll();
    }
}
