/*
 * Fills the card's row with an icon for each item the shown level can drop, and pulses those whose
 * names are being searched for. ReinitItemsIcons empties and refills the container, first from
 * Init and again after an arrow step on the islands, using the container and markers that the
 * template built. UpdateSearchedItemsPulse runs from Update while Globals.gItemToFindNames holds
 * names, and matches them to icons by node name.
 */
namespace Tarnwick.Game;

// The row of items that the level can drop.
public sealed partial class LevelStartDialog
{
    public Node m_collectableItemsContainer = null!;
    public List<Node> m_collectableIconsPos = [];
    public List<Node> m_collectableItemIcons = [];

    private float m_timeToBlinkIcon = 1;

    private bool ShowsItems => !Globals.IsTwilight && !m_fromHolydayDialog;

    private void InitCollectableItemsIcons() => ReinitItemsIcons(firstDelay: 0.2f);

    private void ReinitItemsIcons(float firstDelay = 0)
    {
        if (!ShowsItems)
            return;

        var items = CommonFunctions.GetAllCollectableItemsOnLevel(m_islandId, m_levelId);
        if (items.Count == 0)
        {
            CommonFunctions.Fail();
            return;
        }

        // Name tags move out of their icons when they are shown, so everything in the row goes.
        m_collectableItemsContainer.DestroyChildren();
        m_collectableItemIcons.Clear();
        FitItemsRow(items.Count);
        foreach (var (index, item) in items.Index())
        {
            var icon = Templates.Require(CollectableItem.TemplateFolder + item.m_name, m_collectableItemsContainer);
            icon.Position = GetIconPos(index);
            icon.Require<CollectableItem>().Init(true);
            m_collectableItemIcons.Add(icon);
            // The icons enter 0.15 s apart: on opening, with a first delay of 0.2, the third
            // starts at 0.2 + 0.15 * 2 = 0.5 s. After an arrow step the first one starts without
            // delay.
            icon.After(firstDelay + 0.15f * index, () => icon.Require<Animator>().SetTrigger("show"));
        }
    }

    private Vector2 GetIconPos(int index)
    {
        CommonFunctions.myassert(index < m_collectableIconsPos.Count);
        return m_collectableIconsPos[Math.Min(index, m_collectableIconsPos.Count - 1)].Position;
    }

    private Node? GetIconToBlink(string itemName) => m_collectableItemIcons.Find(icon => icon.Name == itemName);

    private void HideItemsName() => m_collectableItemIcons.ForEach(icon => icon.Require<CollectableItem>().HideInfo());

    private void UpdateSearchedItemsPulse()
    {
        m_timeToBlinkIcon -= Time.Delta;
        if (m_timeToBlinkIcon > 0)
            return;

        // The first pulse comes a second after the countdown starts, the later ones 1.5 s apart.
        m_timeToBlinkIcon = 1.5f;
        for (var i = 0; i < Globals.gItemToFindNames.Count; i++)
        {
            // An icon that still waits for its entrance must keep that call.
            if (GetIconToBlink(Globals.gItemToFindNames[i]) is { } icon && !icon.IsTweening())
                CommonFunctions.BlinkGameObject(icon, icon.Scale, s_pulse, 0.25f, i * 0.25f, true);
        }
    }
}
