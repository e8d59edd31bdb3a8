/*
 * Runs the celebration from photograph to reward. Init fills the labels and calls TakePhoto, which
 * moves the island's own node out of the map, shrinks it and puts it into the photo window before
 * the clip plays. Until that clip ends m_onShowAnim blocks ButtonPress; afterwards a tap, the
 * button or Dismiss leads there, and the reward is handed out once. Update meanwhile drives the
 * fireworks and the blinking hint. For a holiday the island is also returned to its place on the
 * map.
 */
namespace Tarnwick.Game;

/// <summary>Celebrates a finished island: the island itself shrinks into a photograph, and any tap takes the reward.</summary>
public partial class IslandCompleteDialog : Dialog
{
    private const string ShowClip = "show_island_complete";
    private const float PhotoTime = 0.5f;

    public Animator m_anim = null!;
    public Button m_takeButton = null!;
    public Label m_stampLabel = null!;
    public Label m_coinsRewardLabel = null!;
    public Label m_heartsRewardLabel = null!;
    public Node m_tapToContinueCG = null!;
    public Node m_coinIcon = null!;
    public Node m_heartIcon = null!;
    public Node m_photoBack = null!;
    public List<ParticleEmitter> m_fireWorks = [];

    /// <summary>The photograph is still being taken, and taps do nothing.</summary>
    public bool m_onShowAnim;

    /// <summary>
    /// Indexes into m_fireWorks that have not gone off yet in the current round.
    /// </summary>
    private readonly List<int> m_fireWorksToPlayId = [];
    private Label m_captionLabel = null!;
    private float m_timeToFireWorks = 2;
    private bool m_fromHolyday, m_rewardWasTaken;
    private bool m_needTapToContinueShow = true, m_needTapToContinueHide;
    /// <summary>
    /// Set by TakePhoto and run only for a holiday; it stays null when no island was found.
    /// </summary>
    private Action? m_giveIslandBack;

    public void Init(bool fromHolyday)
    {
        m_fromHolyday = fromHolyday;
        m_stampLabel.Text = App.GetGameText(TextIds.IslandStamp).ToUpperInvariant();
        m_coinsRewardLabel.Text = Stored.Text(MapMenu.CompletionReward(fromHolyday));
        m_heartsRewardLabel.Text = "20 " + App.GetGameText(TextIds.MinutesUnit);
        WireButton(m_takeButton, ButtonPress);

        // Without a map or an island no photograph is taken, so m_onShowAnim stays false and the
        // reward can be taken at once.
        if (App.Map is { } map && map.GetCurrentIslandObjById(Globals.gCurrentIslandId) is { } island)
            TakePhoto(map, island);
        else
            CommonFunctions.Fail();
    }

    public void ButtonPress()
    {
        // One tap on the button can arrive twice, from the button's own handler and from Update,
        // so m_rewardWasTaken is set before anything is paid.
        if (m_onShowAnim || m_rewardWasTaken || m_onClose)
            return;

        m_rewardWasTaken = true;
        if (m_fromHolyday)
        {
            HolydaysDialog.CompleteNewYear();
            m_giveIslandBack?.Invoke();
        }
        else
        {
            Globals.User.SetIslandCompleteDialogWasShown(Globals.gCurrentIslandId);
        }

        App.Map?.StartFlyIslandCompleteCoinToMoney(m_coinIcon, m_fromHolyday);
        App.Map?.StartFlyIslandCompleteHearts(m_heartIcon, m_fromHolyday);
        Globals.User.StoreClaim();
        Close();
    }

    /// <summary>The island leaves with the dialog, so the only way out is the one that moves on to the next island.</summary>
    public override void Dismiss() => ButtonPress();

    protected override void OnCreate()
    {
        m_dialogType = DialogTypes.ISLAND_COMPLETE_DIALOG;
        // In this class only the step made by RememberHome turns this on again, after a holiday's
        // island has faded back in.
        CommonFunctions.gKeeperController.m_needUpdateEvents = false;
        AlphaAndScaleShow = false;
        m_tapToContinueCG.Alpha = 0;
    }

