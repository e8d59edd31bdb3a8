using System.Globalization;

namespace Tarnwick.Playtest;

/// <summary>
/// Plays a script of one command a line. Its points count from the top left of the 1080x1920 screen. A picture or a report
/// is taken once the dialogs that are on their way in or out have arrived or gone, as a person looks at what a tap did.
/// </summary>
public sealed class Script(Playtester game, TextWriter output)
{
    public const string Commands =
        "wait SECONDS, tap X Y, tap NAME, drag X1 Y1 X2 Y2, escape, away SECONDS, restart, shot FILE.png, "
        + "settle, play ISLAND LEVEL, where NAME, state";

    public void Run(TextReader lines)
    {
        for (int number = 1; !game.Host.QuitRequested && lines.ReadLine() is { } line; number++)
        {
            try
            {
                Do(line.Split(' ', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries));
            }
            catch (Exception error) when (error is PlaytestFailure or FormatException)
            {
                throw new PlaytestFailure($"Line {number}, \"{line}\": {error.Message}");
            }
        }
    }

    private static float Number(string word) => float.Parse(word, CultureInfo.InvariantCulture);

    private static Vector2 Point(string x, string y) => Screen.ToWorld(new Vector2(Number(x), Screen.Height - Number(y)));

    private string Where(string name)
    {
        var point = Screen.ToScreen((game.FindVisible(name) ?? throw game.Failure($"There is no {name}.")).WorldRect.Center);
        return $"{(int)point.X} {Screen.Height - (int)point.Y}";
    }

    private void Do(string[] words)
    {
        switch (words)
        {
            case [] or [['#', ..], ..]: break;
            case ["wait", var seconds]: game.Wait(Number(seconds)); break;
            case ["tap", var x, var y]: game.Tap(Point(x, y)); break;
            case ["tap", var name]: game.Tap(name); break;
            case ["drag", var x1, var y1, var x2, var y2]: game.Drag(Point(x1, y1), Point(x2, y2)); break;
            case ["escape"]: game.Escape(); break;
            case ["away", var seconds]: game.Away(Number(seconds)); break;
            case ["restart"]: game.Restart(); break;
            case ["shot", var file]: game.LetDialogsArrive(); game.Shot(file); break;
            case ["settle"]: game.Settle(); break;
            case ["play", var island, var level]: game.PlayLevel((int)Number(island), (int)Number(level)); break;
            case ["where", var name]: output.WriteLine(Where(name)); break;
            case ["state"]: game.LetDialogsArrive(); output.WriteLine(game.State()); break;
            default: throw new FormatException($"The commands are: {Commands}.");
        }
    }
}
