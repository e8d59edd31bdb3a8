/*
 * Tests what the cat on the map says and how its speech bubble behaves. Events are raised on the
 * global KeeperEventController, whose Update picks one and has the cat speak a phrase for it; the
 * helper Speak runs that path and names the event that won. Other tests skip the controller and
 * hand phrases straight to the cat, to follow the typing, the taps and the interruptions frame by
 * frame. The controller remembers how long ago each phrase was said, so the order of the calls
 * within a test matters.
 */
using Tarnwick.Game;
using Tarnwick.Playtest;
using Tarnwick.Tests.Map;
using static Tarnwick.Game.KeeperEventType;

namespace Tarnwick.Tests.Events;

public class CatTests : MapTest
{
    private const string Cocoons = "island_2_locker_cocoons";

    private static KeeperEventController Keeper => CommonFunctions.gKeeperController;

    private CatObject Cat => Map.m_kepperCatObj.Require<CatObject>();

    [Fact]
    public void The_most_important_event_that_has_a_phrase_is_spoken_and_the_rest_are_dropped()
    {
        OpenAt(2, 1);
        // The winner is raised last, so it wins by its priority and not by its place in the row.
        Assert.Equal(LEVEL_AVAILABLE, Speak(MAP_STARTED, LEVEL_LOSE, LEVEL_AVAILABLE));
        // The same three events give another answer, because LEVEL_AVAILABLE has just used up what
        // it had to say and the next in importance takes its place.
        Assert.Equal(LEVEL_LOSE, Speak(MAP_STARTED, LEVEL_LOSE, LEVEL_AVAILABLE));

        // Without a played level there is nothing to say about a win.
        Assert.Null(Speak(LEVEL_COMPLETE, MAP_STARTED));
        Globals.gPlayedLvlResult = new PlayedLevelResult { m_starCount = 2 };
        Assert.Equal(LEVEL_COMPLETE, Speak(LEVEL_COMPLETE, MAP_STARTED));
        // The phrase with the smallest count is the one just spoken. It must be one written for 2
        // stars, like the result set above.
        Assert.Equal(2, Keeper.m_eventsPhrases[LEVEL_COMPLETE].MinBy(phrase => phrase.m_wasShownNPhrasesAgo)!.m_starsCount);

        Globals.gGameMode = GameMode.TWILIGHT_MODE;
        Assert.Equal(LEVEL_COMPLETE_TWILIGHT, Speak(MAP_STARTED, LEVEL_LOSE, LEVEL_COMPLETE_TWILIGHT));
        Assert.Empty(Game.Asserts);
    }

    [Fact]
    public void A_locker_is_brought_up_again_after_three_other_phrases_or_as_soon_as_it_can_be_opened()
    {
        OpenAt(2, 3);
        // A single phrase replaces the shipped ones, so the result depends only on the waiting
        // rule. Its marker has to match the one that Speak sends with each event.
        Keeper.m_eventsPhrases[STUCK_ON_LEVEL_LOCKER] = [new KeeperPhrase { m_marker = Cocoons, m_phraseString = ["Stuck"] }];
        bool[] reminded = [.. Enumerable.Range(0, 5).Select(_ => Speak(MAP_STARTED, STUCK_ON_LEVEL_LOCKER) == STUCK_ON_LEVEL_LOCKER)];
        // Spoken in round 1, held back in rounds 2 to 4, spoken again in round 5.
        Assert.Equal([true, false, false, false, true], reminded);

        // The locker was mentioned only a moment ago, so without the parts it would have to wait
        // for three more phrases.
        LockerPlay.GiveNeededParts(Game.User);
        Assert.Equal(STUCK_ON_LEVEL_LOCKER, Speak(MAP_STARTED, STUCK_ON_LEVEL_LOCKER));
    }

    [Fact]
    public void Texts_are_typed_and_read_in_turn_and_taps_hurry_them()
    {
        OpenAt(2, 3);
        // Fifty letters take long enough to type that the text can be caught half finished.
        string first = new('a', 50), second = new('b', 50);
        Cat.ShowPhrase(new KeeperPhrase { m_phraseString = [first, second] });
        var label = Stage.Root.FindDeep("map_cat_back")!.Require<Label>("label_info");

        Game.Wait(0.7f);
        Game.Tap(label.Node);
        Game.Wait(1.6f);
        // The early tap has not completed the first text, which is still being typed 1.6 seconds
        // later.
        Assert.NotEqual(first, label.Text);
        Game.Wait(7);
        Assert.Equal(first, label.Text);

        Game.Wait(0.7f);
        Game.Tap(label.Node);
        // Nothing is waited for between tap and check: the tap itself must fill in the whole
        // second text. The next tap then ends the speech.
        Assert.Equal(second, label.Text);
        Game.Tap(label.Node);
        Game.Wait(0.8f);
        Assert.False(Map.OnShowPhrase());
        // The taps on the bubble must not have opened anything on the map.
        Assert.Empty(Game.Dialogs);
    }

