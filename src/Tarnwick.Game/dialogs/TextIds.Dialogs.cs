/*
 * Names ids that must exist in the text table, or GetGameText reports a failure and returns "no
 * text".
 */
namespace Tarnwick.Game;

// Captions that several dialogs share.
public static partial class TextIds
{
    public const int Buy = 12;
    public const int Continue = 29;
    public const int LevelComplete = 181;
    public const int Play = 207;
    public const int Replay = 222;
    public const int Ok = 238;
    public const int LevelUnreadable = 4750;
}
