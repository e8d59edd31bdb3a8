/*
 * Lays out a locker's recipe, totals the price of the missing parts and runs the purchase. Init
 * calls InitRecipe once m_levelLocker is set; InitRecipe places the potion and hands each part to
 * AddPart, which gathers the shortage in m_enoughtItemsToCraft, m_notEnoughtItemInfo and
 * m_notEnoughtCost. ButtonPress reads the flags: with nothing short it crafts, otherwise a first
 * press runs StartBuyMode and a later one BuyMissingParts. The totals are added to and not reset
 * here, so InitRecipe must run once per dialog.
 */
namespace Tarnwick.Game;

// The potion with its parts around it, and buying the parts that are short.
public partial class LevelLockerDialog
{
    public Node m_itemsContainer = null!;
    public Node m_itemToCraftPos = null!;
    public Label m_itemToCraftName = null!;
    public Node m_craftBtnLabelObj = null!;
    public Node m_craftBtnPriceLabelObj = null!;
    public Label m_craftBtnText = null!;
    public Label m_craftBtnPrice = null!;

    public readonly Dictionary<string, CollectableItem> m_collectableItemIcons = [];
    public readonly List<CollectableItemsInfo> m_notEnoughtItemInfo = [];
    public int m_notEnoughtCost;
    public bool m_enoughtItemsToCraft = true;
    public bool m_buyItemsMode;

    /// <summary>
    /// Offsets inside m_itemsContainer, in recipe order. The container is scaled by 1.48, so 177
    /// comes out about 262 on the card.
    /// </summary>
    private readonly Vector2[] m_itemsPosWhen3 = [new(0, 177), new(-164, -104), new(170, -104)];
    private readonly Vector2[] m_itemsPosWhen4 = [new(0, 160), new(-186, 0), new(192, 0), new(0, -169)];
    private readonly List<Node> m_neededItemsIcons = [];
    private CollectableItemsInfo? m_craftItemInfo;
    private Node? m_itemToCraftObj;

    private List<StringIntPair> Parts => m_craftItemInfo?.m_parts ?? [];

    private static int Owned(StringIntPair part) => Globals.User.GetCollectableItemCount(part.m_strValue);

    /// <summary>
    /// Clamped at zero so that a surplus cannot lower the price: owning 7 of 5 gives 0, not -2.
    /// </summary>
    private static int Missing(StringIntPair part) => Math.Max(0, part.m_intValue - Owned(part));

    private static void ShowAfter(Node icon, float delay) => icon.After(delay, () => icon.Require<Animator>().SetTrigger("show"));

    private void InitRecipe()
    {
        m_craftItemInfo = CommonFunctions.GetCollectableItemInfoByName(m_levelLocker.m_needItem);
        if (m_craftItemInfo == null)
            return;

        m_itemToCraftName.Text = m_craftItemInfo.m_drawName;
        // The potion becomes a sibling of the marker, so the marker's Position can be copied as it
        // is.
        m_itemToCraftObj = Templates.Require(CollectableItem.PotionFolder + m_levelLocker.m_needItem, m_itemToCraftPos.Parent);
        m_itemToCraftObj.Position = m_itemToCraftPos.Position;
        ShowAfter(m_itemToCraftObj, 0.2f);

        foreach (var (index, part) in Parts.Index())
            AddPart(part, index);
    }

    private void AddPart(StringIntPair part, int index)
    {
        var place = PartPosition(index);
        BuildDish(m_itemsContainer, place);
        var icon = Templates.Require(CollectableItem.TemplateFolder + part.m_strValue, m_itemsContainer);
        icon.Position = place;
        // Icons follow the potion one by one, at 0.4, 0.55, 0.7 and, for a fourth part, 0.85.
        ShowAfter(icon, 0.4f + 0.15f * index);
        m_neededItemsIcons.Add(icon);

        var item = m_collectableItemIcons[part.m_strValue] = icon.Require<CollectableItem>();
        item.Init(false);
        item.SetCountStr(Owned(part), part.m_intValue);
        item.SetFindObjVisible(Missing(part) > 0 && !IsPreview);
        if (Missing(part) == 0)
            return;

        m_enoughtItemsToCraft = false;
        if (CommonFunctions.GetCollectableItemInfoByName(part.m_strValue) is { } info)
        {
            m_notEnoughtItemInfo.Add(info);
            // A part needed 5 times and owned twice, at a cost of 10, adds 30.
            m_notEnoughtCost += info.m_cost * Missing(part);
        }
    }

    private Vector2 PartPosition(int index)
    {
        // Only recipes of three or four parts have a layout, and each array is as long as its
        // count, so the index stays in range. For other counts the fallback is the container's
        // centre.
        var places = Parts.Count switch { 3 => m_itemsPosWhen3, 4 => m_itemsPosWhen4, _ => null };
        CommonFunctions.myassert(places != null, "");
        return places?[index] ?? Vector2.Zero;
    }

    private void StartBuyMode()
    {
        m_buyItemsMode = true;
        (m_craftBtnLabelObj.Active, m_craftBtnPriceLabelObj.Active) = (false, true);
        m_craftBtnText.Text = App.GetGameText(TextIds.Buy);
        m_craftBtnPrice.Text = Stored.Text(m_notEnoughtCost);
        m_craftButton.Require<Image>().Sprite = Resources.LoadSprite(BuyButtonSprite);

        // A double click on "craft" must not spend coins.
        var button = m_craftButton.Require<Button>();
        button.Interactable = false;
        Node.After(0.5f, () => button.Interactable = true);

        foreach (var part in Parts)
        {
            var item = m_collectableItemIcons[part.m_strValue];
            item.SetFindObjVisible(false);
            if (Missing(part) > 0)
                item.SetBuyCountStr(Missing(part));
            else
                item.Node.FadeTo(0.6f, 0.4f);
        }
    }

    private void BuyMissingParts()
    {
        if (!Globals.User.IsHaveCoins(m_notEnoughtCost, 1.5f))
        {
            // Closing without destroying keeps m_buyItemsMode and the total, so when the dialog is
            // shown again the next press retries the purchase.
            m_needDarkColor = false;
            CloseDlg(false);
            return;
        }

        CommonFunctions.ChangeDigitsTextVal(m_craftBtnPrice.Node, 0, 1, 0);
        OrderCraft();
    }
}
