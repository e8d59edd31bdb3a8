namespace Tarnwick.Content.Levels;

/// <summary>The faces come in three groups, and a level asks for as many of them as its size can use.</summary>
public static class FaceGroups
{
    public const int AllFaces = Groups * FacesPerGroup;

    private const int Groups = 3;
    private const int FacesPerGroup = 12;

    /// <summary>The fewest groups that give each pair a face of its own. While that holds, no move can be a wrong one.</summary>
    public static IEnumerable<int> For(Layout layout) =>
        Enumerable.Range(1, Math.Min(Groups, (layout.Tiles.Count / 2 + FacesPerGroup - 1) / FacesPerGroup));
}
