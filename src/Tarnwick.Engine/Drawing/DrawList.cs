/*
 * Walks a node tree depth first, handing accumulated drawing state from parent to child, and
 * records the enabled components of the wanted kind from the nodes it visits. Items are numbered
 * in tree order, then sorted by key, with the number breaking ties. A node that sorts as a unit is
 * sorted and sealed once its subtree is done, before any outer sort.
 */
using System.Runtime.InteropServices;

namespace Tarnwick.Engine;

/// <summary>Flattens a subtree into back-to-front order. Drawing and hit testing share it, so a tap lands on what is on top.</summary>
internal sealed class DrawList
{
    private readonly List<Item> items = [];

    /// <summary>The visible components of one kind; valid until the next call.</summary>
    public ReadOnlySpan<Item> Collect<T>(Node root, Rect clip) where T : Component
    {
        items.Clear();
        // The root's ancestors contribute only their transform; their alpha, material and sort key
        // are not applied.
        Visit<T>(root, new DrawState(root.Parent?.WorldMatrix ?? Matrix3x2.Identity, 1, Material.Plain, 0, clip, 0));
        SortFrom(0);
        return CollectionsMarshal.AsSpan(items);
    }

    private void Visit<T>(Node node, DrawState state) where T : Component
    {
        if (!node.Active || node.Alpha <= 0 || (typeof(T) == typeof(HitArea) && !(node.BlocksPointer && node.HoldsHitAreas)))
            return;

        state.World = node.LocalMatrix * state.World;
        // The outermost fading unit's alpha stays out of the items: under a unit at 0.5, a child
        // at 0.5 gives its items 0.5, not 0.25.
        if (node.FadesAsUnit && node.Alpha < 1 && state.FadingUnit == null)
            state.FadingUnit = node;
        else
            state.Alpha *= Math.Min(node.Alpha, 1);
        if (node.DrawsInPasses && state.Passes == null)
            state.Passes = node;
        state.Material = node.Material ?? state.Material;
        if (node.SortingLayer != null)
            state.SortKey = node.SortKey;

        int first = items.Count;
        // Order matters: a grade or bloom reaches only the components after it and the children.
        foreach (var component in node.Components)
        {
            if (!component.Enabled)
                continue;
            if (component is T)
                items.Add(new Item(component, state, items.Count));
            else if (component is ColorGrade grade)
                state.Material = grade.Material;
            else if (component is Bloom bloom)
                state.Bloom = bloom.Strength;
        }

        var inner = state;
        if (node.ClipsChildren)
            inner.Clip = state.Clip.Intersect(node.LocalRect.Transformed(state.World));
        if (node.SortsAsUnit)
            inner.SortKey = long.MinValue;
        foreach (var child in node.ChildList)
            Visit<T>(child, inner);

        if (node.SortsAsUnit)
            Seal(node, first, state.SortKey);
    }

    // Sorts a unit within itself, then gives all of it one key so that nothing from outside gets in between.
    private void Seal(Node unit, int first, long key)
    {
        var span = CollectionsMarshal.AsSpan(items);
        // The unit's own items lead the range; the lowest key ties them with children that
        // inherited it, so they stay beneath.
        for (int i = first; i < span.Length && span[i].Component.Node == unit; i++)
            span[i].State.SortKey = long.MinValue;
        SortFrom(first);
        // With one shared key, renumbering by position is what preserves the inner order in outer
        // sorts.
        for (int i = first; i < span.Length; i++)
            (span[i].State.SortKey, span[i].Sequence) = (key, i);
    }

    private void SortFrom(int first)
    {
        var span = CollectionsMarshal.AsSpan(items)[first..];
        // Numbers already rise with position, so only a falling key needs a sort: keys 0, 5, 0 end
        // as items 0, 2, 1.
        for (int i = 1; i < span.Length; i++)
        {
            if (span[i].State.SortKey < span[i - 1].State.SortKey)
            {
                span.Sort();
                return;
            }
        }
    }

    public struct Item(Component component, DrawState state, int sequence) : IComparable<Item>
    {
        public readonly Component Component = component;
        public DrawState State = state;
        public int Sequence = sequence;

        public readonly int CompareTo(Item other) =>
            State.SortKey != other.State.SortKey ? State.SortKey.CompareTo(other.State.SortKey) : Sequence.CompareTo(other.Sequence);
    }
}
