namespace Tarnwick.Game;

/// <summary>A chest of the adventure. Tapped too early, it says what it takes to open it.</summary>
public abstract class AdventureChestBase : Component
{
    public Animator m_anim = null!;

    protected static GameApp App => Globals.gGameApp;

    public bool IsPointIn() => Rect.Around(Node.WorldPosition, Node.Size).Contains(Input.PointerWorldPosition);

    /// <summary>The text that tells why the chest is shut; none when nothing is in the way.</summary>
    protected abstract int? WhyShut(AdventureDialog adventure);

    protected override void OnPointerClick()
    {
        if (IsPointIn() && Globals.gAdvTime > 0 && !App.IsDialogOpen(DialogTypes.INFO_DIALOG)
            && App.GetDialog<AdventureDialog>() is { } adventure && WhyShut(adventure) is { } text)
            App.m_board.StartDialog<InfoDialog>(DialogNames.Info, needBlockInterface: false)?.Init(text, false);
    }

    /// <summary>Gives the chest its shadow, its two looks under "body", and its animator.</summary>
    protected void Build(string closed, string open, float size)
    {
        Node.Sized(size, size).Add<HitArea>();
        Node.Rays(0, 10, size * 2.3f, Palette.Sunlight).Alpha = 0;
        Node.ContactShadow(0, -size * 0.42f, size * 1.1f);
        var body = Node.Group("body", 0, -size * 0.4f);
        body.Icon("closed", closed, 0, size * 0.4f, size).Shine();
        body.Icon("open", open, 0, size * 0.4f, size).Inactive();
        Node.SparkleBurst(0, 10, size * 1.3f).Wait();
        m_anim = Node.Add<Animator>();
    }

    /// <summary>The chest rattles, crouches and bursts open at the given time.</summary>
    protected static Clip Burst(Clip clip, float at) => clip
        .Shake("body", Math.Max(0, at - 0.6f), 7)
        .ScaleY("body", (at - 0.15f, 1), (at, 0.82f), (at + 0.14f, 1.18f), (at + 0.4f, 1))
        .Show("body/closed", (0, 1), (at, 0)).Show("body/open", (0, 0), (at, 1))
        .At(at, CommonFunctions.PlayAllParticleSystems)
        .At(at, _ => SoundsManager.Play(Sounds.ChestOpen));
}
