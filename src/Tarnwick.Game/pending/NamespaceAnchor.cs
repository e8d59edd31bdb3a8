namespace Tarnwick.Game;

/// <summary>Lets the namespace be imported before it has any other type.</summary>
internal static class NamespaceAnchor;
