/*
 * Names the phases between which a level's state machine moves.
 */
namespace Tarnwick.Game;

public enum GameBoardState
{
    GENERATE,
    AFTER_GENERATE,
    PLAY,
    WIN,
    FLY_TO_SHUFFLE,
    FLY_FROM_SHUFFLE,
    LEVEL_COMPLETE,
    NONE,
}
