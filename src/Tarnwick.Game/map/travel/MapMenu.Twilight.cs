/*
 * Leads from a finished twilight island to the unlocking of the next.
 * CheckNeedMoveToNextIslandInTwilight only raises flags; UpdateMoveToNextIsland then turns the
 * carousel, and OnIslandMoved calls UnlockIslandAction when the new island has arrived. That
 * either opens the dialog about missing keys or sends a row of keys to the padlock, and the last
 * one to land opens it. While gOnUnlockTwilightIslandAction is set, swipes and further automatic
 * turns are held back.
 */
namespace Tarnwick.Game;

// Twilight islands are opened with the keys won on the islands before them.
public partial class MapMenu
{
    private const int FlyingKeys = 5;

    /// <summary>The island that the carousel turns to next is tried with the player's keys.</summary>
    public bool m_needCheckUnlockTwilightIsland;

    public static bool IsAllKeyCollected(int needed, int collected) => collected >= needed;

    /// <summary>Leads the player on from a finished island once its last key has landed.</summary>
    public void CheckNeedMoveToNextIslandInTwilight()
    {
        if (!Globals.IsTwilight || m_sceneLoading || StarsInFlight > 0 || CurrentIsland is not { } island || !island.IsAllLevelsComplete())
            return;

        if (Player.GetLastShowCompleteTwilightIslandDialogId() < island.ID)
            m_needMoveAvatarOnFirstLvl = m_needMoveAvatarToNextIsland = NeedStartIslandCompleteDialog = true;
        Globals.gNeedMoveToNextIsland = m_canShowIslandCompleteDlg = m_needCheckUnlockTwilightIsland = true;
    }

    /// <summary>Opens the current island if the player has the keys, and otherwise tells how many are missing.</summary>
    public void UnlockIslandAction()
    {
        // Cleared before the guards, so an attempt that they turn down is not repeated at the next
        // arrival.
        m_needCheckUnlockTwilightIsland = false;
        if (m_sceneLoading || Globals.gOnUnlockTwilightIslandAction || CurrentIsland is not { ComingSoon: false, Available: false } island)
            return;

        int needed = IslandObject.GetNeededKeysCount(island.ID);
        if (!IsAllKeyCollected(needed, Player.GetKeysCount()))
        {
            OpenNotEnoughKeysDialog(island);
            return;
        }

        Globals.gOnUnlockTwilightIslandAction = true;
        m_starIcon.ScaleTo(1.3f, 0.5f);
        Node.After(0.5f, () => FlyKeysToLock(island, needed));
    }

    internal void OpenNotEnoughKeysDialog(IslandObject island) =>
        StartDialog<NotEnoughtKeysDialog>(DialogNames.NotEnoughKeys)?.Init(IslandObject.AreAllLevelsWon(island.ID - 1));

    private void FlyKeysToLock(IslandObject island, int needed)
    {
        var padlock = island.m_islandLockObj ?? island.Node;
        var bend = island.Node.WorldPosition - new Vector2(200);
        Vector2[] path = [m_starIcon.WorldPosition, bend, bend, padlock.WorldPosition];

        var keys = new Node[FlyingKeys];
        for (int i = 0; i < keys.Length; i++)
        {
            // A for loop has one shared i, which would be 5 by the time the callbacks run; the
            // copy gives each key its own index.
            int index = i;
            var key = keys[i] = Templates.Require("prefabs/map/island_lock_key", m_interfaceLayerObj);
            (key.Name, key.WorldPosition, key.Scale) = ("flying_key", path[0], m_starIcon.Scale);
            // Keys leave 0.2 seconds apart and fly for one second, so they land in index order,
            // from 1.0 to 1.8 seconds.
            key.MoveWorldAlong(path, 1).Delay(0.2f * i).Eased(Ease.InOutCubic).Then(() => OnKeyArrived(island, keys, index, needed));
        }

        // Only the label counts down here, over the 0.8 seconds between the first and last
        // departure: with 30 keys and 12 needed it runs from 30 to 18.
        int owned = Player.GetKeysCount();
        Node.TweenValue(owned, owned - needed, 0.8f, count => m_starsCountLabel.Text = $"{(int)count}");
        m_starIcon.ScaleTo(1, 0.3f).Delay(0.8f);
    }

    private static void OnKeyArrived(IslandObject island, Node[] keys, int index, int needed)
    {
        var (key, first) = (keys[index], keys[0]);
        island.ChangeLockKeysCount();
        SoundsManager.Play(Sounds.DropLands);
        var sparks = key.Require("stars_explosion_particles");
        sparks.Active = true;
        CommonFunctions.PlayAllParticleSystems(sparks);
        // The first key stays on the padlock while the later ones fade into it, and it goes only
        // after the last has landed.
        if (key != first)
            key.FadeTo(0, 0.3f).Then(() => key.DestroyAfter(2));
        if (index < keys.Length - 1)
            return;

        first.ScaleTo(1.5f, 0.2f).Then(() => first.ScaleTo(0, 0.2f).Then(first.Destroy));
        island.m_islandLockObj?.Require<Animator>().SetTrigger("unlock");
        island.HideTopCloudsAndLock(1.55f, needed);
    }
}
