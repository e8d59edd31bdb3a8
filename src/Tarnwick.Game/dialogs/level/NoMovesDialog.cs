/*
 * Runs the card for a stuck board in two stages, told apart by m_needLoadMap. InitDialog wires
 * both buttons to ButtonPress, which picks the action by stage and button: first a purchase or, on
 * the close button, ChangeInfoLabel, which turns the card to its second stage; then Replay or
 * GiveUp. The actions that end the card go through Leave, which sends the cat off and hides the
 * dialog. Its needRemove is false when a shuffle or a replay could not be paid for, and Show
 * prepares such a card to appear again.
 */
namespace Tarnwick.Game;

/// <summary>The board is stuck. First it offers a shuffle or a bomb; once that is declined, a replay or the way back to the map.</summary>
public sealed partial class NoMovesDialog : Dialog
{
    private const float SwapTime = 0.2f;
    private const float HideDelay = 0.6f;

    public Button m_buttonClose = null!;
    public Button m_buttonShuffle = null!;
    public Node m_coinIcon = null!;
    public Node m_shuffleBtnInfoContainer = null!;
    public Label m_labelInfo = null!;
    public Label m_shuffleBtnText = null!;
    public Label m_shuffleBtnPrice = null!;
    public Label m_replayLabel = null!;

    /// <summary>The offer was declined: the close button now leaves the level.</summary>
    public bool m_needLoadMap;
    public bool m_bombDialog;
    public bool m_fromCheat;

    private Image m_emblem = null!;

    /// <summary>
    /// The shuffle's price is looked up by the number already bought, an index that BuyShuffle
    /// keeps within the list.
    /// </summary>
    private int Price => m_bombDialog ? Globals.gBombHintUsePrice : Globals.gShuffleChipsPrice[Globals.gShuffleChipsUseCount];

    /// <summary>
    /// A bomb the player holds is used before coins are asked for, and while it is there the button
    /// shows no price.
    /// </summary>
    private bool UsesOwnBomb => m_bombDialog && Globals.User.IsHaveHint(ProfileKeys.BombHint);

    public void InitDialog(bool bombDialog, bool fromCheat)
    {
        (m_bombDialog, m_fromCheat) = (bombDialog, fromCheat);
        WireButton(m_buttonClose, ButtonPress);
        WireButton(m_buttonShuffle, ButtonPress);
        m_replayLabel.Text = App.GetGameText(TextIds.Replay);
        m_replayLabel.Node.Active = false;
        InitShuffleBtnTextId();
        InitLabels();
        InitCatPos();
    }

    public override void Show()
    {
        base.Show();
        // A card hidden without being removed still carries the marks of its closing, and its cat
        // has gone, so both flags go back to their opening state.
        m_onClose = false;
        m_needShowCat = true;
    }

    public void ButtonPress()
    {
        // Two buttons are wired to this method, so a press that is not on the close button is
        // taken as one on the main button.
        var declined = Input.Selected == m_buttonClose.Node;
        if (App.Level is not { } level)
            CommonFunctions.Fail();
        else if (m_needLoadMap && declined)
            GiveUp(level);
        else if (m_needLoadMap)
            Replay(level);
        else if (declined)
            ChangeInfoLabel();
        else
            CheckClickOnButton(level);
    }

    protected override void OnCreate()
    {
        m_dialogType = DialogTypes.NO_MOVES_DIALOG;
        m_needDarkAlpha = false;
        SoundsManager.Play("no_moves");
    }

    protected override void Update()
    {
        base.Update();

        // The store above may have sold a bomb, which is then used in place of coins.
        if (m_coinIcon.Active && m_bombDialog && !App.IsUpperDialog(this) && UsesOwnBomb)
            InitShuffleBtnTextId();
        if (m_isFullShown && m_needShowCat)
            ShowCat();
    }

    private void InitLabels()
    {
        m_labelInfo.Text = App.GetGameText(m_bombDialog ? 18 : 10);
        m_emblem.Sprite = Resources.LoadSprite(m_bombDialog ? Icons.Bomb : Icons.Shuffle);
    }

