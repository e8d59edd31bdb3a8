namespace Tarnwick.Game;

// The parts swirl into the potion, and the map flies the potion to its locker.
public partial class LevelLockerDialog
{
    private const float SwirlReach = 320;

    private readonly List<Node> m_itemsToFly = [];
    private Node? m_mainItem;
    private Vector2 m_mainItemScale;

    /// <summary>The player has the parts or the coins for them; from here on nothing closes the dialog but the potion.</summary>
    private bool m_craftOrdered;

    /// <summary>Crafts what the player has ordered. The map calls this on reaching any island that it was sent to.</summary>
    public void StartCraftItem()
    {
        if (!m_craftOrdered || m_mainItem != null)
            return;

        Globals.gOnCraftItem = true;
        if (App.Map is { } map)
        {
            map.SetLockerButtonStay();
            map.BlockMouseClick(true);
            var island = map.GetCurrentIslandObjById(Globals.gCurrentIslandId);
            Globals.gLastClickedLevelLocker = island?.GetNearestLocker(island.GetLastAvailableLevelIcon()?.ID ?? 0);
        }

        BlockClick(true);
        foreach (var icon in m_neededItemsIcons)
        {
            CommonFunctions.StopAllParticleSystems(icon, 0.1f, false);
            m_itemsToFly.Add(TakePicture(icon));
            icon.FadeTo(0, 0.4f);
        }

        m_mainItem = m_itemToCraftObj != null ? TakePicture(m_itemToCraftObj) : new Node("potion", Node);
        m_mainItemScale = m_mainItem.Scale;
        FlyParts(m_mainItem);

        // Coins stand in for the missing parts. They go only now, so that quitting while the map turns costs nothing.
        if (m_buyItemsMode)
            Globals.User.ChangeCoinsCount(-m_notEnoughtCost, "");
        CommonFunctions.UnlockLocker(m_levelLocker);
        foreach (var part in Parts)
            Globals.User.ChangeCollectableItemCount(part.m_strValue, -Math.Min(Owned(part), part.m_intValue));
    }

    /// <summary>The side to which a part swings out: -1 for the left.</summary>
    private static int SwirlSide(int index, int count) => count switch
    {
        3 => index == 1 ? -1 : 1,
        4 => index % 2 == 0 ? -1 : 1,
        _ => 0,
    };

    private void OrderCraft()
    {
        m_craftOrdered = true;

        // The button has done its work, and leaves as a price on it runs out.
        m_craftButton.FadeTo(0, 0.3f).Delay(m_buyItemsMode ? 0.7f : 0.2f);
        if (m_levelLocker.m_islandId == Globals.gCurrentIslandId || App.Map is not { } map)
        {
            StartCraftItem();
            return;
        }

        BlockClick(true);
        map.StartMoveToIsland(m_levelLocker.m_islandId);
    }

    private Node TakePicture(Node icon)
    {
        icon.Require<Animator>().Enabled = false;
        var picture = icon.Require(CollectableItem.PicturePath);

        // A quick player crafts before the icon has finished growing in.
        picture.Parent!.Scale = Vector2.One;
        picture.SetParent(Node, keepWorld: true);
        return picture;
    }

    private void FlyParts(Node potion)
    {
        SoundsManager.Play("making_potion");
        if (m_itemsToFly.Count == 0)
            SendPotion(potion);

        foreach (var (index, part) in m_itemsToFly.Index())
        {
            var (from, to) = (part.Position, potion.Position);
            int side = SwirlSide(index, m_itemsToFly.Count);
            var bend = new Vector2(side == 0 ? 0 : from.X + side * SwirlReach, from.Y + Vector2.Distance(from, to) / 2);
            float delay = 0.2f + 0.4f * index;
            part.ScaleTo(part.Scale / 2, 1).Delay(delay).Eased(Ease.InQuint);
            part.MoveAlong([from, bend, bend, to], 1).Delay(delay).Eased(Ease.InQuint).Then(() => OnPartArrived(part, potion));
        }
    }

    private void OnPartArrived(Node part, Node potion)
    {
        m_itemsToFly.Remove(part);
        part.Destroy();
        potion.SparkleBurst(0, 0, 150).Once();
        bool last = m_itemsToFly.Count == 0;
        potion.ScaleTo(m_mainItemScale + new Vector2(0.2f), 0.1f).Then(() => potion.ScaleTo(m_mainItemScale, 0.1f).Then(() =>
        {
            if (last)
                SendPotion(potion);
        }));
        if (!last)
            return;

        CommonFunctions.BlinkGameObject(potion, m_mainItemScale, new Vector2(0.4f), 0.2f, 0.3f, false);
        Templates.Require("prefabs/particles/potion_complete", potion).SetAsFirstSibling();
    }

    private void SendPotion(Node potion)
    {
        CloseDlg(true);
        App.Map?.FlyItemToLocker(potion, 1.5f);
    }
}
