/*
 * Builds the animated display of a prize and fills in its amount. Create asks for a template by
 * name, Build assembles it, and Create then finds the counter label in it and writes the text.
 * BodyOf gives both the same name for the body. Build leaves the body at scale 0 and adds the
 * clips that bring it into view, keep it moving and collect it.
 */
namespace Tarnwick.Game;

/// <summary>A prize with its amount, as the daily gift and the adventure's chests show it. It is unseen until it gets a trigger.</summary>
public static class PrizeDisplay
{
    public const string Folder = "prefabs/items_for_daily_gift/";

    /// <summary>The display of the last daily gift, whatever it holds.</summary>
    public const string Chest = "chest";

    private const string Counter = "booster_counter";

    public static Node Create(string name, Node parent, Vector2 position, string amount)
    {
        var prize = Templates.Require(Folder + name, parent);
        prize.Position = position;
        // The path must match the nodes that Build made, for example "chest_root/booster_counter"
        // for the chest.
        prize.Require<Label>($"{BodyOf(name)}/{Counter}").Text = amount;
        return prize;
    }

    public static string Times(int count) => "x" + Stored.Text(count);

    public static string Minutes(int minutes) => $"{Stored.Text(minutes)} {Globals.gGameApp.GetGameText(TextIds.MinutesUnit)}";

    private static string BodyOf(string name) => name == Chest ? "chest_root" : "booster_root";

    [Template(Folder + "*")]
    internal static bool Build(Node root, string name)
    {
        bool isChest = name == Chest;
        // A name without an icon is refused here, before anything has been added to the root.
        if ((isChest ? Icons.ChestClosed : PrizeNames.IconOf(name)) is not { } icon)
            return false;

        float size = isChest ? 230 : 150;
        var body = root.Group(BodyOf(name)).Scaled(0);
        body.Rays(0, 14, size * 2.1f, Palette.Sunlight).Alpha = 0;
        var picture = body.Group("picture", 0, 14);
        picture.Icon("icon", icon, 0, 0, size);
        body.WhiteText(Counter, 0, -size * 0.46f, 230, 76, isChest ? 60 : 50).Wrap = false;
        root.SparkleBurst(0, 0, 260).Wait();

        var animator = root.Add<Animator>();
        animator.AddClip("show", 0.7f).PopIn(body.Name, 0.3f, 0.4f);
        animator.AddClip("stay", 0.1f).OnTrack(1);
        // Moves the rays and the picture but not the body, whose scale belongs to the clips that
        // show and collect the prize.
        animator.AddClip("stay_active", 1.6f).OnTrack(1).Loop()
            .Fade("rays", (0, 1)).Scale("picture", (0, 1), (0.8f, 1.12f), (1.6f, 1)).Shake("picture", 0.55f, 7);
        AddAdventureClip(animator, body.Name);
        if (isChest)
            AddChestClip(animator, picture, size);
        else
            AddCollectClip(animator, "daily_gift_collect", body.Name, 2.4f).At(1.4f, _ => SoundsManager.Play(Sounds.Reward));
        return true;
    }

    // The map carries the prize to the middle of the screen meanwhile, and bursts there after two seconds.
    private static Clip AddCollectClip(Animator animator, string name, string body, float length)
    {
        // Chest and booster clips have different names but answer the same trigger, so a caller
        // need not know which it holds.
        animator.On("collect", name);
        // The shrinking starts 0.35 seconds before the end: at 2.05 for a length of 2.4, at 2.85
        // for 3.2. The length must stay above 1.85, or that key would no longer follow the one at
        // 1.5.
        return animator.AddClip(name, length)
            .Scale(body, (0, 1), (0.15f, 0.85f), (0.5f, 1.3f, Ease.OutBack), (1.5f, 2.2f), (length - 0.35f, 2.3f), (length, 0, Ease.InBack))
            .At(0.2f, Sparkle).At(1.5f, Sparkle);
    }

    private static void AddChestClip(Animator animator, Node picture, float size)
    {
        picture.Icon("open", Icons.ChestOpen, 0, 0, size).Inactive();
        // The coins wait for the clip below, which releases them at 1.5 seconds, just as the open
        // chest replaces the closed one.
        animator.Node.CoinShower(0, 60).Wait();
        AddCollectClip(animator, "chest_collect", "chest_root", 3.2f)
            .Shake("icon", 1).Show("icon", (0, 1), (1.5f, 0)).Show("open", (0, 0), (1.5f, 1))
            .At(1.5f, chest => chest.Require<ParticleEmitter>("coins").Play())
            .At(1.5f, _ => SoundsManager.Play(Sounds.ChestOpen));
    }

    /// <summary>
    /// Not bound to a trigger here, unlike the collect clips. The body rises as it grows, so that
    /// the prize seems to come out of the chest.
    /// </summary>
    private static void AddAdventureClip(Animator animator, string body) => animator.AddClip("adventure_gift_collect", 2.2f)
        .Scale(body, (0.2f, 0), (0.7f, 1.15f, Ease.OutBack), (1.8f, 1.2f), (2.2f, 0, Ease.InBack))
        .MoveY(body, (0.2f, 0), (0.8f, 170, Ease.OutCubic), (2.2f, 220))
        .Fade("rays", (0.4f, 0), (0.8f, 1))
        .At(0.25f, Sparkle).At(0.3f, _ => SoundsManager.Play(Sounds.Reward));

    private static void Sparkle(Node prize) => prize.Require<ParticleEmitter>("sparkles").Play();
}