    private void InitShuffleBtnTextId()
    {
        m_shuffleBtnText.Text = App.GetGameText(m_bombDialog ? 19 : 11);
        m_shuffleBtnPrice.Text = Stored.Text(Price);
        // Hiding the coin also ends the check in Update, which would otherwise refresh the button
        // on each frame while a bomb is held. It must come before the layout below, which reads
        // the coin's state.
        m_shuffleBtnPrice.Node.Active = m_coinIcon.Active = !UsesOwnBomb;
        RecalcShuffleBtnSize();
    }

    private void CheckClickOnButton(GameBoard level)
    {
        if (m_bombDialog)
            BuyBomb(level);
        else
            BuyShuffle(level);
    }

    private void BuyBomb(GameBoard level)
    {
        if (UsesOwnBomb)
        {
            Globals.User.ChangeHintCount(ProfileKeys.BombHint, -1);
            level.SetHintCountLabel(ProfileKeys.BombHint);
        }
        else if (Globals.User.IsHaveCoins(Price))
        {
            Globals.User.ChangeCoinsCount(-Price);
        }
        else
        {
            // Nothing is spent and the card stays open, so Update can still pick up a bomb that is
            // bought meanwhile.
            return;
        }

        level.StartBombEffect();
        Leave(needRemove: true);
    }

    private void BuyShuffle(GameBoard level)
    {
        var paid = Globals.User.IsHaveCoins(Price, 1);
        if (paid)
        {
            // The price must be taken before the count goes up, because the count selects it. With
            // three prices the count stops at 2, and later shuffles cost the third.
            Globals.User.ChangeCoinsCount(-Price, "shuffle");
            if (Globals.gShuffleChipsUseCount < Globals.gShuffleChipsPrice.Count - 1)
                Globals.gShuffleChipsUseCount++;
            level.ChipsFlyAwayForShuffle(1);
        }

        Leave(needRemove: paid);
    }

    private void ChangeInfoLabel()
    {
        m_catAnim.SetTrigger("sad");
        m_needLoadMap = true;
        // The stage has already changed, so a press now would replay or give up before the player
        // can read that. Both buttons stay off for the two fades of the text, 0.4 s.
        m_buttonClose.Interactable = m_buttonShuffle.Interactable = false;
        m_emblem.Node.ScaleTo(0, SwapTime).Eased(Ease.InBack);
        m_labelInfo.Node.FadeTo(0, SwapTime).Then(() =>
        {
            m_labelInfo.Text = App.GetGameText(1521);
            m_labelInfo.Node.FadeTo(1, SwapTime).Then(() => m_buttonClose.Interactable = m_buttonShuffle.Interactable = true);
        });
        // Runs beside the text's fades: the offer is gone after 0.2 s, and only then do the green
        // button and the replay label appear.
        m_shuffleBtnInfoContainer.FadeTo(0, SwapTime).Then(() =>
        {
            DressForReplay();
            (m_replayLabel.Node.Active, m_replayLabel.Node.Alpha) = (true, 0);
            m_replayLabel.Node.FadeTo(1, SwapTime);
        });
    }

    private void GiveUp(GameBoard level)
    {
        // Must be read before the replay flag is cleared below. Giving up a replay of a level that
        // already has a star is not reported as a loss.
        var wonBefore = Globals.gWasReplayLvl && Globals.gPlayedLvlResult is { m_starCount: > 0 };
        if (!Globals.gWasReplayLvl)
            Globals.gDropItemsInfo.m_dropItemsName = [];
        Globals.gWasReplayLvl = false;
        Leave(needRemove: true);
        level.StartLoadScene(SceneNames.Map);
        if (!wonBefore)
            CommonFunctions.AddKeeperEvent(KeeperEventType.LEVEL_LOSE);
        level.ChangeDynamicCoeff(false);
    }

    private void Replay(GameBoard level)
    {
        // Without a heart the card is hidden but not removed, and no scene is loaded.
        var paid = Globals.User.TrySpendHeart(1);
        Leave(needRemove: paid);
        if (!paid)
            return;

        level.StartLoadScene(SceneNames.Game);
        level.ChangeDynamicCoeff(false);
    }

    private void Leave(bool needRemove)
    {
        // The cat starts to leave at once, while the card waits for HideDelay.
        HideCat();
        HideDialog(1, HideDelay, needRemove);
    }
}
