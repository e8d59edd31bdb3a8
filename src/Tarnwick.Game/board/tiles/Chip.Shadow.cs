namespace Tarnwick.Game;

// A tile shades the layer beneath it. The sectors of the shadow that fall on nothing are cut out of its picture; tiles whose
// cuts are the same share one picture, so that the board's shadows are drawn from a few pictures and not a copy each.
public partial class Chip
{
    private const float ShadowFadeTime = 0.3f;

    // A full pile of 144 builds in twelve frames, a few milliseconds each, where it took 20 ms in one.
    private const int FirstShadowsPerFrame = 12;

    /// <summary>The tiles whose shadow may appear or vanish when this tile leaves.</summary>
    public readonly List<Chip> m_chipListForUpdateShadowVisible = [];

    public readonly List<int> m_needShadowSectors = [];
    public readonly List<int> m_noNeedShadowSectors = [];

    private readonly List<int> m_applayedShadowSectors = [];

    private readonly List<Chip> m_downShadowChips = [];
    private readonly List<Chip> m_overDownShadowChips = [];
    private Image? m_shadowImage;
    private Vector2 m_shadowShift;

    // The sectors cut from the picture that the shadow shows now, one bit each.
    private int m_shadowCuts;
    private bool m_shadowWasBuilded;

    public Node? Shadow { get; set; }
    public bool NeedClearShadowPixels { get; set; } = true;

    /// <summary>From the tile's centre to the shadow's, rightwards and downwards, in picture units.</summary>
    public Vector2 ShadowShift => m_shadowShift;

    public void CreateShadow()
    {
        if (!Shadow.Exists() || CommonFunctions.LoadShadePicture("card_shade") is not { } picture)
            return;
        m_shadowCuts = 0;
        ShowCutShadow(picture);
        m_shadowImage!.SetNativeSize();
        m_shadowShift = (picture.Size - m_unavailableBackImage.Node.Size) / 2 + new Vector2(Globals.gNeedChipHighResImg ? 5 : 0);
    }

    public void ShowShadow()
    {
        if (Shadow.Exists())
            m_shadowImage!.FadeTo(1, ShadowFadeTime);
    }

    public void HideShadow(bool needDel, float delay, bool needDelShadow)
    {
        if (!Shadow.Exists())
            return;
        var fade = m_shadowImage!.FadeTo(0, ShadowFadeTime).Delay(delay);
        if (needDelShadow)
            fade.Then(Shadow.Destroy);
    }

    public void BuildShadowSectors()
    {
        NeedClearShadowPixels = false;
        m_needShadowSectors.Clear();
        m_noNeedShadowSectors.Clear();
        for (var sector = 1; sector <= CommonFunctions.ShadowSectorCount; sector++)
        {
            var keeps = Board!.IsChipNeedShadowInSector(this, sector, out var downChip);
            (keeps ? m_needShadowSectors : m_noNeedShadowSectors).Add(sector);
            if (downChip != null)
                AddOnce(m_downShadowChips, downChip);
        }

        ClearShadowPixels();
        foreach (var below in m_downShadowChips)
        {
            if (Board!.GetChipAt(Layer, below.StepX, below.StepY) is { } cover)
            {
                AddOnce(m_overDownShadowChips, cover);
                AddOnce(cover.m_chipListForUpdateShadowVisible, this);
            }

            AddOnce(below.m_chipListForUpdateShadowVisible, this);
        }

        UpdateShadowVisible();
    }

    /// <summary>Cuts the sectors that have newly lost their ground. What is cut never comes back.</summary>
    public void ClearShadowPixels()
    {
        var fresh = m_noNeedShadowSectors.Except(m_applayedShadowSectors).ToList();
        if (fresh.Count == 0 || m_shadowImage?.Sprite == null || CommonFunctions.LoadShadePicture("card_shade") is not { } picture)
            return;
        m_applayedShadowSectors.AddRange(fresh);
        m_shadowCuts = fresh.Aggregate(m_shadowCuts, (cuts, sector) => cuts | CommonFunctions.ShadowSectorBit(sector));
        ShowCutShadow(picture);
    }

    // The board shares one picture among the tiles cut alike and lets go of them with itself; a tile on its own owns its picture.
    private void ShowCutShadow(Sprite picture)
    {
        if (Board is { } board)
            m_shadowImage!.Sprite = board.GetCutShadow(picture, m_shadowCuts);
        else
        {
#pragma warning disable CA2000 // The image owns it, and disposes it when it is replaced or destroyed.
            m_shadowImage!.Own(CommonFunctions.CutShadow(picture, m_shadowCuts));
#pragma warning restore CA2000
        }
    }

    public void UpdateShadowVisible()
    {
        if (Shadow.Exists())
            Shadow.Active = !IsShadowFullyOvered();
    }

    /// <summary>True when a tile of this layer stands on every tile that the shadow falls on.</summary>
    public bool IsShadowFullyOvered()
    {
        if (m_downShadowChips.Count == 0)
            return false;
        m_downShadowChips.RemoveAll(HasLeft);
        m_overDownShadowChips.RemoveAll(HasLeft);
        return m_downShadowChips.Count == m_overDownShadowChips.Count;
    }

    private static bool HasLeft(Chip chip) => chip.m_removePairStarted || !chip.Exists();

    private static void AddOnce(List<Chip> chips, Chip chip)
    {
        if (!chips.Contains(chip))
            chips.Add(chip);
    }

    private void CreateShadowObject()
    {
        Shadow = new Node(Name + "_shade");
        m_shadowImage = Shadow.Add<Image>();
    }

    private void UpdateShadowSectors()
    {
        // A tile that undo is still flying in has no picture to cut yet.
        if (!NeedClearShadowPixels || Board == null || !Board.IsGenerateComplete() || !Shadow.Exists() || m_shadowImage!.Sprite == null)
            return;

        // Rebuilds take turns, so that a bomb does not upload a dozen textures in one frame. The first builds, all at once as
        // the tiles set off from beyond the screen, are shared out over a few frames: they are done long before a tile is in view.
        if (m_shadowWasBuilded ? Board.m_updatesCountAfterBuildChipShadow <= 2 : ++Board.m_firstShadowsBuiltThisFrame > FirstShadowsPerFrame)
            return;
        BuildShadowSectors();
        m_shadowWasBuilded = true;
        Board.m_updatesCountAfterBuildChipShadow = 0;
    }
}
