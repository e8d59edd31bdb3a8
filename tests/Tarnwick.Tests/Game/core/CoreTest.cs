/*
 * Gives the core tests a game without scenes: a MemoryHost for storage and content, a loaded User
 * and a GameApp in the globals. The constructor puts a few texts in place and calls Restart, which
 * tests call again to see what survived in storage. ReadSettings and ReadShippedSettings add
 * settings, Win and Finish fill in results, and Run moves time on. The game's state is global, so
 * tests built on this class must not run side by side.
 */
using System.Globalization;
using Tarnwick.Game;

namespace Tarnwick.Tests.Core;

/// <summary>A fresh profile and global state on a host that keeps everything in memory; no scene is loaded.</summary>
public abstract class CoreTest : IDisposable
{
    private const string Texts = """
        -2 Unnamed
        1 One
        2 Two
        3 Pass "n" levels
        4 Make "n" combos of "m" pairs
        291 d
        292 h
        293 m
        294 s
        """;

    /// <summary>
    /// Taken before a test can call UseForeignNumbers, so that Dispose can put it back.
    /// </summary>
    private readonly CultureInfo systemCulture = CultureInfo.CurrentCulture;

    protected CoreTest()
    {
        Host.Content.Put("gametexts_en.txt", Texts);
        Restart();
    }

    protected MemoryHost Host { get; } = new();

    /// <summary>
    /// Looked up at each use, so after Restart it gives the new user and not one kept from before.
    /// </summary>
    protected static User Profile => Globals.User;

    protected static int Failures => CommonFunctions.FailureCount;

    public void Dispose() => CultureInfo.CurrentCulture = systemCulture;

    /// <summary>Starts over from what the host has stored.</summary>
    protected void Restart(GameOptions? options = null, GameServices? services = null)
    {
        // The globals are prepared first, since loading the user fills some of them. Host stays
        // the same object, which is why saved data outlives the restart.
        GameRun.Prepare(Host, options ?? new GameOptions(), services ?? new GameServices());
        var user = new User();
        user.Load();
        Globals.gGameApp = new GameApp { m_user = user, m_gameTextManager = new GameTextManager() };
    }

    /// <summary>
    /// Puts the sections into a minimal document with a single face. The text goes in as it stands,
    /// so it has to be well-formed XML.
    /// </summary>
    protected void ReadSettings(string sections, string attributes = "")
    {
        Host.Content.Put("game_settings.xml", $"<settings {attributes}><chipsCount f1_a=''/>{sections}</settings>");
        Globals.gGameApp.ParseGameSettings();
    }

    protected void ReadShippedSettings()
    {
        foreach (var file in new[] { "game_settings.xml", "gametexts_en.txt" })
            Host.Content.Put(file, ShippedContent.Read(file));
        // Makes a new GameTextManager now that the shipped texts have replaced the short ones; the
        // settings are parsed after that, into the new app.
        Restart();
        Globals.gGameApp.ParseGameSettings();
    }

    /// <summary>Gives an island's levels from 1 these results, in the current mode.</summary>
    protected static void Win(int island, params int[] stars)
    {
        foreach (var (index, count) in stars.Index())
            Profile.SaveLevelResult(island, index + 1, count);
    }

    /// <summary>
    /// Gives each level of the island the same stars and marks its closing dialog as already shown.
    /// </summary>
    protected static void Finish(int island, int stars = 3)
    {
        Win(island, [.. Enumerable.Repeat(stars, CommonFunctions.GetIslandMaxLevelId(island))]);
        Profile.SetIslandCompleteDialogWasShown(island);
    }

    /// <summary>
    /// Steps of 0.02 s, 50 to the second: Run(0.5f) makes 25. A part of a step counts as a whole
    /// one.
    /// </summary>
    protected static void Run(float seconds)
    {
        for (var frame = 0; frame < seconds * 50; frame++)
            Stage.Step(0.02f);
    }

    /// <summary>Makes the system write numbers as "−1.000,5".</summary>
    protected static void UseForeignNumbers()
    {
        // The invariant culture is read-only, so a copy is changed.
        var culture = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        culture.NumberFormat = new NumberFormatInfo { NumberDecimalSeparator = ",", NumberGroupSeparator = ".", NegativeSign = "\u2212" };
        CultureInfo.CurrentCulture = culture;
    }
}
