using static Tarnwick.Game.DialogTypes;

namespace Tarnwick.Game;

// Coming and going: some kinds slide in from the left with a wobble, the others fade.
public partial class Dialog
{
    private const float FadeTime = 0.6f;
    private const float SlideTime = 0.5f;
    private const float WobbleTime = 2f / 15;

    private static readonly Vector2 Squash = new(0.05f, -0.05f);

    /// <summary>A hide that ends in removal has begun.</summary>
    public bool m_onClose;
    public bool m_isFullShown;
    public bool m_needRemove = true;
    public bool m_alphaAndScaleShow = true;

    /// <summary>The delay of the last show, for timing a dialog's own entrance.</summary>
    public float m_showDelay;

    public bool IsOnClose => m_onClose;

    /// <summary>Hidden without removal, to make way for another dialog.</summary>
    public bool IsHidden { get; private set; }

    public bool FullShown { set => m_isFullShown = value; }

    /// <summary>Whether the fade also grows the dialog from nothing.</summary>
    public bool AlphaAndScaleShow
    {
        set
        {
            m_alphaAndScaleShow = value;
            if (value)
                Node.Scale = Vector2.Zero;
        }
    }

    public bool IsNeedLeftShowAndHide() => m_dialogType
        is OPTIONS_DIALOG or LEVEL_START_DIALOG or LEVEL_LOCKER_DIALOG or TASK_DIALOG or OFFER_DIALOG or LEVEL_UP_DIALOG or INFO_DIALOG
        or DAILY_GIFT_DIALOG or EXIT_DIALOG or BUY_NEW_SET_DIALOG or START_LEVEL_VIEW_ADS or ADVENTURE_DIALOG or MORE_GAMES_DIALOG
        or BUY_HEARTS_DIALOG or ADD_TASK_TIME_DIALOG or ADVENTURE_VIEW_ADS or STAR_INFO_DIALOG or SPECIAL_OFFER_DIALOG;

    /// <summary>Every entrance has its own length, whatever <paramref name="time"/> says.</summary>
    public void ShowDialog(float time, float delay, bool needTween, float maxScale)
    {
        // The map brings the treasure panel on with an animation of its own.
        if (m_dialogType == TREASURE_DIALOG)
            return;

        SoundsManager.Play(Sounds.DialogShowHide, delay);
        App.Map?.SetChangeIslandBtnsVisible(false);
        m_isFullShown = m_onClose = IsHidden = false;
        m_showDelay = delay;

        if (IsNeedLeftShowAndHide())
        {
            Node.Alpha = 1;
            ShowDialogFromLeft();
        }
        else if (needTween)
        {
            FadeIn(delay, maxScale);
        }
        else
        {
            m_isFullShown = true;
            Node.Scale = new Vector2(maxScale);
            Node.Alpha = 1;
        }

        Node.After(delay, CommonFunctions.SetDefaultCursor);
    }

    public void ShowDialogFromLeft()
    {
        var scale = Node.Scale;
        Node.Scale = scale + Squash;
        Node.WorldPosition = Node.WorldPosition with { X = -Globals.gGameWidth };
        Node.MoveWorldXTo(0, SlideTime).Delay(m_showDelay).Eased(Ease.OutBack);
        Node.ScaleTo(scale - Squash, WobbleTime).Delay(m_showDelay + SlideTime / 2)
            .Then(() => Node.ScaleTo(scale, WobbleTime).Then(() => m_isFullShown = true));
    }

    /// <summary>Without <paramref name="needRemove"/> the dialog stays in the list, out of sight, until it is shown again.</summary>
    public virtual void HideDialog(float time, float delay, bool needRemove)
    {
        SoundsManager.Play(Sounds.DialogShowHide, delay);
        App.Map?.SetChangeIslandBtnsVisible(true);
        m_needRemove = m_onClose = needRemove;
        IsHidden = !needRemove;
        m_isFullShown = false;
        CommonFunctions.SetDefaultCursor();
        BlockClick(true);

        if (IsNeedLeftShowAndHide())
        {
            HideDialogToLeft(delay);
            return;
        }

        if (m_alphaAndScaleShow)
            Node.ScaleTo(0, FadeTime).Delay(delay).Eased(Ease.InBack);
        Node.FadeTo(0, FadeTime).Delay(delay).Then(RemoveDialog);
    }

    public void HideDialogToLeft(float delay)
    {
        var scale = Node.Scale;
        Node.ScaleTo(scale - Squash, WobbleTime).Delay(delay).Then(() => Node.ScaleTo(scale + Squash, WobbleTime));
        Node.MoveWorldXTo(-Globals.gGameWidth, SlideTime).Delay(delay).Eased(Ease.InBack).Then(() =>
        {
            Node.Scale = scale;
            RemoveDialog();
        });
    }

    public void RemoveDialog()
    {
        if (!m_needRemove)
            return;

        App.RemoveDialog(Node);
        App.m_board?.RemoveDialogFromBoard(Node);
        App.m_board?.UpdateReopenDialog();
        App.m_board?.UpdateOpenDialog();

        // A turn of the islands that began while this dialog was leaving has kept the arrows back.
        if (App.GetDialogsCount() == 0)
            App.Map?.SetChangeIslandBtnsVisible(true);
    }

    private void FadeIn(float delay, float maxScale)
    {
        if (m_alphaAndScaleShow)
        {
            Node.Scale = Vector2.Zero;
            Node.ScaleTo(maxScale, FadeTime).Delay(delay).Eased(Ease.OutBack);
        }

        Node.FadeTo(1, FadeTime).Delay(delay).Then(() => m_isFullShown = true);
    }
}
