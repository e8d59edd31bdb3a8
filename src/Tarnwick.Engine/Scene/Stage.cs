using System.Reflection;
using System.Runtime;

namespace Tarnwick.Engine;

/// <summary>The running world: the scene tree, the frame loop and scene changes.</summary>
public static partial class Stage
{
    private static readonly (Hook Hook, string Method)[] ListedHooks =
    [
        (Hook.Start, "OnStart"), (Hook.Update, "Update"), (Hook.LateUpdate, "LateUpdate"),
        (Hook.FixedStep, "FixedStep"), (Hook.FocusChanged, "OnFocusChanged"),
    ];

    private static readonly Dictionary<Hook, List<Component>> listeners =
        ListedHooks.ToDictionary(entry => entry.Hook, _ => new List<Component>());
    private static readonly Dictionary<Type, Hook[]> hooksByType = [];
    private static IHost? host;
    private static string? nextScene;
    private static float fixedTime;

    // A scene is built in one frame and all of it is kept. A level's building allocates 2.4 MB, more than the 2 MB that
    // the collector lets the young objects take, so a collection came in that frame every time and copied the new scene:
    // 5 to 7 ms here. So the frame that builds a scene, drawing included, allocates without collecting from the moment that
    // the scene before it has gone, and the collection falls in a quieter frame after it. The allowance is made ready when
    // the frame begins, and peak memory rose by 25 MB over the bench's levels with twice as much (measured), so it is kept to
    // what a level's frame takes with room to spare.
    private const long SceneBuildingAllowance = 4 << 20;
    private static bool collectionsHeld;

    public static IHost Host => host ?? throw new InvalidOperationException("The stage has not been started.");

    /// <summary>The parent of the scene and of the objects that outlive it.</summary>
    public static Node Root { get; private set; } = Node.NewRoot();

    /// <summary>The path of the loaded scene.</summary>
    public static string SceneName { get; private set; } = "";

    public static bool Focused { get; private set; } = true;

    /// <summary>The sorting layers from back to front. Whatever names no layer draws on the first.</summary>
    public static string[] SortingLayers { get; set; } = ["Default"];

    internal static bool HasHost => host != null;

    /// <summary>Starts afresh with an empty tree. Whatever ran before is dropped without its destruction hooks, as in a crash.</summary>
    public static void Start(IHost newHost)
    {
        ResumeCollections();
        (host, nextScene, fixedTime) = (newHost, null, 0);
        (Root, SceneName, Focused) = (Node.NewRoot(), "", true);
        painter.ScreenCard = null;
        foreach (var list in listeners.Values)
            list.Clear();
        Time.Reset();
        Chance.Reset(newHost.Seed);
        Resources.Reset(newHost.Content);
        Tween.Reset();
        Input.Reset();
        PointerRouter.Reset();
        Mixer.Reset();
    }

    /// <summary>Destroys the scene and then the objects that outlive scenes, so that these see what the scene left behind.</summary>
    public static void Stop()
    {
        UnloadScene();
        Root.DestroyChildren();
        Mixer.Reset();
    }

    /// <summary>Replaces the scene at the end of the frame.</summary>
    public static void LoadScene(string path) => nextScene = path;

    /// <summary>The first node of that name anywhere, active or not.</summary>
    public static Node? Find(string name) => Root.FindDeep(name);

    public static void SetFocused(bool focused)
    {
        if (Focused == focused)
            return;
        Focused = focused;
        Input.Cancel();
        Run(Hook.FocusChanged);
    }

    /// <summary>Runs one frame.</summary>
    public static void Step(float seconds)
    {
        ResumeCollections();
        Time.Advance(seconds);
        Input.BeginFrame();
        RunStarts();
        for (fixedTime += Time.Delta; fixedTime >= Time.FixedDelta; fixedTime -= Time.FixedDelta)
            Run(Hook.FixedStep);
        PointerRouter.Route();
        Run(Hook.Update);
        Tween.StepAll();
        SwitchScene();

        // What was made in this frame starts and takes its first pose before it is ever drawn.
        RunStarts();
        Run(Hook.LateUpdate);
        CompileSome();
    }

    internal static void Enlist(Component component)
    {
        var hooks = HooksOf(component.GetType());
        component.Started |= !hooks.Contains(Hook.Start);
        foreach (var hook in hooks)
            listeners[hook].Add(component);
    }

    // Most components are pictures that override nothing; leaving them off the lists keeps a frame cheap.
    private static Hook[] HooksOf(Type type)
    {
        const BindingFlags hookFlags = BindingFlags.Instance | BindingFlags.NonPublic;
        if (!hooksByType.TryGetValue(type, out var hooks))
        {
            hooksByType[type] = hooks = [.. ListedHooks
                .Where(entry => type.GetMethods(hookFlags)
                    .Any(method => method.Name == entry.Method && method.DeclaringType != typeof(Component)))
                .Select(entry => entry.Hook)];
        }
        return hooks;
    }

    private static void Run(Hook hook)
    {
        var list = listeners[hook];
        list.RemoveAll(static component => component.Node.Destroyed);
        for (int i = 0, count = list.Count; i < count; i++)
        {
            if (list[i] is { IsRunning: true, Started: true } component)
                component.Run(hook);
        }
    }

    private static void RunStarts()
    {
        var waiting = listeners[Hook.Start];
        for (int i = 0; i < waiting.Count; i++)
        {
            if (waiting[i] is { IsRunning: true, Started: false } component)
            {
                Templates.Create(component);
                component.Started = true;
                component.Run(Hook.Start);
            }
        }
        waiting.RemoveAll(static component => component.Started || component.Node.Destroyed);
    }

    private static void SwitchScene()
    {
        if (nextScene is not { } path)
            return;

        nextScene = null;
        UnloadScene();
        HoldCollections();
        SceneName = path.ToLowerInvariant();
        Templates.Require(path).SetAsFirstSibling();
        painter.DecodeAheadDue = true;
    }

    private static void HoldCollections()
    {
        try
        {
            // Starting collects what is young, which is cheap with the scene before gone and the next not yet built.
            collectionsHeld = GC.TryStartNoGCRegion(SceneBuildingAllowance, disallowFullBlockingGC: true);
        }
        catch (InvalidOperationException)
        {
            // Held already, by whoever else holds them.
        }
    }

    private static void ResumeCollections()
    {
        // A frame that allocated past the allowance has collected already, and so has left the region by itself.
        if (collectionsHeld && GCSettings.LatencyMode == GCLatencyMode.NoGCRegion)
            GC.EndNoGCRegion();
        collectionsHeld = false;
    }

    private static void UnloadScene()
    {
        foreach (var node in Root.ChildList.Where(node => !node.SurvivesScenes).ToArray())
            node.Destroy();
    }
}
