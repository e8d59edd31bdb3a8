/*
 * Plays the options card and the prompts around it, and checks what they leave in the globals, the
 * profile, the dialogs and the list of hidden graphics. Apart from the sprite check, each test
 * puts a profile at an island and level with PrepareAt, then taps nodes by name and waits for the
 * dialog it expects before going on. The two tests about hiding draw a capture first and read
 * Stage.Hidden straight after. Tests that restart the game check that a choice was saved, not
 * merely held in memory.
 */
using Tarnwick.Game;
using Tarnwick.Playtest;

namespace Tarnwick.Tests.Dialogs;

public class OptionsAndPromptsTests : GameTest
{
    /// <summary>
    /// No level is tapped on the way: the play button of the star card has to pick island 3, level
    /// 4 by itself, which is where PrepareAt put the player.
    /// </summary>
    [Fact]
    public void The_card_about_stars_leads_to_the_next_level_from_any_island()
    {
        Game.PrepareAt(3, 4).Settle().Tap("button_back");
        Game.Settle().Tap("button_star_info");
        Game.WaitForDialog<StarInfoDialog>();
        Game.Tap("button_play");
        Game.StartFromCard();
        Assert.Equal((3, 4), (Globals.gCurrentIslandId, Globals.gClickedLevelId));
    }

    [Fact]
    public void The_options_card_hides_the_level_icons_beneath_it_until_it_goes()
    {
        Game.PrepareAt(24, 20).Settle();
        // The picture is thrown away; the capture is made for Stage.Hidden, which is read right
        // after it. Several graphics under nodes of one name count once, and the ordinal order
        // keeps a failure message stable.
        static List<string> Hidden()
        {
            Stage.Capture(Stage.Root, Screen.Bounds, 0.5f).Dispose();
            return [.. Stage.Hidden.Select(graphic => graphic.Node.Name).Distinct().Order(StringComparer.Ordinal)];
        }

        Assert.Empty(Hidden());
        Game.Tap("button_options");
        Game.WaitForDialog<OptionsDialog>();
        Game.Wait(1);
        var hidden = Hidden();
        Assert.Contains("label_available", hidden);
        Assert.Contains("available", hidden);
        // Guards the other direction: the card must not take away the coin counter, which is still
        // to be seen while the options are open.
        Assert.DoesNotContain("label_coins", hidden);

        Game.Escape();
        Game.WaitUntil(() => Game.App.GetDialog<OptionsDialog>() == null);
        Assert.Empty(Hidden());
    }

    [Fact]
    public void The_blurred_backdrop_hides_the_board_once_it_has_faded_in_and_until_it_fades_out()
    {
        var board = Game.PrepareAt(1, 3).EnterLevel(1, 3);
        int tiles = Game.Tiles;
        // Counts graphics instead of names, because the test compares the result with a number of
        // tiles.
        static int Hidden()
        {
            Stage.Capture(Stage.Root, Screen.Bounds, 0.5f).Dispose();
            return Stage.Hidden.Count;
        }

        Game.Escape();
        // The pattern does not match while m_dialogBlur is null, so this also waits for the
        // backdrop to be created, and then catches it half faded.
        Game.WaitUntil(() => board.m_dialogBlur is { Active: true, Alpha: > 0 and < 1 });
        int fading = Hidden();
        Game.WaitUntil(() => board.m_dialogBlur.Alpha >= 1);
        int whole = Hidden();
        // With 40 tiles and 5 graphics hidden during the fade, at least 45 must be hidden once
        // alpha reaches 1. Tiles hidden too early would raise the first count and fail this.
        Assert.InRange(whole, fading + tiles, int.MaxValue);

        // Only what the leaving card still covers.
        Game.Escape();
        Game.WaitUntil(() => board.m_dialogBlur.Alpha < 1);
        Assert.InRange(Hidden(), 0, whole - tiles);
        Game.WaitUntil(() => Game.App.GetDialog<OptionsDialog>() == null);
        Assert.Equal(0, Hidden());
    }

