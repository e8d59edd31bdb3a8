namespace Tarnwick.Engine;

public sealed partial class Node
{
    private readonly List<Component> components = [];

    internal List<Component> Components => components;

    public T Add<T>() where T : Component, new() => Add(new T());

    /// <summary>The creation hook runs at once or, inside a template, when the template is complete.</summary>
    public T Add<T>(T component) where T : Component
    {
        component.Node = this;
        components.Add(component);
        TreeChanged();
        Stage.Enlist(component);
        Templates.CreateWhenBuilt(component);
        return component;
    }

    public T? Get<T>() where T : class
    {
        foreach (var component in components)
        {
            if (component is T match)
                return match;
        }
        return null;
    }

    /// <summary>For a component that the template is known to hold.</summary>
    public T Require<T>() where T : class => Get<T>() ?? throw new InvalidOperationException($"{this} has no {typeof(T).Name}.");

    /// <summary>For a child that the template is known to hold.</summary>
    public Node Require(string path) => Find(path) ?? throw new InvalidOperationException($"{this} has no child {path}.");

    public T Require<T>(string path) where T : class => Require(path).Require<T>();

    public T GetOrAdd<T>() where T : Component, new() => Get<T>() ?? Add<T>();

    public List<T> GetAll<T>() where T : class => [.. components.OfType<T>()];

    /// <summary>The components of this node and all below it, depth first, active or not.</summary>
    public List<T> GetAllInTree<T>() where T : class => [.. Descendants().Prepend(this).SelectMany(node => node.components.OfType<T>())];

    /// <summary>The nearest such component on this node or above it.</summary>
    public T? GetInParents<T>() where T : class => Get<T>() ?? Parent?.GetInParents<T>();

    internal void Send(Hook hook)
    {
        for (int i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (hook == Hook.Destroy ? component.Created : component.Enabled && !Destroyed)
                component.Run(hook);
        }
    }
}
