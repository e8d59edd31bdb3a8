namespace Tarnwick.Playtest;

/// <summary>Plays a level by pointer, knowing only what the screen shows.</summary>
public static class LevelPlay
{
    /// <summary>Goes straight into a level, past the map and the start dialog, and waits until its tiles and HUD are in.</summary>
    public static GameBoard EnterLevel(this Playtester game, int island, int level, bool twilight = false)
    {
        game.LoadLevel(island, level, twilight);
        return game.WaitForLevel();
    }

    /// <summary>Like <see cref="EnterLevel"/>, but returns before the first attempt at a deal.</summary>
    public static GameBoard LoadLevel(this Playtester game, int island, int level, bool twilight = false)
    {
        game.WaitUntil(() => Stage.SceneName is SceneNames.Map or SceneNames.Game);
        (Globals.gClickedIslandId, Globals.gClickedLevelId) = (island, level);
        Globals.gGameMode = twilight ? GameMode.TWILIGHT_MODE : GameMode.NORMAL_MODE;
        CommonFunctions.InitLevelsCountByIslands();
        var before = game.App.m_board;
        before.StartLoadScene(SceneNames.Game);
        game.WaitUntil(() => game.App.Level is { } board && board != before);
        return game.App.Level!;
    }

    /// <summary>Waits until a level that is loading has its tiles and its HUD in place.</summary>
    public static GameBoard WaitForLevel(this Playtester game)
    {
        game.WaitForScene(SceneNames.Game);
        var board = game.App.Level!;
        game.WaitUntil(() => board.m_state == GameBoardState.PLAY && !board.m_hudTop.IsTweening() && !board.m_hudBottom.IsTweening());
        game.WaitForRest();
        return board;
    }

    /// <summary>Waits until no tile is in the air, or the level is over or stuck.</summary>
    public static void WaitForRest(this Playtester game) => game.WaitUntil(() =>
        game.App.Level is not { m_state: not GameBoardState.LEVEL_COMPLETE } board || game.App.IsDialogOpen(DialogTypes.NO_MOVES_DIALOG)
        || (board is { m_state: GameBoardState.PLAY, m_onBombHintAction: false }
            && !board.Node.GetAllInTree<Chip>().Exists(chip => chip.OnFly)));

    /// <summary>Taps a part of the face that shows: a tall stack leans over its neighbour, and may hide its middle.</summary>
    public static void TapTile(this Playtester game, Chip tile)
    {
        float[] shares = [0, -0.42f, 0.42f];
        var face = tile.FaceRect;
        var higher = game.App.Level?.m_allChips.FindAll(other => other.Layer > tile.Layer) ?? [];
        var points = shares.SelectMany(y => shares.Select(x => face.Center + face.Size * new Vector2(x, y)));
        game.Tap(points.FirstOrDefault(point => !higher.Exists(other => other.FaceRect.Contains(point)), face.Center));
    }

    public static void TapPair(this Playtester game, Chip first, Chip second)
    {
        if (game.App.Level?.SelectedChip is { } selected && selected != first)
            game.TapTile(selected);
        if (game.App.Level?.SelectedChip != first)
            game.TapTile(first);
        game.TapTile(second);
    }

    /// <summary>Every two free tiles that match.</summary>
    public static List<(Chip First, Chip Second)> VisiblePairs(GameBoard board)
    {
        var free = board.m_allChips.FindAll(tile => tile.Available && !tile.OnFly);
        return [.. free.SelectMany((first, index) => free.Skip(index + 1)
            .Where(second => first.Name == second.Name || GameBoard.IsHaveJockerInPair(first, second))
            .Select(second => (first, second)))];
    }

    /// <summary>The pair that a sensible player would take: the golden one, then one that is safe to take, then the highest.</summary>
    public static (Chip First, Chip Second)? ChoosePair(GameBoard board)
    {
        int Worth((Chip First, Chip Second) pair)
        {
            if (pair.First.IsStar || pair.First.Name != pair.Second.Name)
                return pair.First.IsStar ? 1000 : 0;
            bool allFree = board.m_allChips.TrueForAll(tile => tile.Name != pair.First.Name || tile.Available);
            return (allFree ? 100 : 0) + pair.First.Layer + pair.Second.Layer;
        }

        return VisiblePairs(board) is { Count: > 0 } pairs ? pairs.MaxBy(Worth) : null;
    }

    /// <summary>Taps one pair. False when none is to be seen or the board took no notice.</summary>
    public static bool TakePair(this Playtester game, PlayStyle? style = null)
    {
        if (game.App.Level is not { m_state: GameBoardState.PLAY } board
            || (style ?? PlayStyle.Quick).ChoosePair(board) is not var (first, second))
            return false;
        game.TapPair(first, second);
        return first.m_removePairStarted;
    }

    /// <summary>
    /// Takes pairs until the level ends, or until no more than <paramref name="leave"/> tiles lie on the board and none is in the
    /// air (true), or a dialog stands in the way (false): the no-moves dialog, or a tutorial that waits for something else. The
    /// pause between pairs decides the combo, and so the stars.
    /// </summary>
    public static bool ClearBoard(this Playtester game, float secondsPerPair = 0.5f, int leave = 0)
    {
        var board = game.App.Level ?? throw game.Failure("There is no level to play.");
        while (true)
        {
            while (!IsBlocked(game) && game.Tiles > leave && game.TakePair())
                game.Wait(secondsPerPair);

            game.WaitForRest();
            game.Frame();
            if (board.m_state == GameBoardState.LEVEL_COMPLETE || (leave > 0 && game.Tiles <= leave))
                return true;
            if (game.App.m_dialogs.Count > 0 && (IsBlocked(game) || game.Tiles == 0))
                return false;
            if (!game.TakePair())
                throw game.Failure($"No pair can be taken among {game.Tiles} tiles, and the game does not say so.");
        }
    }

    private static bool IsBlocked(Playtester game) => game.App.m_dialogs.Exists(dialog => dialog.Require<Dialog>().IsModal);
}
