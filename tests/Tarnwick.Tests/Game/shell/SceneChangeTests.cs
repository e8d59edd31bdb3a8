/*
 * Follows the change from map to level and checks which work is done ahead of need: pictures
 * decoded aside, the layout read early, and nodes hidden under a full fade left out of drawing.
 * Each test settles the playtester on a map, and most then open a level's card and press play,
 * stopping at chosen points of the fade. Decoded pictures outlive a test, so tests that watch
 * decoding release every texture first or compare a counter with its earlier value.
 */
using SkiaSharp;
using Tarnwick.Game;
using Tarnwick.Playtest;

namespace Tarnwick.Tests.Shell;

public class SceneChangeTests : GameTest
{
    private static Sprite Picture(string path) => Resources.LoadSprite(path)!;

    // As the window does, at half the screen's pixels.
    private static void DrawWindow()
    {
        using var surface = SKSurface.Create(new SKImageInfo(Screen.Width / 2, Screen.Height / 2));
        Stage.Draw(surface.Canvas, SKRect.Create(Screen.Width / 2, Screen.Height / 2));
    }

    [Fact]
    public void The_level_s_large_pictures_are_decoded_aside_while_the_fade_thickens_and_the_level_shows_one_of_them()
    {
        Game.PrepareAt(2, 3).Settle().Tap("level_3");
        Game.WaitForDialog<LevelStartDialog>();

        // Pictures stay decoded from one test to the next in a process, and one held already is not decoded again.
        foreach (var sprite in Resources.SpritesUnder(""))
            sprite.Texture.Release();
        // Drawn after the release, so that the window's own needs are met before play is pressed
        // and what follows is due to the change of scene.
        DrawWindow();
        Game.Tap("button_play");
        Game.WaitUntil(() => Game.App.LoadingScene == SceneNames.Game);
        Game.Frame();

        string[] backgrounds = ["images/game_backgrounds/game_back_01", "images/game_backgrounds/game_back_02"];
        // Strictly between the ends: the fade has begun but does not yet cover the map.
        Assert.InRange(Game.App.Fade.Alpha, 0.01f, 0.99f);
        // Five paths: each of the two backgrounds with its blurred twin, and the bottom bar.
        string[] wanted = [.. backgrounds.SelectMany(path => new[] { path, path + "_blur" }), "images/board/hud_bottom"];
        Assert.All(wanted, path => Assert.True(Picture(path).Texture.IsDecodingAhead, path));

        // A face that the map's card showed is held already.
        var face = Picture($"images/chips/faces/set_{Globals.gCurrentSetId}_f3_l_hr").Texture;
        Assert.True(face.IsDecodingAhead || face.BytesHeld > 0);

        // The change of scene keeps what is decoded for it, and the level draws it.
        var board = Game.WaitForLevel();
        // Either background may be chosen for the level, which is why both had to be prepared.
        Assert.Contains(board.m_background.Sprite, backgrounds.Select(Picture));
        Assert.True(board.m_background.Sprite!.Texture.IsDecodingAhead || board.m_background.Sprite.Texture.BytesHeld > 0, "kept");
    }

    [Fact]
    public void The_fade_s_picture_is_decoded_aside_while_the_level_s_card_stands_and_Play_s_frame_takes_it()
    {
        Game.PrepareAt(2, 3).Settle();
        DrawWindow();
        foreach (var sprite in Resources.SpritesUnder(""))
            sprite.Texture.Release();
        var clouds = Picture("images/loading/clouds").Texture;
        // The count is not reset by the release, so the test compares it with this value and not
        // with zero.
        int decoded = clouds.DecodedInFrames;

        Game.Tap("level_3");
        Game.WaitForDialog<LevelStartDialog>();
        Assert.True(clouds.IsDecodingAhead || clouds.BytesHeld > 0);
        Game.Tap("button_play");
        Game.Frame();
        DrawWindow();

        // Shows that the fade really was drawn; without this an unchanged count could mean only
        // that nobody needed the picture.
        Assert.Contains(Game.App.Fade, Stage.Drawn);
        Assert.Equal(decoded, clouds.DecodedInFrames);
    }

    [Fact]
    public void The_level_s_layout_is_read_while_the_fade_thickens_and_the_level_is_built_from_it()
    {
        Game.PrepareAt(2, 3).Settle().Tap("level_3");
        Game.WaitForDialog<LevelStartDialog>();
        Game.Tap("button_play");
        // The layout is there only between its reading and the building of the level, so the wait
        // must catch it before the scene changes.
        Game.WaitUntil(() => Globals.gLayoutReadAhead != null, what: "the layout read ahead");

        var layout = Globals.gLayoutReadAhead!;
        Assert.Equal(SceneNames.Map, Stage.SceneName);
        Assert.InRange(Game.App.Fade.Alpha, 0.5f, 0.99f);
        Assert.Equal(GameBoard.GetLevelPath(), layout.Path);

        var board = Game.WaitForLevel();
        // The level takes the layout and clears the field, so a later level cannot be built from
        // this one.
        Assert.Null(Globals.gLayoutReadAhead);
        Assert.Equal(layout.Tiles.Count, board.m_chipsAtStartCount);
        // The sequences are compared in order, so the chips must follow the order of the layout's
        // tiles as well as match their layers and stars.
        Assert.Equal(layout.Tiles.Select(tile => (tile.Layer, tile.IsStar)), board.m_allChips.Select(chip => (chip.Layer, chip.IsStar)));
    }

    [Fact]
    public void The_whole_fade_hides_what_lies_beneath_it_and_nothing_once_it_thins()
    {
        Game.PrepareAt(2, 3).Settle().Tap("level_3");
        Game.WaitForDialog<LevelStartDialog>();
        // Stage.Hidden tells of the latest drawing, so a capture at quarter size is made just to
        // refresh it, and its picture is thrown away.
        static int Hidden()
        {
            Stage.Capture(Stage.Root, Screen.Bounds, 0.25f).Dispose();
            return Stage.Hidden.Count;
        }

        Game.Tap("button_play");
        Game.WaitUntil(() => Game.App.Fade.Alpha == 1);
        int whole = Hidden();
        // The level is complete at this point but the fade has not begun to thin, so the count
        // covers the new scene and not the map.
        Game.WaitUntil(() => Game.App.Level is { m_state: GameBoardState.AFTER_GENERATE });
        int overLevel = Hidden();
        Game.WaitUntil(() => Game.App.Fade.Alpha is > 0 and < 1);
        int thinning = Hidden();

        Assert.True(whole > 0);
        // More nodes than tiles must be hidden, which shows that the board's own parts are skipped
        // too.
        Assert.True(overLevel > Game.Tiles, $"{overLevel} hidden of a level of {Game.Tiles} tiles");
        Assert.Equal(0, thinning);
    }

    [Fact]
    public void A_map_just_opened_decodes_its_neighbour_islands_aside_before_the_first_turn()
    {
        Game.PrepareAt(5, 2).Settle();
        var (before, after) = (Picture("images/islands/island_4"), Picture("images/islands/island_6"));
        Assert.Equal(5, Globals.gCurrentIslandId);
        // One drawing and one frame are all the map gets before its neighbours, 4 and 6 around
        // island 5, must be under way.
        Stage.Capture(Stage.Root, Screen.Bounds, 0.5f).Dispose();
        Game.Frame();

        Assert.True(before.Texture.IsDecodingAhead);
        Assert.True(after.Texture.IsDecodingAhead);
    }
}
