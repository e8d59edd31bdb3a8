namespace Tarnwick.Playtest;

/// <summary>The proof that a game is not stuck, for a bot that does not know how far the player has come.</summary>
public static class SomeLevel
{
    /// <summary>From a quiet map, starts the newest or the first level of a nearby open island, and waits for its deal.</summary>
    public static void StartSomeLevel(this Playtester game, bool newest)
    {
        int last = Math.Min(CommonFunctions.GetLastAvailableIslandId(false), Globals.gMaxIslandId);
        game.TravelTo(newest && Math.Abs(last - Globals.gCurrentIslandId) < 3 ? last : Math.Min(Globals.gCurrentIslandId, last));
        while (OpenLevels(game).Count == 0 && Globals.gCurrentIslandId > 1)
            game.TravelTo(Globals.gCurrentIslandId - 1);

        game.OpenCard(Globals.gCurrentIslandId, newest ? OpenLevels(game).DefaultIfEmpty(1).Max() : 1);
        PressPlay(game);
    }

    /// <summary>Starts the newest level of the running adventure or holiday. False, and back on a quiet map, when there is none.</summary>
    public static bool TryStartTrailLevel(this Playtester game)
    {
        game.WaitForHeart();
        if (!game.TryTap(game.App.Map!.m_adventureButton.Node) && !game.TryTap(game.App.Map.m_buttonHolydays.Node))
            return false;

        game.Wait(3);
        game.TryTap(game.TopDialog()?.Node.GetAllInTree<LevelIcon>().Where(icon => icon.Available).MaxBy(icon => icon.ID)?.Node);
        if (game.TopDialog() is LevelStartDialog)
            PressPlay(game);
        else
            game.Settle();
        return game.App.Level != null;
    }

    private static void PressPlay(Playtester game)
    {
        var card = game.WaitForDialog<LevelStartDialog>();
        game.WaitUntil(() => game.TryTap(card.m_buttonPlay), what: "Play");
        game.WaitForScene(SceneNames.Game);
    }

    private static List<int> OpenLevels(Playtester game) =>
        [.. game.App.Map!.CurrentIsland!.Node.GetAllInTree<LevelIcon>().Where(icon => icon.Available).Select(icon => icon.ID)];
}
