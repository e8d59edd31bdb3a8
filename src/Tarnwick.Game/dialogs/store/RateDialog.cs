namespace Tarnwick.Game;

/// <summary>Asks for a rating; four or five stars lead on to the game's store page.</summary>
public sealed class RateDialog : Dialog
{
    private const int Stars = 5;
    private const int GoodRating = 4;
    private const float StarInterval = 0.2f;

    private readonly List<Node> m_starsObj = [];
    private Animator m_anim = null!;
    private Button m_buttonClose = null!;
    private Label m_bubbleText = null!;
    private bool m_wasRate;

    public override void Dismiss()
    {
        if (!m_wasRate)
            Close();
    }

    protected override void OnCreate()
    {
        m_dialogType = DialogTypes.RATE_DIALOG;
        m_anim.SetTrigger("stay");
        m_starsObj.ForEach(star => star.Alpha = 0);
        WireButton(m_buttonClose, Dismiss);
        Globals.User.AddToFlag(ProfileKeys.WasRateCount, 1);
        m_bubbleText.Text = App.GetGameText(179);
    }

    // Any press is the answer, so the usual dimming and closing by a tap outside do not apply.
    protected override void Update()
    {
        if (m_isFullShown && !m_wasRate && Input.PointerWentDown)
            Rate(m_starsObj.FindIndex(IsUnderPointer) + 1);
    }

    private static bool IsUnderPointer(Node star) => Rect.Around(star.ScreenPosition, star.Size).Contains(Input.PointerPosition);

    [Template(DialogNames.Folder + DialogNames.Rate)]
    internal static void Build(Node root)
    {
        var dialog = root.Add<RateDialog>();
        root.Card(940, 720);
        root.Header(Tone.Gold).Says(2640);
        dialog.m_anim = root.CatOverCard().Require<Animator>();
        dialog.m_bubbleText = root.Bubble("bubble", 0, 95, 780, 230, Side.Top).Text("label_info", 0, 6, 700, 180);
        for (int i = 0; i < Stars; i++)
        {
            int side = i - Stars / 2;
            var socket = root.Icon($"star_{i + 1}", Icons.StarEmpty, side * 158, -150 - 9 * side * side, 150);
            dialog.m_starsObj.Add(socket.Icon("lit", Icons.Star, 0, 0, 156));
        }

        dialog.m_buttonClose = root.CloseButton().Require<Button>();
    }

    private void Rate(int stars)
    {
        m_wasRate = true;
        for (int i = 0; i < stars; i++)
        {
            m_starsObj[i].FadeTo(1, 0.3f).Delay(StarInterval * i);
            m_starsObj[i].PopIn(StarInterval * i);
        }

        Node.After(StarInterval * Math.Max(stars, 1), () =>
        {
            Close();
            Globals.User.Mark(ProfileKeys.WasRate);
            if (stars >= GoodRating)
                GameRun.Options.GamePages.OpenInOwnStore();
        });
    }
}
