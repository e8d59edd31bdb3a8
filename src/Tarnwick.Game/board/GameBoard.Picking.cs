/*
 * Turns pointer input into tile selection and pair removal. A press passes the blocking tests in
 * CheckClickOnChip, then FreeChipAt finds the tile, and ClickOnChip selects it, deselects it or
 * hands two tiles to RemovePair. CheckChipOvered uses the same lookup for hover. Between two
 * presses m_selectedChip holds the first tile of a pair. The removal code reuses the pair tests to
 * choose what a pair sets off.
 */
namespace Tarnwick.Game;

// The pointer on the tiles: hover, selection and the test for a match.
public partial class GameBoard
{
    /// <summary>Set for good once the star pair is taken: the sweep does the rest.</summary>
    public bool m_needBlockClickOnChips;

    public string m_selectedChipName = "";
    public bool m_needShowSelectedChip;
    public float m_showSelectedChipDelay;

    private Chip? m_selectedChip;

    /// <summary>
    /// The setter swaps only the reference, while Select and ClearSelection also update the tile's
    /// own mark.
    /// </summary>
    public Chip? SelectedChip
    {
        get => m_selectedChip;
        set => m_selectedChip = value;
    }

    /// <summary>
    /// A joker goes with coins, for example, but not with a star.
    /// </summary>
    public static bool IsHaveJockerInPair(Chip chip1, Chip chip2) =>
        HasFace(chip1, chip2, SpecialFaces.Joker) && chip1.IdForComapre != Chip.StarId && chip2.IdForComapre != Chip.StarId;

    /// <summary>
    /// Both tiles must be balloons. The tests below accept one special face, so coins taken with a
    /// joker still count as coins.
    /// </summary>
    public static bool IsBalloonPair(Chip chip1, Chip chip2) => chip1.Name == SpecialFaces.Balloon && chip2.Name == SpecialFaces.Balloon;

    public static bool IsCoinsPair(Chip chip1, Chip chip2) => HasFace(chip1, chip2, SpecialFaces.Coins);

    public static bool IsTimePair(Chip chip1, Chip chip2) => HasFace(chip1, chip2, SpecialFaces.Time);

    public static bool IsMagnetPair(Chip chip1, Chip chip2) => HasFace(chip1, chip2, SpecialFaces.Magnet);

    public static bool IsFreezePair(Chip chip1, Chip chip2) => HasFace(chip1, chip2, SpecialFaces.Freeze);

    /// <summary>
    /// An open tutorial decides alone: hover works unless it is modal, whatever else is open.
    /// </summary>
    public static bool IsNeedChipsOvered() => App.GetDialog<TutorialDialog>() is { } tutorial ? !tutorial.m_modal : !IsAnyDialogOpen;

    public void CheckClickOnChip()
    {
        // Every component sees a press, so one meant for a dialog must be kept from the tiles behind it.
        var covered = App.IsDialogOpen(DialogTypes.VIEW_ADS_DIALOG)
            || App.m_dialogs.Exists(dialog => dialog.Get<Dialog>()?.m_modal == true);
        if (m_sceneLoading || m_needBlockClickOnChips || covered)
            return;
        if (Globals.gDrawClickDot)
            Spawn(ClickDot, m_dialogLayer, Input.PointerWorldPosition);
        if (FreeChipAt(Input.PointerPosition) is { } chip)
            ClickOnChip(chip);
    }

    public void ClickOnChip(Chip chip)
    {
        var first = m_selectedChip;
        if (first == chip)
        {
            ClearSelection();
        }
        else if (first != null && (m_chipCheatsEnable || first.Name == chip.Name || IsHaveJockerInPair(first, chip)))
        {
            SoundsManager.Play("pair_lifted");
            chip.BlinkChipObj(Globals.gChipScale);
            // Tweens still running would compete with the two that bring the tile back to its
            // normal scale.
            first.Node.CancelTweens();
            first.Node.ScaleXTo(Globals.gChipScale.X, 0.1f).Eased(Ease.InOutCubic);
            first.Node.ScaleYTo(Globals.gChipScale.Y, 0.1f).Delay(0.05f).Eased(Ease.InOutCubic);
            // RemoveChipFromContainers fails on a tile that is still selected, so the selection is
            // emptied first.
            m_selectedChip = null;
            RemovePair([first, chip], needCheckWin: true);
        }
        else
        {
            SoundsManager.Play(Sounds.SelectChip);
            Select(chip);
        }
    }

    public void CheckChipOvered()
    {
        if (m_sceneLoading || !IsNeedChipsOvered())
            return;

        // Leaving comes first, since it takes the hand cursor away again.
        var hovered = FreeChipAt(Input.PointerPosition);
        foreach (var chip in m_allChips)
        {
            if (chip.Available && chip != hovered)
                chip.Overed = false;
        }

        hovered?.Overed = true;
    }

    public void ShowSelectedChipObj(string chipName) =>
        (m_selectedChipName, m_needShowSelectedChip, m_showSelectedChipDelay) = (chipName, true, 1);

    public void ReinitChipsImageAfterSwitchSet()
    {
        foreach (var chip in m_allChips.Where(chip => !chip.IsStar))
            chip.SetImageName(chip.Name, needSmooth: true);
    }

    private static bool HasFace(Chip chip1, Chip chip2, string face) => chip1.Name == face || chip2.Name == face;

    private Chip? FreeChipAt(Vector2 screenPoint)
    {
        // The top layer comes first, so where free tiles overlap the upper one wins. A tile that
        // is not available is passed over, and the search goes on below it.
        for (var layer = m_maxLayer; layer >= m_minLayer; layer--)
        {
            foreach (var chip in ChipsOn(layer))
            {
                if (chip.Available && chip.IsPointIn(screenPoint.X, screenPoint.Y, m_boardScale))
                    return chip;
            }
        }

        return null;
    }

    private void Select(Chip chip)
    {
        // The old tile must lose its mark while the field still points to it.
        ClearSelection();
        m_selectedChip = chip;
        chip.SetSelected(true);
    }

    private void ClearSelection()
    {
        m_selectedChip?.SetSelected(false);
        m_selectedChip = null;
    }
}
