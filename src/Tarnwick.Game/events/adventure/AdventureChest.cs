namespace Tarnwick.Game;

/// <summary>A small chest on the trail. It opens when the level behind it is the next to play.</summary>
public class AdventureChest : AdventureChestBase
{
    private const string OpenClip = "chest_icon_active";
    public const int NotReachedText = 167;

    public int m_lvlId;

    private string m_prizeName = "";
    private bool m_needReward;

    public int ID => m_lvlId;

    public string PrizeName { get => m_prizeName; set => m_prizeName = value; }

    /// <summary>The chest is about to open. Setting this records it as taken.</summary>
    public bool NeedReward
    {
        get => m_needReward;
        set
        {
            m_needReward = value;
            if (value)
                Globals.User.Mark(ProfileKeys.AdventureChest(m_lvlId));
        }
    }

    public static AdventureChest Create(Node parent, int level, float x, float y)
    {
        var chest = parent.Group($"chest_{level}", x, y).Add(new AdventureChest { m_lvlId = level });
        chest.Build(Icons.ChestClosed, Icons.ChestOpen, 124);
        chest.m_anim.AddClip("stay", 3.4f).Loop().Shake("body", 2.8f, 6);
        Burst(chest.m_anim.On("collect", OpenClip).AddClip(OpenClip, 2.2f), 0.25f)
            .Fade("rays", (0.2f, 0), (0.5f, 1)).Fade("", (1.7f, 1), (2.2f, 0));

        // So that the chests do not rattle in step.
        chest.Node.After(Chance.Range(0f, 2f), () =>
        {
            if (chest.m_anim.State != OpenClip)
                chest.m_anim.Play("stay");
        });
        return chest;
    }

    public void PlayCollectAction()
    {
        PrizeDisplay.Create(PrizeName, Node.Parent!, Node.Position, AdventurePrizes.AmountOf(PrizeName))
            .Require<Animator>().SetTrigger(AdventurePrizes.CollectClip);
        m_anim.SetTrigger("collect");
        Node.After(CommonFunctions.GetAnimLength(m_anim, OpenClip), () => Node.Active = false);
    }

    protected override int? WhyShut(AdventureDialog adventure) =>
        m_lvlId > CommonFunctions.GetLastAvailableAdventureLevelId(adventure.GetLevelsCount()) ? NotReachedText : null;
}
