/*
 * Checks the life of nodes and scenes: building from templates, scene changes, reparenting,
 * cloning and compiling ahead. A template is a builder registered under a name, and
 * Stage.LoadScene finds scenes in the same registry. Probes and timers write to Seen, whose order
 * shows when each step ran. Tests move time on with Wait, or with Stage.Step where a single frame
 * matters.
 */
using System.Runtime;

namespace Tarnwick.Tests.Engine;

public class SceneTests : EngineTest
{
    [Fact]
    public void A_template_is_created_children_first_once_it_is_whole_and_starts_later()
    {
        Templates.Register("test/inner", root => root.Add(new Probe(Seen)));
        Templates.Register("test/outer", root =>
        {
            root.Add(new Probe(Seen));
            // The new name is given only after Require returns, yet the log reads "renamed
            // create", so creation has to wait until the outer builder is done.
            Templates.Require("test/inner", root).Name = "renamed";
        });

        Templates.Require("TEST/outer");
        Assert.Equal(["renamed create", "outer create"], Seen);
        Wait(Frame);
        Assert.Equal(["outer start", "renamed start"], Seen[2..]);
        Assert.Null(Templates.Instantiate("test/missing"));
    }

    [Fact]
    public void A_scene_change_waits_for_the_end_of_the_frame_and_spares_marked_objects()
    {
        Templates.Register("test/scene", _ => { });
        // The kept node is a child of the doomed one, so it must survive the loss of its own
        // parent.
        Node doomed = Box("doomed"), kept = Box("kept", doomed);
        kept.KeepAcrossScenes();
        doomed.After(0.1f, () => Seen.Add("doomed"));
        kept.After(0.1f, () => Seen.Add("kept"));

        Stage.LoadScene("test/Scene");
        Assert.True(doomed.Exists());
        Wait(0.2f);

        Assert.False(doomed.Exists());
        Assert.Equal(["kept"], Seen);
    }

    [Fact]
    public void The_frame_that_builds_a_scene_collects_nothing_that_the_scene_allocates()
    {
        // More than the young objects may take before a collection, as a level's tiles are.
        var kept = new List<byte[]>();
        // No real count is -1, so the final comparison also fails if the builder never ran.
        int collections = -1;
        Templates.Register("test/heavy", _ =>
        {
            collections = GC.CollectionCount(0);
            for (int piece = 0; piece < 3_000; piece++)
                kept.Add(new byte[1_000]);
        });

        Stage.LoadScene("test/heavy");
        Stage.Step(Frame);
        int afterFrame = GC.CollectionCount(0);
        Stage.Step(Frame);

        Assert.Equal(collections, afterFrame);
        Assert.NotEqual(GCLatencyMode.NoGCRegion, GCSettings.LatencyMode);
    }

    [Fact]
    public void Reparenting_can_keep_world_placement()
    {
        var parent = new Node("parent") { Position = new(100, 50), Scale = new(2), Rotation = 90 };
        var child = new Node("child", parent) { Position = new(10, 0) };

        child.SetParent(null, keepWorld: true);

        // The child's offset (10, 0) doubles to (20, 0), turns by 90 degrees to (0, 20) and is
        // added to (100, 50), which gives (100, 70).
        Assert.True(Vector2.Distance(new(100, 70), child.Position) < 0.001f);
        Assert.Equal((new Vector2(2), 90f), (child.Scale, child.Rotation));
    }

    [Fact]
    public void A_clone_refers_to_its_own_children_and_animates_them()
    {
        Node original = Box("original"), child = Box("child", original);
        // Partner points at the original's child, and the clone's probe must point at the clone's
        // child instead.
        original.Add(new Probe(Seen) { Partner = child });
        original.Add<Animator>().AddClip("rise", 0.1f).MoveY("child", (0, 0), (0.1f, 30));

        var clone = original.Clone();
        clone.Require<Animator>().SetTrigger("rise");
        Wait(0.2f);

        Assert.Same(clone.Find("child"), clone.Require<Probe>().Partner);
        // The clip names its target "child", and only the clone was triggered, so the original's
        // child has to stay at 0.
        Assert.Equal((0, 30), (child.Y, clone.Require("child").Y));
    }

    [Fact]
    public void Code_compiled_ahead_takes_a_few_methods_a_frame_and_each_type_once()
    {
        // A level left early by another test may still have code waiting.
        Wait(20);
        Stage.CompileAhead(typeof(SceneTests));
        int waiting = Stage.MethodsToCompile;
        Stage.Step(Frame);
        int afterOne = Stage.MethodsToCompile;
        Wait(1);
        Stage.CompileAhead(typeof(SceneTests));

        // More than 12 must wait, or one frame's batch of 12 would empty the queue and prove no
        // limit. The second request for the same type must add nothing, hence the final 0.
        Assert.InRange(waiting, 13, 200);
        Assert.Equal(waiting - 12, afterOne);
        Assert.Equal(0, Stage.MethodsToCompile);
    }
}
