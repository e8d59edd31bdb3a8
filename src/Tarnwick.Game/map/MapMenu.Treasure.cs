/*
 * Opens and closes the treasure panel as one movement of the whole map. Opening sends the HUD, the
 * ribbon and the current island off the screen while the panel comes down from one screen height
 * above; closing runs the same paths back. The two methods have to mirror each other: whatever one
 * hides or moves, the other must restore. Outside a running event an information dialog appears
 * instead and the map does not move.
 */
namespace Tarnwick.Game;

// The treasure airship lives above the map: the island sinks out of sight while its panel comes down.
public partial class MapMenu
{
    private const float ClimbTime = 1.2f;

    public void StartTreasureDialog(bool needCheckCanShow)
    {
        // Callers that pass false skip these checks, so the panel can open although a dialog or
        // the cat is still there.
        if (needCheckCanShow && (!IsCanShowDialog() || IsHaveDroppedItems() || Globals.gOnUnlockTwilightIslandAction))
            return;
        if (!Globals.gNeedUpdateTreasureEventTime || Globals.gTimeToNewTreasureEvent > 0)
        {
            StartDialog<InfoDialog>(DialogNames.Info)?.Init(TextIds.TreasureIsComing, false);
            return;
        }

        var prizes = App.m_treasurePrizeGenerator;
        // Prizes are drawn up when the profile holds no treasure record or the generator has not
        // been set up in this run; otherwise the existing ones are kept.
        if (Player.GetFlagByName(ProfileKeys.TreasureInfo) == "" || !prizes.Inited)
            prizes.Init(Globals.TREASURE_LEVEL_COUNT);
        // Must come before any movement: if no dialog is created, the map is left standing as it
        // was.
        if (StartDialog<Dialog>(DialogNames.Treasure) is not { } dialog)
            return;

        HideAdditionalButtons();
        SetChangeIslandBtnsVisible(false);
        FadeTwilightAvatar(0);
        float height = Globals.gGameHeight;
        m_hudButtons.MoveYTo(-height / 2 - m_hudButtons.Height * m_hudButtons.WorldScale.Y, 0.5f).Eased(Ease.InCubic);
        m_ribbonUserInfo.MoveYTo(height * 0.75f, 0.5f).Eased(Ease.InCubic);
        CurrentIsland?.Node.MoveYTo(-height, ClimbTime).Eased(Ease.InBack);

        var panel = dialog.Node;
        panel.WorldPosition = new Vector2(0, height);
        // Uses the default width and the screen's own proportions: with a default of 1080 and a
        // game area of 1000 by 2000, the panel is 1080 by 2160.
        panel.Size = new Vector2(1, height / Globals.gGameWidth) * Globals.gDefaultGameWidth;
        panel.Alpha = 1;
        // The dialog counts as fully shown when the panel has landed, not when it is created.
        panel.MoveWorldYTo(0, ClimbTime).Eased(Ease.InBack).Then(() => dialog.m_isFullShown = true);
    }

    public void CloseTreasureDialog()
    {
        InitActiveTreasureIcon();
        CurrentIsland?.Node.MoveYTo(GetIslandNeedPosByIdDelta(0).Y, ClimbTime).Eased(Ease.InBack);
        if (App.GetDialog(DialogTypes.TREASURE_DIALOG) is { } panel)
            panel.MoveWorldYTo(Globals.gGameHeight, ClimbTime).Eased(Ease.InBack).Then(panel.Require<Dialog>().RemoveDialog);

        // The HUD starts back after 1 second, 0.2 before the panel has finished its climb. This
        // part runs even if no panel was found, so the buttons come back in any case.
        Node.After(1, () =>
        {
            ShowAdditionalButtonsAfterCloseTreasure();
            SetChangeIslandBtnsVisible(true);
            FadeTwilightAvatar(1);
            m_hudButtons.MoveYTo(HudShownY, 0.5f).Eased(Ease.InCubic);
            m_ribbonUserInfo.MoveYTo(TopRibbonShownY, 0.5f).Eased(Ease.InCubic);
        });
    }

    /// <summary>In twilight the avatar does not belong to its island, so it would be left hanging in the sky.</summary>
    private void FadeTwilightAvatar(float alpha)
    {
        if (Globals.IsTwilight && m_avatarObj.Exists() && m_avatarIslandId == Globals.gCurrentIslandId)
            m_avatarObj.FadeTo(alpha, 0.2f);
    }
}
