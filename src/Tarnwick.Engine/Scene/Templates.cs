using System.Reflection;

namespace Tarnwick.Engine;

/// <summary>
/// Marks a static method that builds a template or a scene: <c>static void Build(Node root)</c>. A path that ends in "*"
/// serves a family: <c>static bool Build(Node root, string rest)</c> answers false for a name that it does not know.
/// </summary>
[AttributeUsage(AttributeTargets.Method, AllowMultiple = true)]
public sealed class TemplateAttribute(string path) : Attribute
{
    public string Path => path;
}

/// <summary>A recipe for a subtree. The root of an instance is named after the last segment of the path.</summary>
public sealed class Template
{
    private readonly Func<Node, bool> build;

    internal Template(string path, Func<Node, bool> build) => (Path, this.build) = (path, build);

    public string Path { get; }

    public Node Instantiate(Node? parent = null) =>
        TryInstantiate(parent) ?? throw new InvalidOperationException($"There is no template {Path}.");

    internal Node? TryInstantiate(Node? parent) =>
        Templates.Build(new Node(Path[(Path.LastIndexOf('/') + 1)..], parent) { TemplatePath = Path }, build);
}

/// <summary>The registered templates and scenes, by resource path. Paths ignore case.</summary>
public static class Templates
{
    private static readonly Dictionary<string, Func<Node, bool>> exact = new(StringComparer.OrdinalIgnoreCase);
    private static readonly Dictionary<string, Func<Node, string, bool>> families = new(StringComparer.OrdinalIgnoreCase);
    private static readonly HashSet<Assembly> scanned = [];
    private static int buildDepth;

    public static void RegisterAll(Assembly assembly)
    {
        if (!scanned.Add(assembly))
            return;

        const BindingFlags statics = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        foreach (var method in assembly.GetTypes().SelectMany(type => type.GetMethods(statics)))
        {
            foreach (var attribute in method.GetCustomAttributes<TemplateAttribute>())
            {
                if (attribute.Path.EndsWith('*'))
                    families[attribute.Path[..^1]] = method.CreateDelegate<Func<Node, string, bool>>();
                else
                    Register(attribute.Path, method.CreateDelegate<Action<Node>>());
            }
        }
    }

    public static void Register(string path, Action<Node> build) => exact[path] = root =>
    {
        build(root);
        return true;
    };

    /// <summary>An exact path wins over a family, and a longer family over a shorter one.</summary>
    public static Template? Load(string path)
    {
        if (exact.TryGetValue(path, out var build))
            return new Template(path, build);

        string? prefix = families.Keys.Where(key => path.StartsWith(key, StringComparison.OrdinalIgnoreCase)).MaxBy(key => key.Length);
        return prefix == null ? null : new Template(path, root => families[prefix](root, path[prefix.Length..]));
    }

    /// <summary>A new instance under the parent, or null when there is no such template.</summary>
    public static Node? Instantiate(string path, Node? parent = null) => Load(path)?.TryInstantiate(parent);

    /// <summary>For a template that ships with the game.</summary>
    public static Node Require(string path, Node? parent = null) =>
        Instantiate(path, parent) ?? throw new InvalidOperationException($"There is no template {path}.");

    internal static Node? Build(Node root, Func<Node, bool> build)
    {
        buildDepth++;
        try
        {
            if (!build(root))
            {
                root.Destroy();
                return null;
            }
        }
        finally
        {
            buildDepth--;
        }

        if (buildDepth == 0)
            CreateTree(root);
        return root;
    }

    internal static void CreateWhenBuilt(Component component)
    {
        if (buildDepth == 0)
            Create(component);
    }

    /// <summary>Catches a component that a template put on a node outside its own subtree.</summary>
    internal static void Create(Component component)
    {
        if (component.Created || component.Node.Destroyed)
            return;
        component.Created = true;
        component.Run(Hook.Create);
    }

    private static void CreateTree(Node node)
    {
        foreach (var child in node.ChildList.ToArray())
            CreateTree(child);
        for (int i = 0; i < node.Components.Count; i++)
            Create(node.Components[i]);
    }
}
