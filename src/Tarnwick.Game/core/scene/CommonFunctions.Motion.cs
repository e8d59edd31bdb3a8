namespace Tarnwick.Game;

// Cursors, flight paths, pulses, fades and particles.
public static partial class CommonFunctions
{
    private const float CharacterFadeTime = 0.8f;

    public static void SetHandCursor() => Stage.Host.SetCursor(Globals.gHandCursorTex, new Vector2(4, 0));

    public static void SetDefaultCursor() => Stage.Host.SetCursor(Globals.gArrowCursorTex, Vector2.Zero);

    /// <summary>The four world points of a curve that bows to the left of its way, or to the right for a negative direction.</summary>
    public static Vector2[] CalcBezierPath(Vector2 startPoint, Vector2 endPoint, int offset, int offsetDir)
    {
        var way = endPoint - startPoint;
        var length = way.Length();
        var left = length > 0 ? new Vector2(-way.Y, way.X) / length : Vector2.Zero;
        var bow = startPoint + way / 2 + left * (offsetDir >= 0 ? offset : -offset);
        return [startPoint, bow, bow, endPoint];
    }

    /// <summary>A step of at most <paramref name="frameDelta"/> towards a value.</summary>
    public static float MoveFloat(float from, float to, float frameDelta) =>
        Math.Abs(to - from) <= frameDelta ? to : from + (to > from ? frameDelta : -frameDelta);

    /// <summary>The seconds that a clip lasts; 0, with an assertion, when there is no such clip.</summary>
    public static float GetAnimLength(Animator? anim, string animName) => Expected(anim?.FindClip(animName))?.Length ?? 0;

    public static void SetObjectAplha(Node obj, float alpha, float time, bool needTween) => obj.FadeTo(alpha, needTween ? time : 0);

    /// <summary>Swells an object and shrinks it back, each in <paramref name="time"/>.</summary>
    public static void BlinkGameObject(Node? obj, Vector2 currentScale, Vector2 scaleDelta, float time, float delay, bool needCancelTweens)
    {
        if (!obj.Exists())
        {
            Fail();
            return;
        }

        if (needCancelTweens)
            obj.CancelTweens();

        obj.ScaleTo(currentScale + scaleDelta, time).Delay(delay).Then(() => BlinkDown(obj, time, currentScale));
    }

    public static void BlinkDown(Node obj, float time, Vector2 scale) => obj.ScaleTo(scale, time);

    public static void PlayParticleSystems(ParticleEmitter? ps) => ps?.Play();

    public static void PlayAllParticleSystems(Node obj) => obj.GetAllInTree<ParticleEmitter>().ForEach(PlayParticleSystems);

    /// <summary>Stops emitting. A life time above 0 also cuts the live particles short, and simulating removes them at once.</summary>
    public static void StopParticleSystems(ParticleEmitter? ps, float setLifeTime, bool simulateOnLifeTime)
    {
        if (!ps.Exists())
            return;

        ps.Stop();
        if (setLifeTime > 0)
            ps.CapLife(setLifeTime);

        if (simulateOnLifeTime)
            ps.Simulate(2 * setLifeTime);
    }

    public static void StopAllParticleSystems(Node obj, float setLifeTime, bool simulateOnLifeTime)
    {
        foreach (var emitter in obj.GetAllInTree<ParticleEmitter>())
            StopParticleSystems(emitter, setLifeTime, simulateOnLifeTime);
    }

    /// <summary>The pieces of a cut-out character: the images of its direct children.</summary>
    public static List<Image> GetAllMeshes(Node obj) => [.. obj.Children.Select(child => child.Get<Image>()).OfType<Image>()];

    public static void ShowMeshCharacter(Node obj, float delay)
    {
        GetAllMeshes(obj).ForEach(piece => piece.Color = Color.Clear);
        FadeCharacter(obj, 0, 1, delay);
    }

    public static void HideMeshCharacter(Node? obj, float delay)
    {
        if (obj.Exists())
            FadeCharacter(obj, 1, 0, delay);
        else
            Fail();
    }

    private static void FadeCharacter(Node obj, float from, float to, float delay)
    {
        foreach (var piece in GetAllMeshes(obj))
            piece.Node.TweenValue(from, to, CharacterFadeTime, alpha => piece.Alpha = alpha).Delay(delay);
    }
}
