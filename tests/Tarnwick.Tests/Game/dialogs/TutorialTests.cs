using Tarnwick.Game;
using Tarnwick.Playtest;

namespace Tarnwick.Tests.Dialogs;

public sealed class TutorialTests : IDisposable
{
    private readonly Playtester game = new();

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(2f)]
    [InlineData(0f)] // far ahead of the cat
    public void A_newcomer_is_led_through_the_first_level_to_the_first_potion(float secondsPerPair)
    {
        game.Wait(8);
        game.Tap("level_1");
        game.WaitForDialog<LevelStartDialog>();
        game.Tap("button_play");
        game.WaitForLevel();
        Assert.False(game.ReadTutorial());

        Assert.False(game.ClearBoard(secondsPerPair));
        Assert.True(game.ReadTutorial());

        var win = game.WaitForDialog<WinDialog>();
        game.WaitForPhrase();
        Assert.Equal(0, win.m_buttonToMap.Node.Alpha);
        Assert.True(game.ReadTutorial());
        game.WaitForButtons(win);

        game.Tap("button_to_map");
        game.WaitUntil(() => game.App.Map != null && game.Dialogs.Contains(DialogNames.Tutorial), 60);
        Assert.False(game.ReadTutorial());
        game.Tap(game.App.Map!.m_buttonLocker.Node);
        game.WaitForDialog<LevelLockerDialog>();
        Assert.Equal([DialogNames.LevelLocker], game.Dialogs);
        Assert.Empty(game.Asserts);
    }

    [Fact]
    public void A_board_cleared_under_a_lesson_is_won_when_it_closes()
    {
        game.PrepareAt(1, 3).EnterLevel(1, 3);
        game.App.m_board.StartDialog<TutorialDialog>(DialogNames.Tutorial, delay: 15, modal: false)!.Init("use_undo");
        Assert.False(game.ClearBoard(0));
        game.Escape();

        Assert.True(game.ReadTutorial());

        game.WaitForDialog<WinDialog>();
    }

    [Fact]
    public void The_bomb_lesson_ends_with_a_free_bomb()
    {
        var board = game.PrepareAt(2, 3).EnterLevel(2, 3);
        var (coins, tiles) = (game.User.m_coins, game.Tiles);
        Assert.False(game.ReadTutorial());

        game.Tap(board.m_buttonBombHint.Node);
        game.Tap(board.m_buttonBombHint.Node);

        game.WaitUntil(() => game.Dialogs.Count == 0 && game.Tiles < tiles);
        Assert.Equal(coins, game.User.m_coins);
        Assert.Null(Stage.Find("tutorial_arrow"));
    }

    [Theory]
    [InlineData(ProfileKeys.WasTaskTutorial, "button_task", DialogNames.Task)]
    [InlineData("was_treasure_tutor", "button_treasure", DialogNames.Treasure)]
    [InlineData("was_adventure_tutor", "button_adventure", DialogNames.Adventure)]
    public void The_lesson_of_a_new_button_ends_when_that_button_opens_its_dialog(string mark, string button, string dialog)
    {
        PrepareWithoutOffer(6, 3).Settle().User.SetFlagByName(mark, "");
        game.ComeBackFromLevel(6, 3, stars: 1);
        Assert.False(game.ReadTutorial());

        game.Tap(game.FindVisible(button)!);

        game.WaitUntil(() => game.Dialogs.Contains(dialog) && !game.Dialogs.Contains(DialogNames.Tutorial));
        Assert.Empty(game.Asserts);
    }

    [Fact]
    public void Lessons_lead_into_the_twilight_through_its_first_level_and_back_to_the_keys()
    {
        PrepareWithoutOffer(3, 3);
        Assert.False(game.ReadTutorial());
        game.Tap(game.App.Map!.m_buttonTwilight.Node);
        Assert.True(game.ReadTutorial());

        game.Settle().Tap("level_1");
        game.WaitForDialog<LevelStartDialog>();
        game.Tap("button_play");
        game.WaitForLevel();
        Assert.True(game.ReadTutorial());
        Assert.True(game.ClearBoard());
        game.WaitForButtons(game.WaitForDialog<WinDialog>());
        game.Tap("button_to_map");

        Assert.True(game.ReadTutorial());
        Assert.True(game.User.IsMarked(ProfileKeys.WasKeysTutorial));
        Assert.Empty(game.Asserts);
    }

    [Fact]
    public void On_the_map_the_back_key_takes_the_arrow_along_and_a_missing_script_closes_by_itself()
    {
        var map = game.PrepareAt(2, 2).Settle().App.Map!;
        map.StartDialog<TutorialDialog>(DialogNames.Tutorial)!.Init("laboratory_icon");
        game.ReadTutorial();
        game.Escape();
        game.WaitUntil(() => game.Dialogs.Count == 0);
        Assert.Null(Stage.Find("tutorial_arrow"));

        map.StartDialog<TutorialDialog>(DialogNames.Tutorial)!.Init("no_such_script");
        game.WaitUntil(() => game.Dialogs.Count == 0);
        Assert.Single(game.Asserts);
    }

    [Fact]
    public void Every_script_has_texts_and_gestures_and_a_way_past_each_phrase()
    {
        string[] selfAdvancing =
        [
            TutorialMarkers.CollectPair, TutorialMarkers.CollectAll, TutorialMarkers.NewTile, TutorialMarkers.ShowMovesButton,
            TutorialMarkers.BombButton, TutorialMarkers.LockerButton, TutorialMarkers.TaskButton, TutorialMarkers.TwilightButton,
            TutorialMarkers.AdventureButton, TutorialMarkers.TreasureButton,
        ];
        var scripts = Directory.GetFiles(Path.Combine(AppContext.BaseDirectory, "content", TutorialDialog.ScriptFolder))
            .Select(Path.GetFileNameWithoutExtension)
            .Union(CommonFunctions.gSpecialChipsSettings.Select(kind => "new_chip_after_levelup_" + kind.m_name));
        var board = game.EnterLevel(1, 3);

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
            game.WaitUntil(() => !tutorial.Exists());
        });
        Assert.Empty(game.Asserts);
    }

    private Playtester PrepareWithoutOffer(int island, int level) =>
        game.PrepareAt(island, level, user => user.SetFlagByName(ProfileKeys.LastOfferName, nameof(OfferType.newbie)));
}
