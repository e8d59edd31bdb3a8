namespace Tarnwick.Game;

// The names of the tile sets, with the holiday sets that the player has won.
public partial class MapMenu
{
    /// <summary>The free sets, then the holiday sets, then those that cost coins.</summary>
    public static List<string> BuildSetsName()
    {
        List<string> names = [.. Globals.gSetsCost.Select((_, index) => $"set_{index + 1}")];
        int firstPaid = Globals.gSetsCost.FindIndex(cost => cost != 0);
        var won = Player.m_holydaysSets.Select(flag => flag.Split('_')).Where(parts => parts.Length == 3);
        if (firstPaid >= 0)
            names.InsertRange(firstPaid, won.Select(parts => $"set_{parts[2]}"));
        return names;
    }

    public static bool IsHolydaySet(string name) => name.Contains("halloween");

    public static string GetHolydaySetName(string name)
    {
        CommonFunctions.myassert(IsHolydaySet(name), $"{name} is not a holiday set");
        return IsHolydaySet(name) ? App.GetGameText(287) : "";
    }
}
