/*
 * Sets up the static Stage that engine tests share. The constructor starts it anew on a headless
 * host, and since xUnit builds an instance per test, no nodes carry over. Tests then build nodes
 * with Box, move time on with Wait and read what callbacks left in Seen.
 */
using Tarnwick.Hosting;
using Tarnwick.Playtest;

namespace Tarnwick.Tests.Engine;

/// <summary>An empty stage with no game on it.</summary>
public abstract class EngineTest
{
    /// <summary>
    /// Seconds in one step of the stage.
    /// </summary>
    protected const float Frame = 1f / 60;

    protected EngineTest()
    {
        // Seed, clock and language are fixed so that a run can be repeated.
        var data = new DiskFolder(Path.GetTempPath());
        Stage.Start(new HeadlessHost(data, new MemoryPreferences(), DateTime.UnixEpoch) { Seed = 1, Language = "en" });
        Stage.SortingLayers = ["Default", "Top"];
    }

    protected List<string> Seen { get; } = [];

    protected static void Wait(float seconds)
    {
        // Rounds to whole frames: 0.3 seconds is 18 steps. Rounding keeps a float quotient just
        // under 18 from losing one.
        for (int frames = (int)MathF.Round(seconds / Frame); frames > 0; frames--)
            Stage.Step(Frame);
    }

    protected static Node Box(string name, Node? parent = null, float side = 100) => new(name, parent) { Size = new Vector2(side) };

    /// <summary>Notes the hooks that reach it.</summary>
    protected sealed class Probe(List<string> seen) : Component
    {
        public Node? Partner { get; set; }

        protected override void OnCreate() => Note("create");

        protected override void OnStart() => Note("start");

        protected override void OnDestroy() => Note("destroy");

        protected override void OnPointerEnter() => Note("enter");

        protected override void OnPointerDown() => Note("down");

        protected override void OnPointerUp() => Note("up");

        protected override void OnPointerClick() => Note("click");

        private void Note(string hook) => seen.Add($"{Node.Name} {hook}");
    }
}
