/*
 * Copies a subtree in two passes. CopyTree builds the new nodes with memberwise copies of their
 * components and enters each original with its copy in one map; Repoint then swaps the references
 * found in that map. The second pass waits for the full map, since a component may refer to a node
 * that is copied after it. Only then does Clone attach the result to its parent and enlist its
 * components.
 */
using System.Collections;
using System.Reflection;

namespace Tarnwick.Engine;

public sealed partial class Node
{
    /// <summary>
    /// Copies the subtree as it is now. References into it, also in lists and arrays, point into the copy. Creation hooks
    /// do not run again, and tweens and click listeners are not copied.
    /// </summary>
    public Node Clone(Node? parent = null)
    {
        var copies = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var clone = CopyTree(null, copies);
        var copied = clone.GetAllInTree<Component>();
        foreach (var component in copied)
            Repoint(component, copies);
        clone.SetParent(parent);
        foreach (var component in copied)
        {
            Stage.Enlist(component);
            // Run, unlike Send, reaches disabled components too. Until this hook clears them,
            // delegate fields such as the one behind Button.Clicked still hold the original's
            // handlers.
            component.Run(Hook.Cloned);
        }
        return clone;
    }

    private Node CopyTree(Node? parent, Dictionary<object, object> copies)
    {
        var copy = new Node(Name, parent)
        {
            Tag = Tag, TemplatePath = TemplatePath, Active = Active,
            Position = Position, Scale = Scale, Rotation = Rotation, Size = Size, Pivot = Pivot, Anchor = Anchor,
            Alpha = Alpha, Interactable = Interactable, BlocksPointer = BlocksPointer, ClipsChildren = ClipsChildren,
            Material = Material, SortsAsUnit = SortsAsUnit, SortingLayer = SortingLayer, SortingOrder = SortingOrder, SortKey = SortKey,
            FadesAsUnit = FadesAsUnit, DrawsInPasses = DrawsInPasses,
        };
        copies[this] = copy;
        foreach (var component in components)
        {
            copy.components.Add(component.Copy());
            TreeChanged();
            copies[component] = copy.components[^1];
        }
        foreach (var child in children)
            child.CopyTree(copy, copies);
        return copy;
    }

    private static void Repoint(Component component, Dictionary<object, object> copies)
    {
        const BindingFlags ownFields = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        // Reflection leaves out the private fields of base types, so each type is visited in turn.
        // This also reaches the field behind Component.Node, which is what ties the copy to its
        // new node.
        for (var type = component.GetType(); type != null; type = type.BaseType)
        {
            foreach (var field in type.GetFields(ownFields).Where(field => !field.FieldType.IsValueType))
                field.SetValue(component, CopyOf(field.GetValue(component), copies));
        }
    }

    private static object? CopyOf(object? value, Dictionary<object, object> copies)
    {
        if (value == null)
            return null;
        // For example, ScrollView.Content, a child within the subtree, becomes the matching child
        // of the copy.
        if (copies.TryGetValue(value, out object? copy))
            return copy;

        bool isList = value.GetType().IsGenericType && value.GetType().GetGenericTypeDefinition() == typeof(List<>);
        var items = (IList?)(isList ? Activator.CreateInstance(value.GetType(), value) : (value as Array)?.Clone());
        // Other objects stay shared with the original, such as a node outside the subtree or a
        // dictionary.
        if (items == null)
            return value;
        for (int i = 0; i < items.Count; i++)
            items[i] = CopyOf(items[i], copies);
        return items;
    }
}