    [Fact]
    public void A_card_is_opaque_inside_its_frame_as_the_painter_takes_it_to_be()
    {
        var sprite = Resources.LoadSprite("images/kit/card")!;
        var texture = sprite.Texture;
        // Borders are in sprite units and pixels are in texture units. A texture 200 pixels wide
        // on a sprite of 100 gives 2, so a border of 20 covers 40 pixels and the scan runs from 37
        // up to, but not including, 163.
        float density = texture.Width / sprite.Size.X;
        var (left, top, right, bottom) = sprite.Borders;

        // A few pixels into the frame as well, which filtering reaches into at the edge.
        const int reach = 3;
        // Rows start at the bottom border and end at the top one, so y counts upwards from the
        // lower edge of the texture.
        for (int y = (int)(bottom * density) - reach; y < texture.Height - top * density + reach; y++)
        {
            for (int x = (int)(left * density) - reach; x < texture.Width - right * density + reach; x++)
                Assert.True(texture.GetPixel(x, y).A >= 1, $"The card shows through at {x}, {y}.");
        }
    }

    /// <summary>
    /// The marks follow no common pattern, so each row names its own. The game is killed one frame
    /// after the last tap, so the set, the coins, the mark and the sound setting must all have been
    /// saved by then.
    /// </summary>
    [Theory]
    [InlineData(2, "set_2_unlocked")]
    [InlineData(4, "new_year_complete")]
    [InlineData(5, "holyday_set_halloween")]
    public void A_bought_set_is_chosen_and_kept(int setId, string mark)
    {
        Game.PrepareAt(1, 3, user => user.m_coins = 5000).EnterLevel(1, 3);
        Game.Escape();
        Game.WaitForDialog<OptionsDialog>();
        Game.Tap($"set_{setId}");
        Game.WaitForDialog<BuyNewSetDialog>();
        Game.Tap("button_buy");
        Game.WaitForDialog<OptionsDialog>();
        Game.Tap("button_sounds");
        Game.Frame();

        Game.Restart(killed: true);

        Assert.Equal((setId, 5000 - TileSets.Price(setId)), (Globals.gCurrentSetId, Game.User.m_coins));
        Assert.True(Game.User.IsMarked(mark));
        Assert.False(Globals.gNeedPlaySounds);
    }

    /// <summary>
    /// Tapping a set that is not owned only opens its sale, so set 1 must still be the current one
    /// after backing out.
    /// </summary>
    [Fact]
    public void A_tap_outside_a_set_on_sale_leads_back_to_the_options()
    {
        Game.PrepareAt(1, 3).Settle().OpenOptions();
        Game.Tap("set_2");
        Game.WaitForDialog<BuyNewSetDialog>();

        Game.Tap(DialogPlay.Outside);

        Game.WaitForDialog<OptionsDialog>();
        Assert.Equal(1, Globals.gCurrentSetId);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_notice_of_restored_progress_reloads_the_map_however_it_is_closed(bool byBackKey)
    {
        Game.PrepareAt(4, 1, user => Profiles.ReachInTwilight(user, 1, 2)).Settle().SwitchMode();
        // Holds on to this map object, because its end is how the test notices the reload.
        var map = Game.Settle().App.Map!;
        map.StartDialog<InfoDialog>(DialogNames.Info)!.Init(TextIds.ProgressRestored, true);
        Game.WaitForDialog<InfoDialog>();

        if (byBackKey)
            Game.Escape();
        else
            Game.Tap(DialogPlay.Outside);

        Game.WaitUntil(() => !map.Exists());
        Assert.False(Globals.IsTwilight);
    }

    /// <summary>
    /// Nothing here opens the rank dialog: with the two flags cleared it has to come up on the map
    /// by itself. Closing it must not start the lesson there; that waits for the next level.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_new_rank_queues_the_lesson_of_its_tile_and_the_next_level_gives_it(bool byBackKey)
    {
        Game.PrepareAt(3, 3, user =>
            Array.ForEach([ProfileKeys.WasLevelUpDialog, ProfileKeys.WasLevelUp(SpecialFaces.Joker)], user.ClearFlag));
        Game.WaitForDialog<LevelUpDialog>(60);
        if (byBackKey)
            Game.Escape();
        else
            Game.Tap("level_up_dialog/button_close");
        Game.WaitUntil(() => !Game.Dialogs.Contains(DialogNames.Tutorial));

        var board = Game.EnterLevel(3, 3);
        // False means that the lesson still waits for a move of the player, here the tap on the
        // tile it points at.
        Assert.False(Game.ReadTutorial());
        Game.TapTile(board.m_chipForTutor!);

        Game.WaitUntil(() => Game.Dialogs.Count == 0);
        // The tap that ends the lesson must also count as an ordinary one and leave the joker
        // selected.
        Assert.Equal(SpecialFaces.Joker, board.SelectedChip?.Name);
    }
}
