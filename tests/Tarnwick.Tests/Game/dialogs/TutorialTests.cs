/*
 * Leads a player through the tutorial lessons on the map, on the board and over the win dialog.
 * ReadTutorial goes through the phrases; the tests expect false where a lesson then waits for the
 * player's own action, and true where it ends by being read. A test therefore follows a false with
 * the tap or move that the lesson asks for. Several tests finish by checking Game.Asserts, so a
 * lesson that works but reports a failure on the way does not pass.
 */
using Tarnwick.Game;
using Tarnwick.Playtest;

namespace Tarnwick.Tests.Dialogs;

public class TutorialTests : GameTest
{
    [Theory]
    [InlineData(2f)]
    [InlineData(0f)] // far ahead of the cat
    public void A_newcomer_is_led_through_the_first_level_to_the_first_potion(float secondsPerPair)
    {
        Game.Wait(8);
        Game.Tap("level_1");
        Game.StartFromCard();
        Assert.False(Game.ReadTutorial());

        // False is expected although the tiles are gone: the lesson is still open, and the win
        // dialog comes only after it has been read.
        Assert.False(Game.ClearBoard(secondsPerPair));
        Assert.True(Game.ReadTutorial());

        var win = Game.WaitForDialog<WinDialog>();
        Game.WaitForPhrase();
        // The way to the map has to stay invisible while the lesson over the win dialog is unread;
        // WaitForButtons below waits for it to appear.
        Assert.Equal(0, win.m_buttonToMap.Node.Alpha);
        Assert.True(Game.ReadTutorial());
        Game.WaitForButtons(win);

        Game.Tap("button_to_map");
        Game.WaitUntil(() => Game.App.Map != null && Game.Dialogs.Contains(DialogNames.Tutorial), 60);
        Assert.False(Game.ReadTutorial());
        Game.Tap(Game.App.Map!.m_buttonLocker.Node);
        Game.WaitForDialog<LevelLockerDialog>();
        // Compares the whole list, so the lesson must have left when the locker opened.
        Assert.Equal([DialogNames.LevelLocker], Game.Dialogs);
        Assert.Empty(Game.Asserts);
    }

    [Fact]
    public void A_board_cleared_under_a_lesson_is_won_when_it_closes()
    {
        Game.PrepareAt(1, 3).EnterLevel(1, 3);
        // With a delay of 15 and without being modal, the lesson leaves the board free to be
        // cleared at zero seconds per pair.
        Game.App.m_board.StartDialog<TutorialDialog>(DialogNames.Tutorial, delay: 15, modal: false)!.Init("use_undo");
        Assert.False(Game.ClearBoard(0));
        // The back key must not lose the lesson, for it is read to its end next, and only then is
        // the win due.
        Game.Escape();

        Assert.True(Game.ReadTutorial());

        Game.WaitForDialog<WinDialog>();
    }

    [Fact]
    public void The_bomb_lesson_ends_with_a_free_bomb()
    {
        var board = Game.PrepareAt(2, 3).EnterLevel(2, 3);
        var (coins, tiles) = (Game.User.m_coins, Game.Tiles);
        Assert.False(Game.ReadTutorial());

        Game.Tap(board.m_buttonBombHint.Node);
        Game.Tap(board.m_buttonBombHint.Node);

        // Waits for fewer tiles as well as for the dialogs to go, so the bomb has really gone off
        // before the coins are compared.
        Game.WaitUntil(() => Game.Dialogs.Count == 0 && Game.Tiles < tiles);
        Assert.Equal(coins, Game.User.m_coins);
        // The arrow is looked up on the stage itself, where it would still be found if it outlived
        // the dialog.
        Assert.Null(Stage.Find("tutorial_arrow"));
    }

    /// <summary>
    /// The mark is written before the return from the level, since that return is what brings the
    /// lesson up.
    /// </summary>
    [Theory]
    [InlineData(ProfileKeys.WasTaskTutorial, "button_task", DialogNames.Task)]
    [InlineData("was_treasure_tutor", "button_treasure", DialogNames.Treasure)]
    [InlineData("was_adventure_tutor", "button_adventure", DialogNames.Adventure)]
    public void The_lesson_of_a_new_button_ends_when_that_button_opens_its_dialog(string mark, string button, string dialog)
    {
        PrepareWithoutOffer(6, 3).Settle().User.SetFlagByName(mark, "");
        Game.ComeBackFromLevel(6, 3, stars: 1);
        Assert.False(Game.ReadTutorial());

        Game.Tap(Game.FindVisible(button)!);

        // One tap has to do both: open the dialog of the button and end the lesson that pointed at
        // it.
        Game.WaitUntil(() => Game.Dialogs.Contains(dialog) && !Game.Dialogs.Contains(DialogNames.Tutorial));
        Assert.Empty(Game.Asserts);
    }

