/*
 * Ties each booster's profile key to its tutorial names, tip text and price, so that the board can
 * handle all three with the same code.
 */
namespace Tarnwick.Game;

/// <summary>The names under which the profile and the tutorial scripts know a booster.</summary>
public sealed record BoosterKind(string Name, string TutorialFlag, string Script, string Marker, int TipTextId, Func<int> Price)
{
    /// <summary>
    /// The price is a function because this object is built only once: each call reads the global
    /// again and so sees a changed price.
    /// </summary>
    public static readonly BoosterKind ShowMoves = new(
        ProfileKeys.MoveHint, ProfileKeys.WasHintTutorial, Script: "show_moves", Marker: "show_moves_button",
        TextIds.ShowMovesTip, () => Globals.gMoveHintUsePrice);

    public static readonly BoosterKind Bomb = new(
        ProfileKeys.BombHint, ProfileKeys.WasBombTutorial, Script: "use_bomb", Marker: "bomb_button",
        TextIds.BombTip, () => Globals.gBombHintUsePrice);

    public static readonly BoosterKind Undo = new(
        ProfileKeys.UndoHint, ProfileKeys.WasUndoTutorial, Script: "use_undo", Marker: "undo_button",
        TextIds.UndoTip, () => Globals.gUndoHintUsePrice);
}