    [Theory]
    [InlineData(0.2f)] // fading in
    [InlineData(0.6f)] // typing
    [InlineData(1)] // being read
    public void A_phrase_that_is_cut_off_leaves_nothing_running_for_the_next(float after)
    {
        OpenAt(2, 3);
        Cat.ShowPhrase(new KeeperPhrase { m_phraseString = ["Cut off", "Never said"] });
        Game.Wait(after);
        Cat.ShowPhrase(new KeeperPhrase { m_phraseString = ["Next"] });
        Game.Wait(CatSlide.Duration - 0.05f);
        // The cat first has to slide in again, so just before the end of the slide the new text
        // may not show yet.
        Assert.DoesNotContain("Next", Game.Texts);
        Game.Wait(0.7f);
        Assert.Contains("Next", Game.Texts);
        Game.Wait(1);
        Assert.False(Map.OnShowPhrase());
    }

    [Fact]
    public void The_shipped_phrases_can_all_be_drawn_and_use_poses_that_the_cat_knows()
    {
        OpenAt(2, 3);
        var puppet = Templates.Require(CatPuppet.TemplatePath).Require<Animator>();
        // An event without phrases, or phrases under a name missing from the priority list, would
        // fail here. Both sides are sorted because only their contents matter.
        Assert.Equal(Keeper.m_eventNamesByPriority.Order(), Keeper.m_eventsPhrases.Keys.Order());
        foreach (var (name, phrases) in Keeper.m_eventsPhrases)
        {
            Assert.All(phrases.SelectMany(phrase => phrase.m_animNames), pose =>
            {
                // Going back to "stay" before each pose keeps the previous one from hiding a
                // trigger that does nothing. The trigger takes effect in the frame that follows.
                puppet.Play("stay");
                puppet.SetTrigger(pose);
                Game.Frame();
                Assert.NotEqual("stay", puppet.State);
            });
            Assert.All(phrases, phrase => Assert.True(phrase.m_skipByClick || (phrase.m_islandId, phrase.m_levelId) == (1, 1)));
            // These three events are exempt, and phrases of every other event need a chance above
            // zero to be drawn.
            if (name is not (LEVEL_AVAILABLE or LEVEL_LOCKER_REMOVED or STUCK_ON_LEVEL_LOCKER))
                Assert.All(phrases, phrase => Assert.True(phrase.m_prob > 0));
            // Every result from 0 to 3 stars needs at least one phrase of its own.
            if (name is LEVEL_COMPLETE or LEVEL_COMPLETE_TWILIGHT)
                Assert.Equal([0, 1, 2, 3], phrases.Select(phrase => phrase.m_starsCount).Distinct().Order());
        }
    }

    [Theory]
    [InlineData("phrase")] // the map's cat, from its first word to its last
    [InlineData("tutorial")] // led to the book, whose workshop then opens over it
    [InlineData("workshop")] // the workshop's own cat, as it opens and closes
    [InlineData("tutorial over the workshop")] // the workshop's cat makes way for the tutorial's
    public void A_speech_bubble_is_seen_only_while_its_cat_is(string speaker)
    {
        OpenAt(2, 3);
        List<string> alone = [];
        // Hooked up before anybody speaks, so every frame is checked, even those in which a bubble
        // comes or goes. Times are collected and judged at the end, so that a failure lists all of
        // them.
        Game.FrameEnded += () => alone.AddRange(Game.LoneBubbles.Select(bubble => $"{bubble} at {Game.SecondsPlayed:0.00} s"));

        switch (speaker)
        {
            case "phrase":
                Cat.ShowPhrase(new KeeperPhrase { m_phraseString = ["Hello", "Goodbye"] });
                Game.WaitUntil(() => !Map.OnShowPhrase());
                break;
            case "tutorial":
                Map.StartDialog<TutorialDialog>(DialogNames.Tutorial, modal: false)!.Init(TutorialMarkers.LockerButton);
                Game.ReadTutorial();
                Game.Tap(Map.m_buttonLocker.Node);
                Game.WaitUntil(() => Game.App.GetDialog<TutorialDialog>() == null);
                break;
            case "workshop":
                Map.CreateLockerDialog(false);
                Game.WaitForDialog<LevelLockerDialog>();
                Game.Wait(2);
                Game.Tap("button_close");
                // Waits until the workshop is gone, so that the frames of its closing are checked
                // too.
                Game.WaitUntil(() => Game.Dialogs.Count == 0);
                break;
            case "tutorial over the workshop":
                Map.CreateLockerDialog(false);
                Game.WaitForDialog<LevelLockerDialog>();
                Game.Wait(2);
                Map.StartDialog<TutorialDialog>(DialogNames.Tutorial)!.Init("new_chip_dialog");
                Game.ReadTutorial();
                Game.Wait(1);
                break;
        }
        Assert.Empty(alone);
        Assert.Empty(Game.Asserts);
    }

    /// <summary>Raises the events together and answers the one that the cat spoke about.</summary>
    private string? Speak(params string[] events)
    {
        // All events are raised before the one Update, so that they compete with each other.
        Array.ForEach(events, name => Keeper.SpawnEvent(name, Cocoons));
        Keeper.Update();
        Assert.True(Keeper.EventComplete);
        if (!Map.OnShowPhrase())
            return null;

        // Silences the cat, or the next call would take this phrase for its own.
        Cat.HideRibbon(true);
        // Zero marks the phrase just spoken. Single throws if phrases of two events claim to be
        // the latest.
        return Keeper.m_eventsPhrases.Single(entry => entry.Value.Exists(phrase => phrase.m_wasShownNPhrasesAgo == 0)).Key;
    }
}