    /// <summary>
    /// Follows one chain of lessons: the first stops at the twilight button, the next are read to
    /// the end on the twilight map, in its first level and back on the map. The last one has to
    /// leave its mark in the profile.
    /// </summary>
    [Fact]
    public void Lessons_lead_into_the_twilight_through_its_first_level_and_back_to_the_keys()
    {
        PrepareWithoutOffer(3, 3);
        Assert.False(Game.ReadTutorial());
        Game.Tap(Game.App.Map!.m_buttonTwilight.Node);
        Assert.True(Game.ReadTutorial());

        Game.Settle().Tap("level_1");
        Game.StartFromCard();
        Assert.True(Game.ReadTutorial());
        Assert.True(Game.ClearBoard());
        Game.WaitForButtons(Game.WaitForDialog<WinDialog>());
        Game.Tap("button_to_map");

        Assert.True(Game.ReadTutorial());
        Assert.True(Game.User.IsMarked(ProfileKeys.WasKeysTutorial));
        Assert.Empty(Game.Asserts);
    }

    /// <summary>
    /// The missing script is expected to report exactly one failure, in Xml.cs. As the count is
    /// taken at the end, the first half, with the arrow and the back key, must report none.
    /// </summary>
    [Fact]
    [ExpectsAsserts("Xml.cs")]
    public void On_the_map_the_back_key_takes_the_arrow_along_and_a_missing_script_closes_by_itself()
    {
        var map = Game.PrepareAt(2, 2).Settle().App.Map!;
        map.StartDialog<TutorialDialog>(DialogNames.Tutorial)!.Init("laboratory_icon");
        Game.ReadTutorial();
        Game.Escape();
        Game.WaitUntil(() => Game.Dialogs.Count == 0);
        Assert.Null(Stage.Find("tutorial_arrow"));

        map.StartDialog<TutorialDialog>(DialogNames.Tutorial)!.Init("no_such_script");
        Game.WaitUntil(() => Game.Dialogs.Count == 0);
        Assert.Single(Game.Asserts);
    }

    [Fact]
    public void Every_script_has_texts_and_gestures_and_a_way_past_each_phrase()
    {
        // Phrases with these markers move on when the player does what they ask. Any other phrase
        // must be skippable by a click, or the player would be stuck on it; a new marker of this
        // kind belongs in the list.
        string[] selfAdvancing =
        [
            TutorialMarkers.CollectPair, TutorialMarkers.CollectAll, TutorialMarkers.NewTile, TutorialMarkers.ShowMovesButton,
            TutorialMarkers.BombButton, TutorialMarkers.LockerButton, TutorialMarkers.TaskButton, TutorialMarkers.TwilightButton,
            TutorialMarkers.AdventureButton, TutorialMarkers.TreasureButton,
        ];
        // The names of the files are joined with one name per special chip, such as
        // new_chip_after_levelup_ followed by the chip's m_name. A chip without a script is thus
        // tried too, and the failure it reports is caught by the last check.
        var scripts = Directory.GetFiles(ShippedContent.PathOf(TutorialDialog.ScriptFolder))
            .Select(Path.GetFileNameWithoutExtension)
            .Union(CommonFunctions.gSpecialChipsSettings.Select(kind => "new_chip_after_levelup_" + kind.m_name));
        var board = Game.EnterLevel(1, 3);

        Assert.All(scripts, script =>
        {
            var tutorial = board.StartDialog<TutorialDialog>(DialogNames.Tutorial)!;
            tutorial.Init(script!);
            Assert.All(tutorial.m_phrases, phrase =>
            {
                Assert.NotEqual("no text", phrase.m_text);
                Assert.NotNull(tutorial.m_catObj.Require<Animator>().FindClip(phrase.m_animName));
                Assert.True(phrase.m_skipByClick || selfAdvancing.Contains(phrase.m_specialMarker));
            });
            tutorial.CloseDialog(false);
            // The next lesson starts only when this one is gone, so two never share the board.
            Game.WaitUntil(() => !tutorial.Exists());
        });
        Assert.Empty(Game.Asserts);
    }

    /// <summary>
    /// Records the newbie offer as the last one made, so that it does not come up over the lessons
    /// on the map.
    /// </summary>
    private Playtester PrepareWithoutOffer(int island, int level) =>
        Game.PrepareAt(island, level, user => user.SetFlagByName(ProfileKeys.LastOfferName, nameof(OfferType.newbie)));
}
