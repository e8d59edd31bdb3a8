/*
 * Fills the three slots of the win dialog, reveals one for each star and sells the rest.
 * CreateDropItemsInfo lays a hidden icon over every slot that has something to give; ShowRewards
 * then opens the slots that were won, one after another, and clears m_onShow, which lets
 * CheckBuyItem start selling. Covers, icons, opened flags and, outside twilight, the drawn finds
 * share one index, so their order must stay the same. Revealing only shows an item: CreditFinds
 * gives the player the finds of the stars, and BuyItem gives the bought one.
 */
namespace Tarnwick.Game;

// The three slots: what they hide, their reveal and their sale.
public sealed partial class WinDialog
{
    private const string KeyItem = "twilight_key";
    private const float ItemInterval = 0.4f;
    private const float IconZoom = 1.25f;

    /// <summary>
    /// Build writes this price on the covers once, so a change after that would charge something
    /// other than what the tag says.
    /// </summary>
    public int m_buyItemPrice = 100;

    /// <summary>The covers of the slots. The icon of the same index lies on the cover's parent.</summary>
    public List<Node> m_unknownObj = [];
    /// <summary>
    /// Grows in slot order; its count is both the number of slots in use and the index of the next
    /// one to fill.
    /// </summary>
    public List<Node> m_collectableItemIcons = [];
    public List<bool> m_unknownObjOpened = [false, false, false];

    protected override void ShowRewards(float starsTime)
    {
        // With three stars outside twilight starsTime is 0.6, so the slots open at 0.8, 1.2 and
        // 1.6 seconds and the prices follow at 2.0.
        var delay = starsTime + 0.2f;
        // Each pass of a foreach has its own slot for the callback to capture; the counter of a
        // for loop would be shared and have its final value by the time the callbacks run.
        foreach (var slot in Enumerable.Range(0, Math.Min(m_starsCollected, m_collectableItemIcons.Count)))
        {
            // Marked at once and not at the reveal, so that ShowPrices puts no price on a slot
            // that was won.
            m_unknownObjOpened[slot] = true;
            Node.After(delay, () => RevealItem(slot));
            delay += ItemInterval;
        }

        Node.After(delay, () =>
        {
            m_onShow = false;
            ShowPrices();
        });
    }

    /// <summary>Gives the player the finds of the stars from the first to the last given, and lists them for the map to drop.</summary>
    public static void CreditFinds(List<CollectableItemsInfo> drawn, int fromStar, int toStar)
    {
        // Twilight is exempt because DrawFinds returns an empty list there, and the loop below
        // then gives nothing.
        CommonFunctions.myassert(Globals.IsTwilight || toStar <= drawn.Count);
        // fromStar counts the stars to pass over: from 1 to 3 gives the second and third find, and
        // equal values give none.
        foreach (var item in drawn.Take(toStar).Skip(fromStar))
        {
            Globals.User.ChangeCollectableItemCount(item.m_name, 1);
            DropOnMap(item);
        }
    }

    private static void StartDrops()
    {
        Globals.gNeedDropItems = true;
        // A replay keeps the names gathered before it. That list may still be null, which is why
        // DropOnMap creates it on demand.
        if (!Globals.gWasReplayLvl)
            Globals.gDropItemsInfo.m_dropItemsName = [];
    }

    private void CreateDropItemsInfo()
    {
        foreach (var name in Globals.IsTwilight ? Enumerable.Repeat(KeyItem, SlotCount) : Drawn.Select(item => item.m_name))
            AddCollectableItemObj(name);
        // A draw can come back empty and is then left out, so with two finds the third cover is
        // switched off.
        foreach (var empty in m_unknownObj.Skip(m_collectableItemIcons.Count))
            empty.Active = false;

        // The result of the level has to be set before InitDialog leads here.
        var stars = Globals.gPlayedLvlResult!.m_starCount;
        DevToDevRealization.EndProgressionEvent(
            IslandId, LevelId, Globals.gCoinsSpentInLevelCount, 0, stars, Globals.gLastLevelHardChipsCount);
    }

    private static void DropOnMap(CollectableItemsInfo item) => (Globals.gDropItemsInfo.m_dropItemsName ??= []).Add(item.m_name);

    private void AddCollectableItemObj(string name)
    {
        // The icon is added to the list only at the end, so the count still points at the slot
        // being filled.
        var slot = m_unknownObj[m_collectableItemIcons.Count].Parent!;

        // Above all slots, so that none of them hides its name tag.
        var holder = slot.Parent!.Group("find", slot.X, slot.Y).Scaled(IconZoom);
        var icon = Templates.Require(CollectableItem.TemplateFolder + name, holder);
        var item = icon.Require<CollectableItem>();
        item.Init(true);
        item.NeedDrawName = false;
        // Scaled to nothing, the icon stays out of sight until RevealItem gives it a size.
        icon.Scale = Vector2.Zero;
        icon.Require<Animator>().SetTrigger("hided");
        CommonFunctions.StopAllParticleSystems(icon, 0.1f, false);
        m_collectableItemIcons.Add(icon);
    }

    /// <summary>
    /// Serves both the slots that were won and those bought. The cover's "rotate" clip also takes
    /// away a price that is showing.
    /// </summary>
    private void RevealItem(int slot)
    {
        var icon = m_collectableItemIcons[slot];
        var animator = icon.Require<Animator>();
        icon.Scale = new Vector2(1.1f);
        animator.SetTrigger("show_win");
        CommonFunctions.PlayAllParticleSystems(icon);
        m_unknownObj[slot].Require<Animator>().SetTrigger("rotate");
        // The name tag is held back for the length of this clip.
        var revealTime = CommonFunctions.GetAnimLength(animator, "show_lvl_locker_win_dlg");
        Node.After(revealTime, () => icon.Require<CollectableItem>().NeedDrawName = true);
    }

    private void ShowPrices()
    {
        for (var slot = 0; slot < m_collectableItemIcons.Count; slot++)
        {
            if (!m_unknownObjOpened[slot])
                m_unknownObj[slot].Require<Animator>().SetTrigger("offer");
        }
    }

    // The tap is seen whatever lies on top, so a store or a tutorial above has to be ruled out here.
    private void CheckBuyItem()
    {
        if (m_onShow || !App.IsUpperDialog(this))
            return;

        for (var slot = 0; slot < m_collectableItemIcons.Count; slot++)
        {
            var area = Rect.Around(m_unknownObj[slot].WorldPosition, m_unknownObj[slot].Size);
            // The coins are asked about last, so only for a closed slot under the pointer.
            if (!m_unknownObjOpened[slot] && area.Contains(Input.PointerWorldPosition) && Globals.User.IsHaveCoins(m_buyItemPrice))
            {
                BuyItem(slot);
                return;
            }
        }
    }

    private void BuyItem(int slot)
    {
        Globals.User.ChangeCoinsCount(-m_buyItemPrice);
        // In twilight Drawn is empty and must not be indexed; the purchase pays out as a star
        // instead.
        if (Globals.IsTwilight)
        {
            Globals.User.ChangeTwilightStarCoeff(1);
            Globals.User.ChangeStarsCount(1);
        }
        else
        {
            Globals.User.ChangeCollectableItemCount(Drawn[slot].m_name, 1);
            DropOnMap(Drawn[slot]);
        }

        // Closes the slot to further taps, so that it cannot be sold twice.
        m_unknownObjOpened[slot] = true;
        RevealItem(slot);
        m_catAnim.SetTrigger("happy");
    }
}
