/*
 * Turns a seed into a starting position for a playtest. The constructor draws the options the game
 * is launched with, and Prepare then draws the save and puts it into that running game. Both use
 * the same dice one after the other, so Prepare belongs after the launch and once per scenario,
 * and a new draw in the middle changes all that follow it. What was drawn is gathered in notes,
 * which ToString joins to describe a failed seed.
 */
namespace Tarnwick.Playtest;

/// <summary>An edition, a date and a player somewhere on the journey, all drawn from one seed.</summary>
public sealed class Scenario
{
    private const int FirstAdventureIsland = 6;

    private readonly Random dice;
    private readonly List<string> notes = [];

    /// <summary>The edition is drawn too, unless one is given; the rest of the draw stays the same either way.</summary>
    public Scenario(int seed, GameVariant? edition = null)
    {
        // The monkey seeds its dice with the complement of this seed, so its actions do not follow
        // the same draws.
        dice = Dice.For(seed);
        string holiday = dice.OneIn(4) ? dice.Pick("halloween", "new_year") : "";
        // Drawn even when an edition is given, so that the dice stand at the same place
        // afterwards. Standard comes up more than one time in three, as the second pick can give
        // it too.
        var drawn = dice.OneIn(3) ? GameVariant.Standard : dice.Pick(Enum.GetValues<GameVariant>());
        var variant = edition ?? drawn;
        var game = new GameOptions { Variant = variant, TouchLayout = dice.OneIn(2) };
        Options = new PlaytestOptions
        {
            Seed = seed,
            Language = dice.Pick("en", "en", "ru", "de", "es", "fr", "pt"),
            Settings = new DeploymentSettings { Options = game, LocalStore = !dice.OneIn(8), LocalAds = !dice.OneIn(8) },
        };
        if (holiday != "")
            Options = Options.During(holiday);
        notes.AddRange([variant.ToString(), game.TouchLayout ? "touch" : "desktop", holiday]);
    }

    public PlaytestOptions Options { get; }

    /// <summary>Gives a game that was started with <see cref="Options"/> this scenario's save.</summary>
    public void Prepare(Playtester game)
    {
        // One scenario in ten leaves the game's save as it is.
        if (dice.OneIn(10))
        {
            notes.Add("a new player");
            return;
        }

        int lastIsland = Globals.gMaxIslandId;
        // All three ranges are drawn before Pick chooses, so the number of draws is the same
        // whichever entry wins. Upper bounds are exclusive: Next(3, 7) gives 3 to 6. The last
        // range needs lastIsland to be at least 6, or Next throws.
        int island = dice.Pick(1, 2, 2, 3, dice.Next(3, 7), dice.Next(6, 12), dice.Next(6, lastIsland), lastIsland);
        int levels = Globals.gLevelsCountByIsland[island];

        // The end of an island has the most going on: its locker, its reward and the move to the next.
        int level = dice.OneIn(3) ? levels + dice.Next(2) : dice.Next(1, levels + 1);
        notes.Add($"at {island}-{level}");
        game.PrepareAt(island, level, user => AddLuck(user, island));
    }

    /// <summary>
    /// Without a holiday its note is empty and is left out here.
    /// </summary>
    public override string ToString() => string.Join(", ", notes.Where(note => note != ""));

    private void AddLuck(User user, int island)
    {
        // The third entry keeps the coins the save already has.
        user.m_coins = dice.Pick(0, 30, user.m_coins, 5000);
        notes.Add($"{user.m_coins} coins");
        Sometimes(4, "no hearts", () => StorePlay.SpendAllHearts(user));
        Sometimes(6, "unlimited hearts", () => Globals.gUnlimitedHeartsTime = dice.Between(20, 600));
        Sometimes(3, "gift due", () => user.ClearFlag(ProfileKeys.DailyGiftDate));
        // The keys are listed before any is cleared, so that the flags are not changed while being
        // enumerated. Each one then has an even chance of going.
        Sometimes(4, "no introductions", () =>
            user.m_flags.Keys.Where(key => key.StartsWith("was_", StringComparison.Ordinal) && dice.OneIn(2)).ToList().ForEach(user.ClearFlag));
        Sometimes(2, "boosters", () =>
            Array.ForEach([ProfileKeys.BombHint, ProfileKeys.MoveHint, ProfileKeys.UndoHint], name => user.ChangeHintCount(name, 5)));
        Sometimes(2, "all parts", () => Globals.gCollectableItemsInfo.ForEach(item => user.ChangeCollectableItemCount(item.m_name, 30)));
        if (island < 3)
            return;

        if (!Globals.gPremiumPcBuild)
            Sometimes(3, "an offer", () => (Globals.gCurrentOffer, Globals.gOfferTime) = (DrawOffer(), dice.Between(10, 600)));
        if (island > 3)
            Sometimes(2, "balloons", () => user.SetIntFlag(ProfileKeys.Balloons, dice.Pick(9, 10, 45, 600)));
        Sometimes(2, "far along a trail", () => WinTrailLevels(user, island));
        Sometimes(2, "twilight", () =>
        {
            // Nights count from 1. On a night of 12 levels the next line gives 9, 12 or 13:
            // shortly before the end, the last level, or one past it.
            int night = dice.Pick(1, 2, dice.Next(1, Globals.gLevelsCountByTwilightIsland.Count + 1));
            int level = Globals.gLevelsCountByTwilightIsland[night] + dice.Pick(-3, 0, 1);
            Profiles.ReachInTwilight(user, night, level, dice.Pick(0, 20, 2000));
        });
    }

    private void WinTrailLevels(User user, int island)
    {
        // One star count is drawn for the whole trail, which ends at level 9 half the time. A
        // holiday takes precedence over the adventure; with neither a holiday nor island 6
        // reached, nothing is saved.
        for (int level = 1, last = dice.Pick(4, 8, 9, 9), stars = dice.Pick(2, 3, 3); level <= last; level++)
        {
            if (Globals.gPossibleHolydayEvent != "")
                user.SaveHolydayLevelResult(level, stars);
            else if (island >= FirstAdventureIsland)
                user.SaveAdventureLevelResult(level, stars);
        }
    }

    private OfferType DrawOffer() =>
        dice.Pick([.. Enum.GetValues<OfferType>().Except([OfferType.none, OfferType.store, OfferType.store_coins])]);

    /// <summary>
    /// The note goes in before the change runs, so a change that throws is still named in the
    /// scenario's description.
    /// </summary>
    private void Sometimes(int oneIn, string note, Action change)
    {
        if (!dice.OneIn(oneIn))
            return;
        notes.Add(note);
        change();
    }
}
