using Tarnwick.Playtest;

namespace Tarnwick.Tests;

internal static class Interruptions
{
    /// <summary>Breaks off what the bot is doing, between two frames. False when it had finished by then.</summary>
    public static bool InterruptAfter(this Playtester game, double seconds, Action play)
    {
        double end = game.SecondsPlayed + seconds;
        void Check()
        {
            if (game.SecondsPlayed >= end && !Input.PointerHeld)
                throw new OperationCanceledException();
        }

        game.FrameEnded += Check;
        try
        {
            play();
            return false;
        }
        catch (OperationCanceledException)
        {
            return true;
        }
        finally
        {
            game.FrameEnded -= Check;
        }
    }
}
