using System.Runtime.CompilerServices;

namespace Tarnwick.Game;

// The soft assertion: a broken rule or bad data is logged, and the game goes on with a neutral value.
public static partial class CommonFunctions
{
    private const int RememberedFailures = 100;

    private static readonly List<AssertFailure> s_recentFailures = [];

    /// <summary>How many assertions have failed in this run.</summary>
    public static int FailureCount { get; private set; }

    /// <summary>The latest failed assertions, oldest first. Most have no text, so the place is what tells them apart.</summary>
    public static IReadOnlyList<AssertFailure> RecentFailures => s_recentFailures;

    public static void myassert(
        bool assert,
        string txt = "",
        [CallerFilePath] string file = "",
        [CallerLineNumber] int line = 0,
        [CallerMemberName] string member = "")
    {
        if (!assert)
            Fail(txt, file, line, member);
    }

    /// <summary>An assertion that is already known to have failed.</summary>
    public static void Fail(
        string txt = "", [CallerFilePath] string file = "", [CallerLineNumber] int line = 0, [CallerMemberName] string member = "")
    {
        // The path is the build machine's, whose separator may not be this one's.
        var failure = new AssertFailure(txt, file[(file.LastIndexOfAny(['/', '\\']) + 1)..], line, member);

        // Most assertions have no text, so only the place tells a player's log which one it was.
        Log.Write("<color=red>[ Assert ]: </color>" + failure);
        FailureCount++;
        if (s_recentFailures.Count == RememberedFailures)
            s_recentFailures.RemoveAt(0);

        s_recentFailures.Add(failure);
        AssertWatch.Report(failure);
    }

    /// <summary>Adds a message to the level board's debug label, for machines on which the log is hard to reach.</summary>
    public static void DebugLogOSX(string msg)
    {
        if (Globals.gGameApp?.m_board is { m_type: BoardType.GAME_BOARD, m_debugLabel: { } label })
            label.Text += " " + msg;
    }

    /// <summary>Passes on the result of a look-up that should have found something.</summary>
    public static T? Expected<T>(
        T? found, [CallerFilePath] string file = "", [CallerLineNumber] int line = 0, [CallerMemberName] string member = "")
        where T : class
    {
        myassert(found != null, "", file, line, member);
        return found;
    }
}

/// <summary>A failed assertion and the place in the code that raised it.</summary>
public readonly record struct AssertFailure(string Text, string File, int Line, string Member = "")
{
    public override string ToString() => $"{File}:{Line} {Text}".TrimEnd();
}

/// <summary>
/// Hears every failed assertion of the process. It outlives the reset of the game's state, so that a test or a long run that
/// starts the game many times misses none.
/// </summary>
public static class AssertWatch
{
    public static event Action<AssertFailure>? Raised;

    internal static void Report(AssertFailure failure) => Raised?.Invoke(failure);
}
