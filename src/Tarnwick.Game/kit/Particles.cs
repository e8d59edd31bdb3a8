namespace Tarnwick.Game;

/// <summary>Stock emitters. Each starts by itself unless it is told to <see cref="Wait"/>.</summary>
public static class Particles
{
    public const string Sparkle = Folder + "sparkle";
    public const string Dot = Folder + "dot";
    public const string Star = Folder + "star";
    public const string Paper = Folder + "confetti";
    public const string Leaf = Folder + "leaf";
    public const string Puff = Folder + "smoke";
    public const string Ring = Folder + "ring";

    private const string Folder = "images/fx/";

    private static Color[] Golden => [Color.White, Palette.Sunlight, Palette.Gold];

    /// <summary>One burst that reaches about <paramref name="radius"/> units.</summary>
    public static ParticleEmitter SparkleBurst(this Node parent, float x = 0, float y = 0, float radius = 180) =>
        Emit(parent, "sparkles", Sparkle, x, y, new()
        {
            Burst = 22, Life = (0.45f, 0.85f), Speed = (radius * 1.6f, radius * 4.4f), Drag = 4, Size = (radius * 0.22f, radius * 0.46f),
            EndScale = 0.3f, Spin = (-160, 160), Colors = Golden,
        });

    /// <summary>One ring of light that widens to <paramref name="radius"/>.</summary>
    public static ParticleEmitter Shockwave(this Node parent, float x = 0, float y = 0, float radius = 180) =>
        Emit(parent, "shockwave", Ring, x, y, new()
        {
            Burst = 1, Life = 0.4f, Size = radius / 2, EndScale = 4, FadeOut = 0.7f, Colors = [Palette.Sunlight],
        });

    /// <summary>Glints that keep appearing over an area.</summary>
    public static ParticleEmitter Twinkles(this Node parent, float x, float y, float width, float height) =>
        Emit(parent, "twinkles", Sparkle, x, y, new()
        {
            Rate = 5, Area = new(width, height), Life = (0.7f, 1.2f), Size = (30, 64), Spin = (-50, 50), FadeIn = 0.4f, FadeOut = 0.5f,
            Colors = Golden,
        });

    /// <summary>One throw of coloured paper that flutters down over the whole screen.</summary>
    public static ParticleEmitter Confetti(this Node parent, float x = 0, float y = 0) =>
        Emit(parent, "confetti", Paper, x, y, new()
        {
            Burst = 110, Area = new(300, 40), Life = (2, 3.4f), Direction = (35, 145), Speed = (600, 2300), Drag = 2.4f,
            Gravity = new(0, -950), Size = (26, 46), Spin = (-420, 420), FadeIn = 0.02f, FadeOut = 0.25f,
            Colors = [Palette.Gold, Palette.Red, Palette.Green, Palette.Blue, Palette.Violet, Palette.Pink],
        });

    /// <summary>A fountain of coins that lasts most of a second.</summary>
    public static ParticleEmitter CoinShower(this Node parent, float x = 0, float y = 0) =>
        Emit(parent, "coins", Icons.Coin, x, y, new()
        {
            Burst = 6, Rate = 28, Duration = 0.8f, Life = (1, 1.3f), Direction = (65, 115), Speed = (800, 1300), Gravity = new(0, -2400),
            Size = (50, 78), Spin = (-300, 300), FadeOut = 0.2f,
        });

    public static ParticleEmitter Fireflies(this Node parent, float x, float y, float width, float height) =>
        Emit(parent, "fireflies", Dot, x, y, new()
        {
            Burst = 6, Rate = 4, Area = new(width, height), Life = (3, 5), Speed = (10, 36), Gravity = new(0, 4), Size = (24, 52),
            FadeIn = 0.35f, FadeOut = 0.5f, Additive = true, Colors = [Color.Hex(0xeaff8a), Color.Hex(0xffe27a)],
        });

    /// <summary>Sparks left behind by a parent that flies.</summary>
    public static ParticleEmitter Trail(this Node parent) =>
        Emit(parent, "trail", Sparkle, 0, 0, new()
        {
            Rate = 55, Area = new(30), Life = (0.3f, 0.6f), Speed = (10, 70), Size = (28, 60), EndScale = 0.2f, Spin = (-180, 180),
            LeavesTrail = true, Colors = Golden,
        });

    /// <summary>One cloud of about <paramref name="radius"/>, for a thing to vanish in.</summary>
    public static ParticleEmitter Smoke(this Node parent, float x = 0, float y = 0, float radius = 120) =>
        Emit(parent, "smoke", Puff, x, y, new()
        {
            Burst = 12, Area = new(radius / 2), Life = (0.5f, 0.85f), Speed = (radius, radius * 3), Drag = 4, Gravity = new(0, radius),
            Size = (radius * 0.5f, radius * 0.85f), EndScale = 1.5f, Spin = (-70, 70), FadeOut = 0.6f,
        });

    /// <summary>Holds back until <see cref="ParticleEmitter.Play"/>.</summary>
    public static ParticleEmitter Wait(this ParticleEmitter emitter)
    {
        emitter.PlayOnStart = false;
        return emitter;
    }

    /// <summary>Removes an emitter that ends by itself once its last particle is gone.</summary>
    public static void Once(this ParticleEmitter emitter) =>
        emitter.Node.DestroyAfter((emitter.Rate > 0 ? emitter.Duration : 0) + emitter.Life.Max + Time.MaxDelta);

    private static ParticleEmitter Emit(Node parent, string name, string sprite, float x, float y, ParticleEmitter emitter)
    {
        emitter.Sprite = Resources.LoadSprite(sprite);
        return parent.Group(name, x, y).Add(emitter);
    }
}
