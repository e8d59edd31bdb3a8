/*
 * Shows short-lived effects over the board. The cheers for multipliers, stars and points are made
 * by Spawn, animated by overlapping tweens and destroyed by the last of these. Spawn also serves
 * the boosters' effects, and there the caller has to arrange the removal.
 */
namespace Tarnwick.Game;

// The points, multipliers and stars that rise over the board.
public partial class GameBoard
{
    private Node? m_particleMult;
    private Image? m_particleDigitImage;

    public void InitParticles()
    {
        m_particleMult = m_particleLayer.Find("particle_mult");
        CommonFunctions.myassert(m_particleMult != null, "Multiplier particle object not foud!");
    }

    public void StartParticlesAction(int multiplier)
    {
        SoundsManager.Play("multipler");
        m_needPlayPairCollectedSound = false;
        // Only the exact multiplier counts: a task for 3 makes no progress at 4.
        if (Globals.gActiveTaskInfo is { m_type: TaskTypes.MAKE_N_COMBOS } task && multiplier == task.m_taskInfoByDiff.m_param)
            task.CheckTaskProgress(TaskTypes.MAKE_N_COMBOS, 1);

        var digit = Resources.LoadSprite($"images/particles/x{multiplier}");
        CommonFunctions.myassert(digit != null, "Image not found!");
        m_particleMult = Spawn(MultiplierCheer, m_particleLayer, Vector2.Zero);
        m_particleDigitImage = m_particleMult.Require<Image>("digit_image");
        m_particleDigitImage.Sprite = digit;
        Swell(m_particleDigitImage.Node, 1.5f, 0.2f);
        RiseAndFade(m_particleMult, 0);
    }

    public void StartStarParticlesAction(float delay)
    {
        var star = Spawn(StarCheer, m_particleLayer, Vector2.Zero);
        // Must precede Swell, which takes the present scale as the one to return to: the star goes
        // from 1.5 to 1.8 and back.
        star.Scale = new Vector2(1.5f);
        Swell(star, 1.8f, delay + 0.2f);
        RiseAndFade(star, delay);
    }

    private static Node Spawn(string template, Node layer, Vector2 worldPosition)
    {
        var effect = Templates.Require(template, layer);
        effect.WorldPosition = worldPosition;
        return effect;
    }

    /// <summary>
    /// The second tween waits out the first. It ends at scale 1 whatever the node had before,
    /// unlike Swell.
    /// </summary>
    private static void Pop(Node node)
    {
        node.ScaleTo(1.4f, 0.12f).Eased(Ease.OutQuad);
        node.ScaleTo(1, 0.3f).Delay(0.12f).Eased(Ease.OutBack);
    }

    private static void Swell(Node node, float scale, float delay)
    {
        // Read at the call and not when the delay ends, so a node caught in mid-tween would settle
        // at that passing scale.
        var rest = node.Scale;
        node.ScaleTo(scale, 0.2f).Delay(delay).Then(() => node.ScaleTo(rest, 0.2f));
    }

    /// <summary>
    /// Invisible until the delay is over. The fade-out starts at 0.8 and lasts 0.4 seconds, so it
    /// ends together with the 1.2 second rise, and the node is then destroyed.
    /// </summary>
    private static void RiseAndFade(Node cheer, float delay)
    {
        cheer.Alpha = 0;
        cheer.FadeTo(1, 0.2f).Delay(delay);
        cheer.MoveYTo(cheer.Y + 200, 1.2f).Delay(delay);
        cheer.FadeTo(0, 0.4f).Delay(delay + 0.8f).Then(cheer.Destroy);
    }

    private void ShowPoints(int points, Vector2 pos)
    {
        var cheer = Spawn(PointsCheer, m_particleLayer, pos);
        cheer.Require<Label>().Text = $"{points}";
        (cheer.Scale, cheer.Alpha) = (Vector2.Zero, 0);
        cheer.ScaleTo(2, 0.2f);
        cheer.FadeTo(1, 0.2f);
        cheer.MoveYTo(cheer.Y + 60, 0.8f);
        // Shrinking starts as the rise ends, so the points are gone after one second.
        cheer.ScaleTo(0, 0.2f).Delay(0.8f).Then(cheer.Destroy);
    }
}
