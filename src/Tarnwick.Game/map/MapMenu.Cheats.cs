/*
 * Lets a developer skip ahead by writing wins straight into the profile instead of playing. The
 * two winning cheats go through WinIsland, which fills in results, achievements and lockers for
 * one island. What follows differs: passing everything and ranking up reload the map scene so that
 * it is built from the changed profile, while winning the island on screen refreshes its icons in
 * place and opens its reward card.
 */
namespace Tarnwick.Game;

// The developer controls.
public partial class MapMenu
{
    public Button _cheatMenuButton = null!;
    public Node _editorBtnsContainer = null!;
    public Button m_cheatWinButton = null!;

    public void StartCheatMenu() => _editorBtnsContainer.Active = !_editorBtnsContainer.Active;

    /// <summary>Wins everything before the last island.</summary>
    public void CheatPassAll()
    {
        // The bound is exclusive, so the last island stays unplayed, and the line after the loop
        // records the reward cards up to the island before it as shown.
        for (int island = CommonFunctions.GetLastAvailableNormalIslandId(); island < Globals.gMaxIslandId; island++)
            WinIsland(island, CommonFunctions.GetIslandMaxLevelId(island, true));
        Player.SetIslandCompleteDialogWasShown(Globals.gMaxIslandId - 1);
        StartLoadScene(SceneNames.Map);
    }

    public void CheatLvlUp()
    {
        // Adds the gap to the star count for the present rank, plus one: with 42 stars and a count
        // of 50, 9 are added and the total is 51.
        Player.ChangeStarsCount(CommonFunctions.GetLevelUpStarsCount(Player.GetLevelUp()) - Player.GetStarsCount() + 1);
        Globals.gNeedCheatLvlUpDlg = true;
        StartLoadScene(SceneNames.Map);
    }

    /// <summary>Wins everything up to and including the island on screen.</summary>
    public void CheatWinIsland()
    {
        if (IsAnyDialogOpen || m_onIslandChangePos || Globals.gOnCraftItem || CurrentIsland is not { m_islandComingSoon: false } current)
            return;

        for (int island = LastAvailableIslandId; island <= current.ID; island++)
        {
            int levels = CommonFunctions.GetIslandMaxLevelId(island, false);
            WinIsland(island, levels);
            if (Globals.IsTwilight)
                Player.ChangeStarsCount(3 * levels);
            // The island on screen is left unrecorded because its own card is opened below.
            if (island != current.ID)
                Player.SetIslandCompleteDialogWasShown(island);
        }

        current.InitLevelIcons(true);
        OpenIslandCompleteDialog();
        if (LastAvailableIslandId == Globals.gMaxIslandId)
            m_buttonLocker.Node.Active = false;
    }

    /// <summary>
    /// Levels count from 1 up to and including the given number, and each gets the full three
    /// stars; the island's lockers are opened whatever that number is.
    /// </summary>
    private static void WinIsland(int island, int levels)
    {
        for (int level = 1; level <= levels; level++)
        {
            string name = LevelNames.Island(island, level);
            Player.SaveLevelResult(island, level, 3);
            Player.SaveLevelAchivement(name, ProfileKeys.NeedCoeff, true);
            Player.SaveLevelAchivement(name, ProfileKeys.NeedPairs, true);
        }
        foreach (var locker in CommonFunctions.GetLevelLockersInfoByIslandId(island))
            Player.DisableLevelLocker(locker.m_name);
    }
}
