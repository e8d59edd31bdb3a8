namespace Tarnwick.Playtest;

/// <summary>Short cuts for playtests that are about the map.</summary>
public static class MapPlay
{
    /// <summary>Goes from day to twilight or back.</summary>
    public static void SwitchMode(this Playtester game)
    {
        game.Tap("button_twilight");
        game.WaitForScene(SceneNames.Map);
    }

    /// <summary>Opens the map as it opens after a won level, without playing one.</summary>
    public static void ComeBackFromLevel(this Playtester game, int island, int level, int stars, params string[] items)
    {
        int before = game.User.GetLevelResult(island, level, false);
        game.User.SaveLevelResult(island, level, stars);
        game.User.ChangeStarsCount(stars - before);
        Array.ForEach(items, item => game.User.ChangeCollectableItemCount(item, 1));

        CommonFunctions.gLastPlayedLvlPrevResult = new() { m_islandId = island, m_lvlId = level, m_stars = before };
        Globals.gPlayedLvlResult = new() { m_islandId = island, m_levelId = level, m_starCount = stars };
        (Globals.gLastPlayedIslandId, Globals.gClickedLevelId, Globals.gCollectedStars) = (island, level, stars - before);
        (Globals.gNeedDropItems, Globals.gDropItemsInfo.m_dropItemsName) = (true, [.. items]);

        game.App.m_board.StartLoadScene(SceneNames.Map);
        game.WaitForScene(SceneNames.Map);
    }
}
