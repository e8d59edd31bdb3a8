/*
 * Checks the prize table of the treasure hunt without its dialog: how prizes are spread, how the
 * table is stored as text in the profile, and how broken text is rejected. Tests write a string
 * under the TreasureInfo flag, call Init with the number of levels, and read the table or the flag
 * again. A stored entry holds the level, whether it is unlocked, the free prize, the advertisement
 * prize and two more flags; a last pair of flags closes the string.
 */
using Tarnwick.Game;
using Tarnwick.Game.Util;
using Tarnwick.Playtest;

namespace Tarnwick.Tests.Events;

public class TreasureTableTests : GameTest
{
    public TreasureTableTests() => Game.PrepareAt(4, 2);

    private TreasurePrizeInfoGenerator Table => Game.App.m_treasurePrizeGenerator;

    [Fact]
    public void Neighbouring_levels_differ_and_hearts_grow_with_height()
    {
        var levels = Enumerable.Range(1, 49).Select(Table.GetPrizeInfoByLevelUp).ToList();
        Assert.All(levels.Zip(levels.Skip(1)), pair =>
        {
            Assert.NotEqual(pair.First._freeTreasureName, pair.Second._freeTreasureName);
            Assert.NotEqual(pair.First._adsTreasureName, pair.Second._adsTreasureName);
        });

        var prizes = levels.SelectMany(level => new[]
        {
            (Level: level._leverlUp, Name: level._freeTreasureName, Count: level._freeTreasureCount),
            (Level: level._leverlUp, Name: level._adsTreasureName, Count: level._adsTreasureCount),
        }).ToList();
        // Prizes alternate free and advertisement, so a chunk of four covers two levels, such as 1
        // and 2, and may not repeat a name.
        Assert.All(prizes.Chunk(4), pool => Assert.Distinct(pool.Select(prize => prize.Name)));
        Assert.All(prizes.Where(prize => prize.Name.Contains("heart")), prize => Assert.Equal(
            prize.Level <= 10 ? ("heart_icon", 1) : ("heart_unlim", prize.Level switch { < 20 => 600, < 35 => 900, _ => 1200 }),
            (prize.Name, prize.Count)));
    }

    [Fact]
    public void The_stored_form_is_read_back_and_a_second_load_adds_nothing()
    {
        const string stored = "1-True-bomb-undo-True-False 2-False-show_move-heart_icon-False-False False_False";
        // Lower case goes in and the usual capitals must come out, so reading ignores the case of
        // the flags.
        Game.User.SetFlagByName(ProfileKeys.TreasureInfo, stored.ToLowerInvariant());
        Table.Init(2);
        Table.Init(2);
        Table.SaveTreasuresInfo();
        Assert.Equal(stored, Game.User.GetFlagByName(ProfileKeys.TreasureInfo));
    }

    [Fact]
    [ExpectsAsserts("TreasurePrizeInfoGenerator.cs")]
    public void Hearts_are_measured_by_the_place_in_the_table_and_the_pause_writes_nothing()
    {
        // The twelfth entry calls itself level 30. Looking up 30 finds it first, and its place,
        // 12, gives 600 seconds where a real level 30 gives 900.
        var entries = Enumerable.Range(1, 49).Select(place => $"{(place == 12 ? 30 : place)}-True-heart_unlim-bomb-False-False");
        string stored = string.Join(' ', entries) + " False_False";
        Game.User.SetFlagByName(ProfileKeys.TreasureInfo, stored);
        Table.Init(49);
        Assert.Equal(600, Table.GetPrizeInfoByLevelUp(30)._freeTreasureCount);

        Table.SetLevelUnlocked(51);
        Assert.False(Table.LastLevelUnlocked);
        Table.SetLevelUnlocked(50);
        Assert.True(Table.LastLevelUnlocked && Table.IsAllLevelsUnlocked());
        Assert.Single(Game.Asserts);

        stored = Game.User.GetFlagByName(ProfileKeys.TreasureInfo);
        // A running countdown to the next hunt means the pause has begun, when taking a prize must
        // leave the stored text alone.
        Globals.gTimeToNewTreasureEvent = 10;
        Table.SetPrizeTaken(1, isAdsPrize: false);
        Assert.Equal(stored, Game.User.GetFlagByName(ProfileKeys.TreasureInfo));
    }

    [Theory]
    [InlineData("1-True-bomb-undo-True-False True_True")]
    [InlineData("1-True-bomb-undo-True-False 2-True-bomb True_True")]
    [ExpectsAsserts("TreasurePrizeInfoGenerator.cs")]
    public void A_broken_table_starts_a_new_hunt(string stored)
    {
        Game.User.SetFlagByName(ProfileKeys.TreasureInfo, stored);
        Globals.gTreasureEventTime = 5;
        Table.Init(2);
        Assert.Equal(25 * 24 * 3600, Globals.gTreasureEventTime);
        Assert.False(Table.GetPrizeInfoByLevelUp(1)._isUnlocked || Table.LastPrizeTaken);
        Assert.Single(Game.Asserts);
    }

    [Fact]
    public void Quitting_writes_the_table_as_it_stands()
    {
        var top = Table.GetPrizeInfoByLevelUp(49);
        // Changed in memory only, so the ordinary restart has to write it.
        Table.LastLevelUnlocked = true;
        Game.Restart();
        Assert.Equal((true, top), (Table.LastLevelUnlocked, Table.GetPrizeInfoByLevelUp(49)));
    }
}
