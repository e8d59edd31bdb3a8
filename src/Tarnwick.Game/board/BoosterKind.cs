/*
 * Ties each of three boosters to its profile key, tutorial flag, script, marker, icon, tip text
 * and price, so that code handed a BoosterKind can serve any of them without a switch.
 */
namespace Tarnwick.Game;

/// <summary>The names under which the profile, the tutorial scripts and the pictures know a booster.</summary>
public sealed record BoosterKind(
    string Name, string TutorialFlag, string Script, string Marker, string Icon, int TipTextId, Func<int> Price)
{
    /// <summary>
    /// The price is a function, so each call reads the current global; a plain value would stay as
    /// it was when this field was initialised.
    /// </summary>
    public static readonly BoosterKind ShowMoves = new(
        ProfileKeys.MoveHint, ProfileKeys.WasHintTutorial, Script: "show_moves", Marker: "show_moves_button", Icon: "show_moves",
        TextIds.ShowMovesTip, () => Globals.gMoveHintUsePrice);

    public static readonly BoosterKind Bomb = new(
        ProfileKeys.BombHint, ProfileKeys.WasBombTutorial, Script: "use_bomb", Marker: "bomb_button", Icon: "bomb",
        TextIds.BombTip, () => Globals.gBombHintUsePrice);

    public static readonly BoosterKind Undo = new(
        ProfileKeys.UndoHint, ProfileKeys.WasUndoTutorial, Script: "use_undo", Marker: "undo_button", Icon: "undo",
        TextIds.UndoTip, () => Globals.gUndoHintUsePrice);
}
