using System.Runtime.InteropServices;

namespace Tarnwick.Engine;

/// <summary>A range that each particle draws its own value from. A single number converts to it.</summary>
public readonly record struct Between(float Min, float Max)
{
    public static implicit operator Between(float value) => new(value, value);

    public static implicit operator Between((float Min, float Max) range) => new(range.Min, range.Max);

    internal float Draw() => Chance.Range(Min, Max);
}

/// <summary>Emits sprites that fly, spin, change size and fade.</summary>
public sealed class ParticleEmitter : Graphic
{
    private const int MaxParticles = 400;

    private readonly List<Particle> particles = [];
    private readonly List<Copy> copies = [];
    private bool emitting;
    private float age, owed;

    public Sprite? Sprite { get; set; }

    public bool PlayOnStart { get; set; } = true;

    /// <summary>Particles let out at once by <see cref="Play"/>.</summary>
    public int Burst { get; set; }

    /// <summary>Particles a second while emitting.</summary>
    public float Rate { get; set; }

    /// <summary>Seconds of emission.</summary>
    public float Duration { get; set; } = float.PositiveInfinity;

    /// <summary>The box around the node in which particles are born.</summary>
    public Vector2 Area { get; set; }

    public Between Life { get; set; } = 1;

    public Between Speed { get; set; }

    /// <summary>Degrees, counter-clockwise from the right.</summary>
    public Between Direction { get; set; } = (0, 360);

    /// <summary>Width in units.</summary>
    public Between Size { get; set; } = 32;

    /// <summary>The size at the end of life, as a multiple of the first.</summary>
    public float EndScale { get; set; } = 1;

    /// <summary>Degrees a second. A spinning particle starts at a random angle.</summary>
    public Between Spin { get; set; }

    public Vector2 Gravity { get; set; }

    /// <summary>The share of its speed that a particle loses in a second.</summary>
    public float Drag { get; set; }

    /// <summary>The share of life spent fading in.</summary>
    public float FadeIn { get; set; } = 0.08f;

    /// <summary>The share of life spent fading out.</summary>
    public float FadeOut { get; set; } = 0.4f;

    /// <summary>Each particle takes one of these.</summary>
    public Color[] Colors { get; set; } = [Color.White];

    public bool Additive { get; set; }

    /// <summary>Particles stay where they were born when the node moves on, and ignore its scale.</summary>
    public bool LeavesTrail { get; set; }

    public bool IsPlaying => emitting || particles.Count > 0;

    /// <summary>Starts emitting; nothing happens while it emits already.</summary>
    public void Play()
    {
        PlayOnStart = false;
        if (emitting)
            return;
        (emitting, age, owed) = (Rate > 0, 0, 0);
        Emit(Burst);
    }

    /// <summary>Stops emitting. Live particles fly on.</summary>
    public void Stop() => emitting = PlayOnStart = false;

    /// <summary>Leaves no live particle more than this long to live.</summary>
    public void CapLife(float seconds)
    {
        foreach (ref var particle in CollectionsMarshal.AsSpan(particles))
            particle.Left = Math.Min(particle.Left, seconds);
    }

    /// <summary>Runs ahead by some seconds.</summary>
    public void Simulate(float seconds)
    {
        for (; seconds > 0; seconds -= Time.MaxDelta)
            Advance(Math.Min(seconds, Time.MaxDelta));
    }

    protected override void OnStart()
    {
        if (PlayOnStart)
            Play();
    }

    protected override void LateUpdate() => Advance(Time.Delta);

    internal override void Draw(Painter painter, in DrawState state)
    {
        if (Sprite == null)
            return;

        var material = Additive ? Material.Plain : state.Material;
        var world = LeavesTrail ? Matrix3x2.Identity : state.World;
        if (Sprite.Size.X == Sprite.Size.Y && Sprite.Texture.Width == Sprite.Texture.Height)
        {
            copies.Clear();
            foreach (ref readonly var particle in CollectionsMarshal.AsSpan(particles))
            {
                var (color, side) = Look(particle, state);
                if (color.A > 0)
                    copies.Add(new Copy(particle.Position, side, particle.Angle, color));
            }
            painter.DrawCopies(Sprite, world, CollectionsMarshal.AsSpan(copies), material, Additive);
            return;
        }

        var shape = Sprite.Size / Sprite.Size.X;
        foreach (ref readonly var particle in CollectionsMarshal.AsSpan(particles))
        {
            var (color, side) = Look(particle, state);
            var place = Matrix3x2.CreateRotation(float.DegreesToRadians(particle.Angle)) * Matrix3x2.CreateTranslation(particle.Position);
            painter.SetTransform(place * world);
            painter.DrawSprite(Sprite, Rect.Around(Vector2.Zero, shape * side), color, material, Additive);
        }
    }

    private (Color Color, float Side) Look(in Particle particle, in DrawState state)
    {
        float lived = 1 - particle.Left / particle.Life;
        float fade = Math.Min(1, Math.Min(FadeIn > 0 ? lived / FadeIn : 1, FadeOut > 0 ? (1 - lived) / FadeOut : 1));
        var color = particle.Color * Color * Tint;
        return (color.WithAlpha(color.A * fade * state.Alpha), particle.Size * float.Lerp(1, EndScale, lived));
    }

    private void Advance(float seconds)
    {
        foreach (ref var particle in CollectionsMarshal.AsSpan(particles))
        {
            particle.Left -= seconds;
            particle.Velocity = (particle.Velocity + Gravity * seconds) * Math.Max(0, 1 - Drag * seconds);
            particle.Position += particle.Velocity * seconds;
            particle.Angle += particle.Spin * seconds;
        }
        particles.RemoveAll(static particle => particle.Left <= 0);

        if (!emitting)
            return;
        owed += Rate * seconds;
        Emit((int)owed);
        owed %= 1;
        emitting = (age += seconds) < Duration;
    }

    private void Emit(int count)
    {
        for (; count > 0 && particles.Count < MaxParticles; count--)
        {
            var (sin, cos) = MathF.SinCos(float.DegreesToRadians(Direction.Draw()));
            var offset = Area * new Vector2(Chance.Range(-0.5f, 0.5f), Chance.Range(-0.5f, 0.5f));
            float life = Life.Draw();
            particles.Add(new Particle
            {
                Position = LeavesTrail ? Node.ToWorld(offset) : offset,
                Velocity = new Vector2(cos, sin) * Speed.Draw(),
                Life = life,
                Left = life,
                Size = Size.Draw(),
                Spin = Spin.Draw(),
                Angle = Spin == default ? 0 : Chance.Range(0f, 360f),
                Color = Colors[Chance.Range(0, Colors.Length)],
            });
        }
    }

    private struct Particle
    {
        public Vector2 Position, Velocity;
        public float Life, Left, Size, Spin, Angle;
        public Color Color;
    }
}
