namespace Tarnwick.Game;

public partial class GameBoard
{
    private const string CollectEffect = "prefabs/particles/game/collect_effect";
    private const string PointsCheer = "prefabs/particles/game/scores_particle";
    private const string MultiplierCheer = "prefabs/particle_mult";
    private const string StarCheer = "prefabs/particle_star";
    private const string CoinsEffect = "prefabs/particles/coins_chip_collected";
    private const string MagnetEffect = "prefabs/boosters_effects/magnet_effect";
    private const string BombEffect = "prefabs/boosters_effects/bomb_effect";
    private const string ShowMovesEffect = "prefabs/boosters_effects/show_moves_effect";
    private const string ClickDot = "prefabs/dot";
    private const string BombExplosion = "bomb_explosion";

    // The leaves on the root outlast the rest, so their end is the effect's.
    [Template(CollectEffect)]
    internal static void BuildCollectEffect(Node root)
    {
        root.Add(new ParticleEmitter
        {
            Sprite = Resources.LoadSprite(Particles.Leaf), Burst = 12, Life = (0.9f, 1.3f), Speed = (350, 800), Drag = 3.2f,
            Gravity = new(0, -620), Size = (34, 54), Spin = (-300, 300),
            Colors = Globals.IsTwilight ? [Palette.Violet, Palette.Blue, Palette.Sunlight] : [Palette.Green, Palette.Pink, Palette.Gold],
        });
        root.Shockwave(radius: 190);
        root.SparkleBurst(radius: 170);
    }

    [Template(PointsCheer)]
    internal static void BuildPointsCheer(Node root)
    {
        root.Size = new Vector2(140, 60);
        root.Add(new Label
        {
            FontSize = 36, Color = Color.Hex(0xfff08a), OutlineWidth = 4, OutlineColor = Palette.Bark,
            ShadowColor = Palette.Bark, ShadowOffset = new(0, -2.5f),
        });
    }

    [Template(MultiplierCheer)]
    internal static void BuildMultiplierCheer(Node root)
    {
        root.Glow(0, 0, 460);
        root.SparkleBurst(radius: 240);
        root.Group("digit_image", 0, 0, 285, 180).Add<Image>();
    }

    [Template(StarCheer)]
    internal static void BuildStarCheer(Node root)
    {
        root.Rays(0, 0, 380);
        root.Icon("icon", Globals.IsTwilight ? Icons.Key : Icons.Star, 0, 0, 150);
        root.Twinkles(0, 0, 240, 240).Rate = 14;
    }

    [Template(CoinsEffect)]
    internal static void BuildCoinsEffect(Node root) => root.CoinShower();

    // The magnet's mouth points up; the board turns it towards the pair that it pulls.
    [Template(MagnetEffect)]
    internal static void BuildMagnetEffect(Node root)
    {
        root.Glow(0, 0, 440, Palette.Blue);
        var pull = root.Add<Animator>().AddClip("pull", 0.6f).Loop();
        for (var wave = 0; wave < 3; wave++)
        {
            var name = root.Picture($"field_{wave}", Art + "magnet_field", 0, 150 + 62 * wave).Scaled(0.8f + 0.2f * wave).Name;
            pull.MoveY(name, (0, 62), (0.6f, 0, Ease.Linear)).Fade(name, (0, wave == 2 ? 0 : 1), (0.6f, wave == 0 ? 0 : 1));
        }

        root.Picture("magnet", Art + "magnet").Sway(3, 0.16f);
        root.Require<Animator>().Play("pull");
    }

    [Template(BombEffect)]
    internal static void BuildBombEffect(Node root)
    {
        var trail = root.Trail();
        root.Icon("bomb", Icons.Bomb, 0, 0, 130);
        var smoke = root.Smoke(radius: 330).Wait();
        root.Picture("blast", Art + "blast").Alpha = 0;
        ParticleEmitter[] burst = [smoke, root.Shockwave(radius: 760).Wait(), root.SparkleBurst(radius: 440).Wait()];

        var animator = root.Add<Animator>().On("boom", BombExplosion);
        animator.AddClip("fly", 2f / 3).Scale("bomb", (0, 1), (0.45f, 2.1f), (2f / 3, 1.7f))
            .Rotate("bomb", (0, 0), (2f / 3, -380, Ease.Linear));
        animator.AddClip(BombExplosion, 0.55f)
            .Show("bomb", (0, 0))
            .Scale("blast", (0, 0.4f), (0.2f, 1.7f, Ease.OutCubic), (0.5f, 1.9f))
            .Fade("blast", (0, 1), (0.18f, 1), (0.45f, 0))
            .At(0, _ =>
            {
                trail.Stop();
                Array.ForEach(burst, emitter => emitter.Play());
            });
    }

    // The glass is carried to the middle, looks about and vanishes in a ring of light.
    [Template(ShowMovesEffect)]
    internal static void BuildShowMovesEffect(Node root)
    {
        var trail = root.Trail();
        root.Icon("glass", Icons.ShowMoves, 0, 0, 130);
        ParticleEmitter[] burst = [root.Shockwave(radius: 700).Wait(), root.SparkleBurst(radius: 300).Wait()];

        var animator = root.Add<Animator>();
        animator.AddClip("search", 1.6f)
            .Scale("glass", (0, 1), (0.8f, 2), (1.2f, 2), (1.5f, 0, Ease.InBack))
            .MoveX("glass", (0, 0), (0.35f, -110), (0.8f, 110), (1.2f, 0))
            .Rotate("glass", (0, 0), (0.35f, 16), (0.8f, -16), (1.2f, 0))
            .At(1, _ => trail.Stop())
            .At(1.45f, _ => Array.ForEach(burst, emitter => emitter.Play()));
        animator.Play("search");
    }

    [Template(ClickDot)]
    internal static void BuildClickDot(Node root) => root.Icon("dot", Particles.Dot, 0, 0, 24).Tinted(Palette.Red);
}
