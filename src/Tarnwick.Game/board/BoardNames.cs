/*
 * Fixes the strings and numbers by which special tile faces, profile entries, sounds and texts are
 * known, so renaming a constant is harmless, while changing its value breaks the match with data
 * that holds the old one.
 */
namespace Tarnwick.Game;

/// <summary>The face names that mean something of their own.</summary>
public static class SpecialFaces
{
    public const string Joker = "jocker";
    public const string Coins = "add_coins";
    public const string Time = "add_time";
    public const string Magnet = "magnet";
    public const string Freeze = "freeze_mult";
    public const string Balloon = "balloon";
    public const string Star = "star";
}

public static partial class ProfileKeys
{
    public const string HardChipsCount = "hard_chips_count";
    public const string HardLevelCount = "hard_level_count";
    public const string NewChipTutor = "new_chip_tutor";
    public const string WasLevelUpDialog = "was_levelup_dlg";
    public const string NeedShowHud = "need_show_hud";
    /// <summary>
    /// The three tutorial flags belong to BoosterKind's ShowMoves, Bomb and Undo, in that order, as
    /// do the tip ids 2100 to 2102.
    /// </summary>
    public const string WasHintTutorial = "was_hint_tut";
    public const string WasBombTutorial = "was_bomb_tut";
    public const string WasUndoTutorial = "was_undo_tut";
}

public static partial class Sounds
{
    public const string SelectChip = "select_chip";
    public const string PairWithMagnet = "pair_with_magneto";
}

public static partial class TextIds
{
    public const int ShowMovesTip = 2100;
    public const int BombTip = 2101;
    public const int UndoTip = 2102;
}
