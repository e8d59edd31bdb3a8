/*
 * Plays levels and pictures them at chosen moments. Each page is found by reflection through its
 * attribute and begins with Gallery.Start, which ends the game before. It then prepares a profile,
 * enters a level and alternates moves or waits with Gallery.Shot. The waits decide which moment of
 * an animation is caught, and Shot plays one more frame to check the labels.
 */
namespace Tarnwick.Playtest;

internal static class BoardPages
{
    [GalleryPage]
    internal static void Level(Gallery gallery)
    {
        var game = gallery.Start().PrepareAt(5, 4, user => user.ChangeHintCount(ProfileKeys.MoveHint, 3));
        // LoadLevel is used here instead of EnterLevel because the first picture comes before
        // WaitForLevel, while the level is still arriving.
        var board = game.LoadLevel(5, 3);
        game.Wait(2.9f);
        gallery.Shot("level_flying_in");
        game.WaitForLevel();
        game.Wait(1);
        game.TapTile(LevelPlay.ChoosePair(board)!.Value.First);
        game.Wait(0.4f);
        gallery.Shot("level_selection");

        // TakePair returning false also ends this loop and the next, so they cannot run on when no
        // pair can be taken; the picture then shows whatever was reached.
        while (board.m_scoresCollectMult < 3 && game.TakePair())
            game.Wait(0.3f);
        gallery.Shot("level_combo");
        while (board.m_starsCollected == 0 && game.TakePair())
            game.Wait(0.3f);
        gallery.Shot("level_star");
    }

    [GalleryPage]
    internal static void Boosters(Gallery gallery)
    {
        var game = gallery.Start(options => options with { Seed = 4 })
            .PrepareAt(14, 4, user => user.ChangeHintCount(ProfileKeys.BombHint, 2));
        var board = game.EnterLevel(14, 3);
        game.MoveTo(board.m_buttonMovesHint.Node.WorldPosition);
        game.Wait(3.5f);
        gallery.Shot("level_booster_tip");
        game.Tap(board.m_buttonMovesHint.Node);
        game.Wait(0.6f);
        gallery.Shot("level_show_moves");
        game.Wait(3);
        game.Tap(board.m_buttonBombHint.Node);
        game.Wait(0.85f);
        gallery.Shot("level_bomb");
    }

    [GalleryPage]
    internal static void SpecialTiles(Gallery gallery)
    {
        var game = gallery.Start().PrepareAt(9, 4);
        var board = game.EnterLevel(9, 2);
        foreach (string face in (string[])[SpecialFaces.Freeze, SpecialFaces.Coins, SpecialFaces.Magnet])
        {
            // The pair is chosen anew on each pass because the last one was played. Both tiles get
            // the same face, so they still match.
            var (first, second) = LevelPlay.ChoosePair(board)!.Value;
            first.SetImageName(face);
            second.SetImageName(face);
            game.TapPair(first, second);
            game.Wait(1.05f);
            gallery.Shot("level_" + face);
            game.Wait(1.5f);
        }
    }

    [GalleryPage]
    internal static void Twilight(Gallery gallery)
    {
        var game = gallery.Start().PrepareAt(5, 4, user => Profiles.ReachInTwilight(user, 2, 4));
        var board = game.EnterLevel(2, 3, twilight: true);
        // Stops before a star tile is taken, as soon as one is available.
        while (!board.m_allChips.Exists(tile => tile.IsStar && tile.Available) && game.TakePair())
            game.Wait(0.5f);
        game.Wait(2);
        gallery.Shot("level_twilight");
    }

    [GalleryPage]
    internal static void BuriedGoldenTiles(Gallery gallery)
    {
        var game = gallery.Start().PrepareAt(5, 4);
        var board = game.EnterLevel(1, 1, twilight: true);
        game.WaitForPhrase();
        board.NeedTuturialBlinkTwilightChips = true;
        game.Wait(1.1f);
        gallery.Shot("level_golden_tiles");
    }
}
