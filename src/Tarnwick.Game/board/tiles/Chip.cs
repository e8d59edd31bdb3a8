namespace Tarnwick.Game;

/// <summary>One tile: where it lies, which face it carries and whether it may be picked.</summary>
public partial class Chip : Component
{
    /// <summary>A tile is this many grid steps wide and high.</summary>
    public const int Steps = 4;

    public const int JokerId = -1;
    public const int StarId = -2;

    /// <summary>The tiles of the next layer up that lay on this one when it was last evaluated.</summary>
    public readonly List<Chip> m_upperCloseChips = [];

    /// <summary>The tile's pair has left the board, although the tile can still be seen.</summary>
    public bool m_removePairStarted;

    private Vector2 m_zembrakStep;
    private bool m_available;
    private bool m_alreadyPlayedFlyEffect;
    private bool m_isStar;
    private int m_layer = 1;
    private bool m_onWholeSteps = true;

    public GameBoard? Board { get; set; }
    public string Name { get; set; } = "";

    /// <summary>Tiles with the same id match.</summary>
    public int IdForComapre { get; set; } = 1;

    /// <summary>Shared by the two tiles that were dealt together.</summary>
    public int IdForPair { get; set; } = -1;

    public bool IsSpecialChip { get; set; }
    public bool OnFly { get; set; }

    /// <summary>The tile's home inside its layer object.</summary>
    public Vector2 CenterPos { get; set; }

    public int SortIdxInScene { get; set; } = -1;
    public int RandomMixingLockGroup { get; set; } = -1;
    public bool LeftSideFree { get; set; }
    public bool RightSideFree { get; set; }
    public bool NeedRecalcAvailableFlag { get; set; } = true;

    /// <summary>While a deal is built, a dealt tile counts as absent.</summary>
    public bool FakeRemoved { get; set; }

    public int StepX { get; private set; }
    public int StepY { get; private set; }

    public Vector2 ZembrakStep
    {
        get => m_zembrakStep;
        set
        {
            (m_zembrakStep, StepX, StepY) = (value, (int)value.X, (int)value.Y);
            m_onWholeSteps = value == new Vector2(StepX, StepY);
        }
    }

    /// <summary>The tile is free.</summary>
    public bool Available
    {
        get => m_available;
        set => m_collider.Enabled = m_available = value;
    }

    public bool IsStar
    {
        get => m_isStar;
        set
        {
            m_isStar = value;
            if (!value)
                return;
            m_chipImage.Node.Active = false;
            IdForComapre = IdForPair = CommonFunctions.GetChipCompareIdByName(SpecialFaces.Star);
        }
    }

    public int Layer
    {
        get => m_layer;
        set
        {
            m_layer = value;
            if (value != 1)
                return;
            Shadow?.Destroy();
            Shadow = null;
        }
    }

    public bool AlreadyPlayedFlyEffect
    {
        get => m_alreadyPlayedFlyEffect;
        set
        {
            m_alreadyPlayedFlyEffect = value;
            OnFly |= value;
        }
    }

    /// <summary>Whether a look-up around a grid point finds this tile. One between whole steps is never found.</summary>
    public bool IsFoundNear(int x, int y, int reachX, int reachY) =>
        Math.Abs(StepX - x) <= reachX && Math.Abs(StepY - y) <= reachY && m_onWholeSteps && !FakeRemoved;

    protected override void OnCreate()
    {
        m_chipScale = Globals.gChipScale;
        InitBackObj();
    }

    protected override void Update()
    {
        UpdateSelectionSequence();
        UpdateShadowSectors();
    }
}
