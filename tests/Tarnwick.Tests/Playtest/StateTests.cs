/*
 * Wins a level and reads the JSON state for what remains of it once the map is back.
 */
using System.Text.Json;
using Tarnwick.Playtest;

namespace Tarnwick.Tests.Playtest;

public class StateTests
{
    [Fact]
    public void The_state_shows_what_a_won_level_left_on_the_road_and_what_the_map_took()
    {
        using var game = new Playtester();
        game.PrepareAt(2, 3).Settle();
        game.PlayLevel(2, 3);

        var road = JsonDocument.Parse(game.State()).RootElement.GetProperty("road");
        var played = road.GetProperty("played");
        // The clicked level and the stars stay, while the played island and level are back at -1,
        // which marks them as taken.
        Assert.Equal("[2,3]", road.GetProperty("clicked").GetRawText());
        Assert.Equal((-1, -1), (played.GetProperty("island").GetInt32(), played.GetProperty("level").GetInt32())); // the map took it
        Assert.InRange(played.GetProperty("stars").GetInt32(), 1, 3);
        Assert.False(road.GetProperty("replay").GetBoolean());
        Assert.Equal(-1, road.GetProperty("last_played_island").GetInt32()); // the map opened on it
    }
}
