namespace Tarnwick.Game;

/// <summary>
/// What every dialog after a won level does: a show that a tap cuts short, the stars, and the two ways on.
/// It is never removed; the scene change that its buttons ask for ends it.
/// </summary>
public abstract partial class VictoryDialog : Dialog
{
    private const float ShowDelay = 1;
    private const float StarInterval = 0.2f;
    private const float ButtonFadeTime = 0.3f;

    public Button m_buttonReplay = null!;
    public Button m_buttonToMap = null!;
    public Animator m_catAnim = null!;
    public List<Node> m_starsObj = [];
    public List<Node> m_starsObjPlacement = [];
    public int m_starsCollected;

    /// <summary>The rewards are still coming in.</summary>
    public bool m_onShow = true;

    /// <summary>The buttons are due as soon as no tutorial is open.</summary>
    public bool m_needShowButtons;
    public bool m_starWasShown;
    public bool m_buttonsWasShown;
    public bool m_showAnimStarted;
    public bool m_isAccelerated;

    private bool m_leaving;

    protected Animator Animator => Node.Require<Animator>();

    /// <summary>Seconds from the press of a button to the scene change.</summary>
    protected virtual float LeaveTime => CommonFunctions.GetAnimLength(Animator, HideClip);

    protected static bool IsTutorialOpen => App.IsDialogOpen(DialogTypes.TUTORIAL_DIALOG);

    public void ShowCat() => m_catAnim.Play("adv_win_show");

    public void ShowStars()
    {
        if (m_starWasShown)
            return;

        m_starWasShown = true;
        var count = Globals.IsTwilight ? 0 : Math.Min(m_starsObj.Count, m_starsCollected);
        for (var i = 0; i < count; i++)
        {
            var star = m_starsObj[i].Require<Animator>();
            Node.After(StarInterval * i, () => star.SetTrigger("show"));
        }

        ShowRewards(StarInterval * count);
    }

    public void ShowButtons()
    {
        if (m_buttonsWasShown)
            return;

        m_buttonsWasShown = true;
        m_buttonReplay.Node.FadeTo(1, ButtonFadeTime);
        m_buttonToMap.Node.FadeTo(1, ButtonFadeTime);
    }

    /// <summary>Brings the music back once the show has passed the last star that was won.</summary>
    public void SaveResult(int index)
    {
        if (m_starsCollected == index + 1)
            MusicManager.Instance?.FadeUpMusicVolume(1);
    }

    public void AccelerateAction()
    {
        if (!m_showAnimStarted || m_isAccelerated)
            return;

        m_isAccelerated = true;
        Animator.SetTrigger("stay");
        ShowStars();
        ShowButtons();
        EndShow();
    }

    public void ButtonPress()
    {
        if (IsTutorialOpen || m_buttonReplay.Node.Alpha != 1)
            return;

        var replay = Input.Selected == m_buttonReplay.Node;
        if (replay && !Globals.User.TrySpendHeart(2.5f))
            return;

        Globals.gWasReplayLvl = replay;
        CloseDlg(replay ? "game" : "map");
    }

    public void CloseDlg(string sceneToLoad)
    {
        m_leaving = true;
        m_buttonReplay.Node.SetTakesInput(false);
        m_buttonToMap.Node.SetTakesInput(false);
        Animator.SetTrigger("hide");
        Node.After(LeaveTime, () => App.m_board.StartLoadScene("scenes/" + sceneToLoad));
    }

    /// <summary>Shows what follows the stars, which take this many seconds, and then clears <see cref="m_onShow"/>.</summary>
    protected abstract void ShowRewards(float starsTime);

    /// <summary>The show has run its course or was cut short.</summary>
    protected virtual void EndShow() { }

    protected virtual void OnTap() => AccelerateAction();

    protected override void OnCreate()
    {
        SoundsManager.Play("win_dialog_start");
        Node.After(ShowDelay, () =>
        {
            Animator.SetTrigger("show");
            m_showAnimStarted = true;
        });
        Globals.User.SetFlagByName(ProfileKeys.DailyGiftTicks, "");
        foreach (var button in new[] { m_buttonReplay, m_buttonToMap })
        {
            WireButton(button, ButtonPress);
            button.Node.Alpha = 0;
        }
    }

    protected override void Update()
    {
        base.Update();
        if (m_onClose || m_leaving)
            return;

        if (m_needShowButtons && !IsTutorialOpen)
        {
            m_needShowButtons = false;
            ShowButtons();
        }

        if (Input.PointerWentDown)
            OnTap();
    }
}
