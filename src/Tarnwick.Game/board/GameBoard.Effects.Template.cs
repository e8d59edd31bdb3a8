/*
 * Builds the board's effects in code, one builder for each prefab path named in a Template
 * attribute. A builder fills the root it is given with pictures, emitters and, where steps must
 * follow each other, an Animator. Emitters that belong to a later moment are held with Wait, and a
 * clip callback calls Play on them when that moment comes. Clips find their nodes by name, so a
 * name given to Group, Icon or Picture must change together with the clip keys that use it.
 */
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
    private const string FreezeEffect = "prefabs/boosters_effects/freeze_effect";
    private const string GoldenPairEffect = "prefabs/boosters_effects/golden_pair_effect";
    private const string ShuffleEffect = "prefabs/boosters_effects/shuffle_effect";
    private const string ClickDot = "prefabs/dot";
    /// <summary>
    /// Names the explosion clip both where it is added and where the boom trigger is tied to it, so
    /// the two cannot drift apart.
    /// </summary>
    private const string BombExplosion = "bomb_explosion";
    /// <summary>
    /// The moment at which the emblem is gone and the burst starts; the whirl clip's length and
    /// closing keys are counted from it.
    /// </summary>
    private const float WhirlTime = 1;

    // The leaves on the root outlast the rest, so their end is the effect's. All are brief: a leaf on a tile looks like its face.
    [Template(CollectEffect)]
    internal static void BuildCollectEffect(Node root)
    {
        root.Add(new ParticleEmitter
        {
            Sprite = Resources.LoadSprite(Particles.Leaf), Burst = 10, Life = (0.6f, 0.75f), Speed = (500, 900), Drag = 4,
            Gravity = new(0, -620), Size = (38, 56), EndScale = 0.5f, Spin = (-300, 300),
            Colors = Globals.IsTwilight ? [Palette.Violet, Palette.Blue, Palette.Sunlight] : [Palette.Green, Palette.Pink, Palette.Gold],
        });
        root.Shockwave(radius: 190);
        // The longest life set here, 0.6, is the shortest of the leaves, which keeps the sparkles
        // from outlasting the root's own emitter.
        var sparkles = root.SparkleBurst(radius: 190);
        (sparkles.Burst, sparkles.Life) = (14, (0.35f, 0.6f));
    }

    [Template(PointsCheer)]
    internal static void BuildPointsCheer(Node root)
    {
        root.Size = new Vector2(140, 60);
        // The label starts without text; the points have to be written into it once the effect is
        // made.
        root.Add(new Label
        {
            FontSize = 36, Color = Color.Hex(0xfff08a), OutlineWidth = 4, OutlineColor = Palette.Bark,
            ShadowColor = Palette.Bark, ShadowOffset = new(0, -2.5f),
        });
    }

    [Template(MultiplierCheer)]
    internal static void BuildMultiplierCheer(Node root)
    {
        root.SparkleBurst(radius: 240).Burst = 10;
        root.Group("digit_image", 0, 0, 228, 144).Add<Image>();
    }

    [Template(StarCheer)]
    internal static void BuildStarCheer(Node root)
    {
        root.Rays(0, 0, 280);
        root.Icon("icon", Globals.IsTwilight ? Icons.Key : Icons.Star, 0, 0, 120);
        root.Twinkles(0, 0, 240, 240).Rate = 14;
    }

    [Template(CoinsEffect)]
    internal static void BuildCoinsEffect(Node root)
    {
        // One quick throw, because the game goes on beneath it.
        var coins = root.CoinShower();
        (coins.Burst, coins.Duration, coins.Life, coins.Speed) = (8, 0.2f, (0.7f, 0.9f), (900, 1400));
    }

    [Template(FreezeEffect)]
    internal static void BuildFreezeEffect(Node root)
    {
        var ice = Color.Hex(0x8fdcff);
        var shards = root.SparkleBurst(radius: 300);
        (shards.Size, shards.Colors) = ((50, 96), [Color.White, ice, Palette.Blue]);
        root.Shockwave(radius: 420).Colors = [ice];
    }

    [Template(GoldenPairEffect)]
    internal static void BuildGoldenPairEffect(Node root)
    {
        // The rays get a group of their own, so that the clip can scale and fade them by name
        // while the shockwave and the stars on the root keep their size.
        root.Group("flare").Rays(0, 0, 1300, Palette.Gold);
        root.Shockwave(radius: 1100).Life = 0.7f;
        var stars = root.SparkleBurst(radius: 520);
        (stars.Sprite, stars.Size, stars.Life) = (Resources.LoadSprite(Particles.Star), (50, 100), (0.7f, 1.1f));

        var animator = root.Add<Animator>();
        animator.AddClip("flare", 1).Scale("flare", (0, 0.1f), (0.6f, 1, Ease.OutCubic)).Fade("flare", (0.3f, 1), (1, 0));
        animator.Play("flare");
    }

    [Template(ShuffleEffect)]
    internal static void BuildShuffleEffect(Node root)
    {
        // Scale 0 matches the first key of the whirl clip, so the emblem does not flash at full
        // size before the clip takes hold.
        var emblem = root.Group("emblem").Scaled(0);
        emblem.Glow(0, 0, 520);
        emblem.Icon("icon", Icons.Shuffle, 0, 0, 220);
        var orbit = emblem.Group("orbit");
        ParticleEmitter[] trails = [orbit.Group("left", -200, 0).Trail().Wait(), orbit.Group("right", 200, 0).Trail().Wait()];
        // These hang on the root and not on the emblem, which has shrunk to nothing by the time
        // they play and would take its children with it.
        ParticleEmitter[] burst = [root.Shockwave(radius: 600).Wait(), root.SparkleBurst(radius: 320).Wait()];

        var animator = root.Add<Animator>();
        // The emblem grows until 0.35, holds until 0.8 and is gone at 1, when the trails stop and
        // the burst plays. The clip runs to 1.1, so that the callback at 1 lies inside it and not
        // on its end.
        animator.AddClip("whirl", WhirlTime + 0.1f)
            .Scale("emblem", (0, 0), (0.35f, 1, Ease.OutBack), (WhirlTime - 0.2f, 1), (WhirlTime, 0, Ease.InBack))
            .Rotate("orbit", (0, 0), (WhirlTime, -600, Ease.Linear))
            .Shake("icon", 0.3f)
            .At(0, _ => Array.ForEach(trails, trail => trail.Play()))
            .At(WhirlTime, _ =>
            {
                Array.ForEach(trails, trail => trail.Stop());
                Array.ForEach(burst, emitter => emitter.Play());
            });
        animator.Play("whirl");
    }

    // The magnet's mouth points up; the board turns it towards the pair that it pulls.
    [Template(MagnetEffect)]
    internal static void BuildMagnetEffect(Node root)
    {
        root.Glow(0, 0, 440, Palette.Blue);
        var pull = root.Add<Animator>().AddClip("pull", 0.6f).Loop();
        for (var wave = 0; wave < 3; wave++)
        {
            var name = root.Picture($"field_{wave}", Art + "magnet_field", 0, 150 + 62 * wave).Scaled(0.8f + 0.2f * wave).Name;
            // The keys are offsets from the wave's own place. Each wave travels 62, the gap
            // between two waves: wave 1 goes from 274 to 212, where wave 0 sets out for 150. As
            // the loop restarts, each place is thus taken over by the next wave; the outermost
            // fades in and the innermost fades out, so neither end pops. A new gap must be changed
            // in both lines.
            pull.MoveY(name, (0, 62), (0.6f, 0, Ease.Linear)).Fade(name, (0, wave == 2 ? 0 : 1), (0.6f, wave == 0 ? 0 : 1));
        }

        root.Picture("magnet", Art + "magnet").Sway(3, 0.16f);
        // Played last, when the clip holds the keys of all three waves.
        root.Require<Animator>().Play("pull");
    }

    [Template(BombEffect)]
    internal static void BuildBombEffect(Node root)
    {
        var trail = root.Trail();
        root.Icon("bomb", Icons.Bomb, 0, 0, 130);
        var smoke = root.Smoke(radius: 330).Wait();
        (smoke.Speed, smoke.Life, smoke.Size) = ((900, 1500), (0.4f, 0.6f), (120, 200));
        // Hidden during the flight; the explosion clip's first Fade key brings it to full.
        root.Picture("blast", Art + "blast").Alpha = 0;
        ParticleEmitter[] burst = [smoke, root.Shockwave(radius: 760).Wait(), root.SparkleBurst(radius: 440).Wait()];

        // Unlike the other builders with an Animator, this one starts no clip: the user of the
        // effect plays the flight and sets off boom on arrival, which leads to the explosion clip.
        var animator = root.Add<Animator>().On("boom", BombExplosion);
        animator.AddClip("fly", 2f / 3).Scale("bomb", (0, 1), (0.45f, 2.1f), (2f / 3, 1.7f))
            .Rotate("bomb", (0, 0), (2f / 3, -380, Ease.Linear));
        // The bomb vanishes at 0, just as the blast appears. The trail sits on the root, so hiding
        // the bomb does not end it and the callback has to stop it.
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
        // The glass doubles in size while it swings to -110 and then 110, is back in the middle at
        // 1.2 and shrinks to nothing by 1.5. The burst plays at 1.45, slightly ahead of that, so
        // its light covers the vanishing.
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
