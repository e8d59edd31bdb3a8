using Tarnwick.Game;
using Tarnwick.Playtest;

namespace Tarnwick.Tests.Board;

/// <summary>The real level scene, for a player who knows every booster, with tiles laid out by hand.</summary>
public abstract class BoardTest : GameTest
{
    protected const string A = "f1_a", B = "f1_b", C = "f1_c", D = "f1_d", Star = SpecialFaces.Star, Joker = SpecialFaces.Joker;

    protected BoardTest() => Game.PrepareAt(9, 2, user => user.m_coins = 1000);

    protected GameBoard Board => Game.App.Level!;
    protected User User => Game.User;

    /// <summary>The tiles in the order in which they were laid.</summary>
    protected Chip[] Tiles { get; private set; } = [];

    protected string[] Faces => [.. Board.m_allChips.Select(tile => tile.Name)];

    protected IEnumerable<string> BoardAsserts =>
        Game.Asserts.Where(place => place.Contains("GameBoard") || place.Contains("Chip") || place.Contains("Shadow"));

    /// <summary>Tiles that do not touch, six to a row, so that all are free.</summary>
    protected static Tile[] Apart(params string[] faces) => [.. faces.Select((face, i) => new Tile(face, i % 6 * 6, i / 6 * 5))];

    /// <summary>Tiles side by side, of which only the two ends are free.</summary>
    protected static Tile[] Row(params string[] faces) => [.. faces.Select((face, i) => new Tile(face, i * 4, -6))];

    /// <summary>Loads a level and puts these tiles in place of its own, before any deal.</summary>
    protected void Lay(IEnumerable<Tile> tiles, bool twilight = false)
    {
        var board = Game.LoadLevel(5, 1, twilight);
        var own = board.m_allChips.ToList();
        board.RemoveChipFromContainers(own, false, false, true);
        own.ForEach(tile => tile.Node.Destroy());
        Tiles = [.. tiles.Select(tile => tile.AddTo(board))];
        board.CalcChipsFreeMarker(true);
        board.InitStarsScores();
    }

    /// <summary>Starts play with exactly these tiles and faces.</summary>
    protected void Play(IEnumerable<Tile> tiles, bool twilight = false)
    {
        Lay(tiles, twilight);
        Board.m_state = GameBoardState.AFTER_GENERATE;
        Game.WaitForLevel();
    }

    /// <summary>Taps two tiles and waits for everything to land.</summary>
    protected void Take(int first, int second)
    {
        Game.TapPair(Tiles[first], Tiles[second]);
        Game.WaitForRest();
    }

    protected void Use(Button booster)
    {
        Game.Tap(booster.Node);
        Game.WaitForRest();
    }

    protected record Tile(string Face, float X, float Y, int Layer = 1, int LockGroup = -1)
    {
        public Chip AddTo(GameBoard board)
        {
            var position = new Vector2(X * 12 - 8 * Layer, -Y * 15.5f + 8 * Layer);
            var tile = board.AddChip(position, new Vector2(X, Y), Layer, LockGroup, -1, Face == Star);
            if (Face is not (Star or ""))
                tile.SetImageName(Face);
            return tile;
        }
    }
}
