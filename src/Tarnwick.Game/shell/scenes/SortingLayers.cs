namespace Tarnwick.Game;

/// <summary>The drawing layers, from back to front.</summary>
public static class SortingLayers
{
    public const string Default = "Default";
    public const string Interface = "InterfaceLayer";
    public const string Dialog = "DialogLayer";

    /// <summary>Above everything of a scene: the fade picture and the sheets of outside services.</summary>
    public const string Overlay = "Overlay";
}
