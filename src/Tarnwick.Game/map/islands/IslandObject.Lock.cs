namespace Tarnwick.Game;

// The padlock of a closed twilight island.
public partial class IslandObject
{
    public Node? m_islandLockObj;

    private bool m_keyCountChangeStarted;

    private Label? LockLabel => m_islandLockObj?.Require<Label>("island_lock_1/label");

    /// <summary>The price of a twilight island: two keys for each level of the one before it, and later two and a half.</summary>
    public static int GetNeededKeysCount(int islandId)
    {
        float keysPerLevel = CommonFunctions.GetLastAvailableIslandId(false) < 4 ? 2 : 2.5f;
        return (int)(keysPerLevel * Globals.gLevelsCountByTwilightIsland.GetValueOrDefault(islandId - 1));
    }

    public void AddLockImage()
    {
        if (m_islandComingSoon || !Globals.IsTwilight || m_islandLockObj != null)
            return;

        m_islandLockObj = Templates.Require("prefabs/map/island_lock", Node);
        m_islandLockObj.Position = new Vector2(0, 80);
        LockLabel!.Text = $"{GetNeededKeysCount(ID)}";
    }

    /// <summary>The lock's number runs down as the keys fly in.</summary>
    public void ChangeLockKeysCount()
    {
        if (m_keyCountChangeStarted || LockLabel is not { } label)
            return;

        m_keyCountChangeStarted = true;
        label.Node.TweenValue(Parse.Int(label.Text), 0, 2, count => label.Text = $"{(int)count}");
    }

    /// <summary>Clears the sky, then stores the island as open and takes its price.</summary>
    public void HideTopCloudsAndLock(float delay, int neededKeys)
    {
        m_topCloudsObj?.FadeTo(0, 0.5f).Delay(delay);
        Node.After(delay + 0.5f, () =>
        {
            Globals.gOnUnlockTwilightIslandAction = false;
            Globals.User.UnlockTwilightIsland(ID);
            Globals.User.ChangeStarsCount(-neededKeys);
            GetLastAvailableLevelIcon()?.Available = true;
            m_available = true;
            ReinitLevelIcons();
            ShowLevelIcons(true);
            m_topCloudsObj?.Active = false;
            m_islandLockObj?.Destroy();
            m_islandLockObj = null;
        });
    }

    /// <summary>A press on the padlock tries the player's keys in it.</summary>
    public void CheckClickOnLocker()
    {
        if (Globals.gOnUnlockTwilightIslandAction || m_islandLockObj is not { Active: true } padlock
            || Map is not { m_onIslandChangePos: false, m_sceneLoading: false } map || !map.IsCanShowDialog())
            return;

        var area = padlock.Require<HitArea>();
        if (!Rect.Around(padlock.ScreenPosition + area.Offset, area.Size).Contains(Input.PointerPosition))
            return;

        if (MapMenu.IsAllKeyCollected(GetNeededKeysCount(ID), Globals.User.GetKeysCount()) && AreAllLevelsWon(ID - 1))
        {
            map.UnlockIslandAction();
            return;
        }
        map.OpenNotEnoughKeysDialog(this);
        padlock.Require<Animator>().SetTrigger("click");
    }
}