    protected override void Update()
    {
        base.Update();
        UpdateFireworks();
        if (!m_onShowAnim)
            UpdateHint();
        if (Input.PointerWentDown)
            ButtonPress();
    }

    private void TakePhoto(MapMenu map, IslandObject island)
    {
        m_captionLabel.Text = App.GetIslandNameById(island.ID, island.ComingSoon);
        map.HideAvatar(true);
        island.HideLevelIcons(true);
        // Taps stay blocked for the 0.5 second flight and then for the length of the clip, 2.1
        // seconds in the template, so about 2.6 seconds together.
        m_onShowAnim = true;

        var picture = island.m_islandObj;
        // This must come before SetParent, since it reads the place, scale and sibling index that
        // the picture has under its old parent.
        m_giveIslandBack = RememberHome(island, picture);
        picture.SetParent(map.m_dialogLayer, keepWorld: true);
        picture.MoveTo(new Vector2(-20, 40), PhotoTime).Eased(Ease.InOutSine);
        picture.ScaleTo(0.7f, PhotoTime).Eased(Ease.InOutSine).Then(() =>
        {
            // From here on the island moves, turns and is clipped together with the photograph.
            picture.SetParent(m_photoBack, keepWorld: true);
            m_anim.SetTrigger("action");
            Node.After(CommonFunctions.GetAnimLength(m_anim, ShowClip), () => m_onShowAnim = false);
        });
    }

    // After a holiday's reward the map stays where it is and needs its island again.
    private static Action RememberHome(IslandObject island, Node picture)
    {
        var (place, scale, index) = (picture.Position, picture.Scale, picture.SiblingIndex);
        return () =>
        {
            // The parent comes first, because the remembered place and sibling index only have
            // meaning under it.
            picture.SetParent(island.Node);
            (picture.Position, picture.Scale, picture.SiblingIndex, picture.Alpha) = (place, scale, index, 0);
            picture.FadeTo(1, 1).Then(() =>
            {
                if (island.Available)
                    island.ShowLevelIcons(true);
                CommonFunctions.gKeeperController.m_needUpdateEvents = true;
            });
        };
    }

    // Every rocket goes off once before any goes off again.
    private void UpdateFireworks()
    {
        m_timeToFireWorks -= Time.Delta;
        if (m_timeToFireWorks > 0)
            return;

        // With four rockets the list starts as 0 to 3, and drawing 2 leaves 0, 1 and 3. The fifth
        // launch refills it, so one rocket can end a round and also open the next.
        if (m_fireWorksToPlayId.Count == 0)
            m_fireWorksToPlayId.AddRange(Enumerable.Range(0, m_fireWorks.Count));
        int rocket = m_fireWorksToPlayId[Globals.gRand.Next(m_fireWorksToPlayId.Count)];
        // On a list of int, Remove takes out the value, not the item at that index.
        m_fireWorksToPlayId.Remove(rocket);
        CommonFunctions.PlayAllParticleSystems(m_fireWorks[rocket].Node);
        m_timeToFireWorks = Chance.Range(1f, 2f);
    }

    /// <summary>
    /// The two flags take turns: the end of each one-second fade raises the flag for the opposite
    /// fade. Both are cleared on each call, so a fade is started once and not again in every frame
    /// while it runs.
    /// </summary>
    private void UpdateHint()
    {
        if (m_needTapToContinueShow)
            m_tapToContinueCG.FadeTo(1, 1).Then(() => m_needTapToContinueHide = true);
        else if (m_needTapToContinueHide)
            m_tapToContinueCG.FadeTo(0, 1).Then(() => m_needTapToContinueShow = true);
        m_needTapToContinueShow = m_needTapToContinueHide = false;
    }
}
