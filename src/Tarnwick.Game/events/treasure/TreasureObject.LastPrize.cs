namespace Tarnwick.Game;

// The chest at the top of the sky.
public partial class TreasureObject
{
    private const int LastPrizeTitleText = 2807;

    public Label m_bombCount = null!;
    public Label m_undoCount = null!;
    public Label m_heartsCount = null!;
    public Label m_chipsCount = null!;
    public Animator m_lastPrizeAnim = null!;

    public LastLevelPrize LastPrizeInfo { get; set; }

    public bool LastPrizeUnlocked { get; set; }

    public bool LastPrizeTaken { get; set; }

    [Template(LastPrizeTemplate)]
    internal static void BuildLastPrize(Node root)
    {
        var prize = root.Sized(Screen.Width, 2 * Spacing).Add<TreasureObject>();
        var content = prize.m_rootObject = root.Group("root");
        content.Glow(0, 170, 1000, Palette.Pink.WithAlpha(0.55f));
        content.Rays(0, 170, 1150);
        content.Picture("island", Art + "summit", 0, 40);
        content.Twinkles(0, 170, 900, 420);
        prize.BuildContents(content.Panel("contents", 0, 540, 980, 250));
        content.Banner("title", Tone.Violet, 0, 700, 760, 150).Says(LastPrizeTitleText);
        prize.m_lastPrizeAnim = BuildChest(content.Group("chest", 0, 30));
        prize.m_imageFreePrizeTaken = content.Icon("taken", Icons.Tick, 170, 70, 170);
        prize.m_takePrizeButton = content.PillButton("button_take", Tone.Green, 0, -80, 400, 130)
            .WithCaption(TextIds.TakePrize).Require<Button>();
        prize.BuildClouds((-205, -10, 1.25f), (205, -10, 1.25f));
        prize.AddEntrance();
    }

    private static Animator BuildChest(Node chest)
    {
        var body = chest.Group("body");
        body.Picture("lid_open", Art + "chest_lid_open", 0, 250).Inactive();
        body.Picture("gold", Art + "chest_gold", 0, 190).Inactive();
        body.Picture("lid", Art + "chest_lid", 0, 216);
        body.Picture("base", Art + "chest_base", 0, 90);
        chest.CoinShower(0, 200).Wait();
        chest.Confetti(0, 200).Wait();

        var animator = chest.Add<Animator>().On("take", "take_prizes");
        animator.AddClip("stay", 2.4f).OnTrack(1).Loop().ScaleY("", (0, 1), (1.2f, 1.03f), (2.4f, 1));
        animator.AddClip("show", 0.4f).Fade("", (0, 0), (0.4f, 1)).Show("lid", (0, 0)).Show("lid_open", (0, 1));
        animator.AddClip("take_prizes", 2.8f)
            .Shake("body", 0, 7).Scale("body", (0, 1), (0.55f, 0.9f), (0.9f, 1.3f, Ease.OutBack), (2.3f, 1.3f), (2.8f, 1))
            .Show("lid", (0, 1), (0.6f, 0)).Show("lid_open", (0, 0), (0.6f, 1)).Show("gold", (0, 0), (0.6f, 1))
            .Fade("gold", (2.2f, 1), (2.8f, 0))
            .At(0.6f, CommonFunctions.PlayAllParticleSystems).At(0.6f, _ => SoundsManager.Play(Sounds.ChestOpen));
        return animator;
    }

    private void BuildContents(Node panel)
    {
        m_coinsCountLabel = Item(0, Icons.Coins);
        m_bombCount = Item(1, Icons.Bomb);
        m_heartsCount = Item(2, Icons.HeartUnlimited);
        m_chipsCount = Item(3, Icons.ShowMoves);
        m_undoCount = Item(4, Icons.Undo);

        Label Item(int place, string icon)
        {
            panel.Icon("icon", icon, (place - 2) * 186, 16, 132);
            var amount = panel.WhiteText("amount", (place - 2) * 186, -70, 190, 60, 44);
            amount.Wrap = false;
            return amount;
        }
    }

    private void InitLastPrize()
    {
        m_bombCount.Text = PrizeDisplay.Times(LastPrizeInfo.m_bomb);
        m_chipsCount.Text = PrizeDisplay.Times(LastPrizeInfo.m_move);
        m_undoCount.Text = PrizeDisplay.Times(LastPrizeInfo.m_undo);
        m_heartsCount.Text = CommonFunctions.GetTimeStr(LastPrizeInfo.m_hearts);
        m_coinsCountLabel.Text = Stored.Text(LastPrizeInfo.m_coins);
        m_takePrizeButton.Node.Active = LastPrizeUnlocked && !LastPrizeTaken;
        m_imageFreePrizeTaken.Active = LastPrizeTaken;
        m_lastPrizeAnim.SetTrigger("stay");
        if (LastPrizeTaken)
            m_lastPrizeAnim.SetTrigger("show");
    }

    private void TakeLastPrize()
    {
        Prizes.Grant(PrizeNames.Bomb, LastPrizeInfo.m_bomb);
        Prizes.Grant(PrizeNames.Undo, LastPrizeInfo.m_undo);
        Prizes.Grant(PrizeNames.ShowMove, LastPrizeInfo.m_move);
        Prizes.Grant(PrizeNames.Coins, LastPrizeInfo.m_coins);
        Prizes.Grant(PrizeNames.UnlimitedHearts, LastPrizeInfo.m_hearts);
        m_takePrizeButton.Node.Active = false;
        OpenChest();

        if (App.GetDialog<TreasureDialog>() is { } dialog)
        {
            if (Globals.gTreasureEventTime > 0)
                dialog.ChangeTreasureInfo(TextIds.TreasureFound);
            dialog.SetLastPrizeTaken();
        }
        Globals.User.StoreClaim();
        OpenTutorial("final_treasure_taken");
    }

    /// <summary>The chest bursts open over everything else, and an empty copy stays on the island.</summary>
    private void OpenChest()
    {
        var chest = m_lastPrizeAnim.Node;
        var copy = chest.Clone(chest.Parent);
        (copy.SiblingIndex, copy.Alpha) = (chest.SiblingIndex, 0);
        SortingObjects(chest, TakenOrder);
        m_lastPrizeAnim.SetTrigger("take");
        Node.After(CommonFunctions.GetAnimLength(m_lastPrizeAnim, "take_prizes"), () =>
        {
            copy.Require<Animator>().SetTrigger("show");
            chest.Require("body").FadeTo(0, 0.2f).Delay(0.4f);
            m_imageFreePrizeTaken.Active = true;
            m_imageFreePrizeTaken.PopIn(0.6f);
        });
    }
}
