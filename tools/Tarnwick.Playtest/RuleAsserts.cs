namespace Tarnwick.Playtest;

/// <summary>
/// The soft assertions that the game's own rules raise on bad input or a busy moment. Any other one is a fault: it fails the
/// tests and the long runs.
/// </summary>
public static class RuleAsserts
{
    private const string AnyMember = "";

    private static readonly (string File, string Member, string Text, string Why)[] Known =
    [
        ("LevelLockerDialog.cs", nameof(LevelLockerDialog.CloseDlg), "", "a locker dialog closed before its cat came in"),
        ("SoundsManager.cs", nameof(SoundsManager.PlaySound), "", "every sound voice is busy"),
        ("CommonFunctions.Suggestions.cs", nameof(CommonFunctions.GetLevelForNeededItem), "", "a searched item that no open level drops"),
        ("User.Storage.cs", AnyMember, "", "a damaged save"),
        ("User.Storage.cs", AnyMember, Xml.NoRootMessage, "a damaged save"),
    ];

    /// <summary>Why the rules raise this one, or none when it shows a fault.</summary>
    public static string? Why(AssertFailure failure) =>
        Array.Find(Known, known => known.File == failure.File && known.Text == failure.Text
            && (known.Member == AnyMember || known.Member == failure.Member)).Why;

    public static bool IsExpected(AssertFailure failure) => Why(failure) != null;
}
