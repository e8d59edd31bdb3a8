/*
 * Checks that a player's save survives failed writes, damaged files, planted links, a second
 * running game and a deleted folder. FilePreferences keeps a main file and the previous copy, to
 * which a save moves the old main file; DataFolder adds the lock, the log and a check of the
 * profile. Tests prepare the disk with Saved or SavedProfile, disturb it, and then look at it
 * through a newly opened object. What cannot be used is expected to be renamed with ".damaged-1",
 * not deleted.
 */
using System.Runtime.InteropServices;
using System.Text;
using System.Text.Json;
using Tarnwick.Game;
using Tarnwick.Hosting;

namespace Tarnwick.Tests.Hosting;

public sealed class PreferencesTests : IDisposable
{
    private readonly TempFolder folder = new();

    private string MainFile => folder.PathOf(FilePreferences.FileName);

    public void Dispose() => folder.Dispose();

    [Theory]
    [InlineData(SaveStep.Write)]
    [InlineData(SaveStep.Flush)]
    [InlineData(SaveStep.KeepPrevious)]
    [InlineData(SaveStep.Replace)]
    public void A_failed_save_is_reported_leaves_the_old_values_and_is_made_good_by_the_next(SaveStep failing)
    {
        var preferences = Saved("old");
        bool diskFull = true, reported = false;
        // Throws out of the event as if the disk had failed at that step. The lambda reads
        // diskFull at each call, so clearing the variable later is enough to mend the disk.
        preferences.Stepping += step => _ = diskFull && step == failing ? throw new IOException("Disk full.") : 0;
        preferences.Failed += _ => reported = true;
        preferences.Set("key", "new");

        Assert.False(preferences.Save());
        Assert.True(reported);
        // Open builds a new object from the files, so this sees the disk and not the value still
        // held in memory.
        Assert.Equal("old", Open().Get("key"));

        diskFull = false;
        // No second Set is needed: the failed save has kept "new" in memory.
        Assert.True(preferences.Save());
        Assert.Equal("new", Open().Get("key"));
    }

    [Fact]
    public void A_save_larger_than_a_start_reads_fails_and_keeps_the_files_as_they_were()
    {
        var preferences = Saved("first");
        preferences.Set("key", "second");
        Assert.True(preferences.Save());

        // The value alone has as many characters as the limit has bytes, so the key and the braces
        // push the file over it.
        preferences.Set("key", new string('7', (int)FilePreferences.MaxFileBytes));
        Assert.False(preferences.Save());
        Assert.Equal("second", Open().Get("key"));
        // The previous copy must not have moved either, or the failed save would have cost the
        // player the older state.
        Assert.Equal("first", PreviousValue());
    }

    /// <summary>
    /// The rows are an empty file, one cut short, an array instead of an object, and values that
    /// are no strings. The last two are valid JSON and still count as damage.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("{\"key\": \"tr")]
    [InlineData("[1]")]
    [InlineData("{\"key\": 5}")]
    [InlineData("{\"key\": null}")]
    [InlineData("{\"key\": \"s\u00e9cond\"}")] // a lone byte that is no UTF-8
    public void A_damaged_file_is_set_aside_and_the_previous_copy_is_used(string damage)
    {
        // After two saves the second value is in the main file and the first in the previous copy.
        // The first holds quotes, a bracket and an accent, so its way through the file is tested
        // as well.
        Saved("first <\"é\">");
        Saved("second");
        File.WriteAllBytes(MainFile, Encoding.Latin1.GetBytes(damage));

        Assert.Equal("first <\"é\">", Open().Get("key"));
        Assert.Equal(Encoding.Latin1.GetBytes(damage), File.ReadAllBytes(MainFile + ".damaged-1"));
    }

    [Theory]
    [InlineData("folder")]
    [InlineData("pipe")] // would hang the start
    [InlineData("link to a device")]
    [InlineData("link to nothing")]
    [InlineData("3 GiB")] // more than a read can hold
    public void What_is_no_ordinary_file_of_a_save_is_set_aside_and_the_previous_copy_is_used(string kind)
    {
        Saved("first");
        Saved("second");
        File.Delete(MainFile);
        switch (kind)
        {
            case "folder": Directory.CreateDirectory(MainFile); break;
            case "pipe": Assert.Equal(0, MakeFifo(MainFile, 0b110_000_000)); break;
            case "link to a device": File.CreateSymbolicLink(MainFile, "/dev/zero"); break;
            case "link to nothing": File.CreateSymbolicLink(MainFile, folder.PathOf("gone")); break;
            default:
                // The length, 3,221,225,472, is more than an int can count, and so more than one
                // byte array can hold.
                using (var huge = File.Create(MainFile))
                    huge.SetLength(3L << 30);
                break;
        }

        var preferences = Open();
        Assert.Equal("first", preferences.Get("key"));
        // With false, ResolveLinkTarget reads just the link itself, so it finds a link that was
        // set aside even when its target is missing.
        Assert.True(Path.Exists(MainFile + ".damaged-1") || File.ResolveLinkTarget(MainFile + ".damaged-1", false) != null);
        // The place must be free again for an ordinary save after the odd entry was moved away.
        Saved("third");
        Assert.Equal("third", Open().Get("key"));
    }

    [Fact]
    public void A_profile_that_does_not_load_is_damage_and_never_replaces_the_last_good_copy()
    {
        const string good = "<root coins='4321'><flags><flag name='lr_island_1_1' value='3' /></flags></root>";
        // Differs from the good profile in one closing tag, so it is broken XML inside a JSON file
        // that is itself valid.
        const string broken = "<root coins='4321'><flags><flag name='lr_island_1_1' value='3' /></flagz></root>";
        SavedProfile(good);
        SavedProfile(good);
        // Leaves the broken profile in the main file and a good one in the previous copy.
        SavedProfile(broken);

        using (var data = new DataFolder(folder.Root))
        {
            Assert.Equal(good, data.Preferences.Get(User.SaveKey));
            Assert.True(data.Preferences.Damage?.Restored);
            // Each save moves the main file to the previous copy, so two in a row would show if
            // the broken profile were still in that chain.
            Assert.True(data.Preferences.Save());
            Assert.True(data.Preferences.Save());
        }

        Assert.Contains("</flagz>", File.ReadAllText(MainFile + ".damaged-1"));
        using var again = new DataFolder(folder.Root);
        Assert.Equal(good, again.Preferences.Get(User.SaveKey));
        Assert.Null(again.Preferences.Damage);
    }

    [Fact]
    public void A_damaged_previous_copy_beside_a_good_file_is_set_aside_before_it_is_replaced()
    {
        Saved("first");
        Saved("second");
        // Damages the previous copy alone; the main file still holds "second".
        File.WriteAllText(folder.PathOf(FilePreferences.PreviousFileName), "{\"key\": \"fir");

        var preferences = Open();
        Assert.Equal("second", preferences.Get("key"));
        // Nothing of the player's was lost, so there is no damage to tell of.
        Assert.Null(preferences.Damage);
        Assert.True(preferences.Save());
        // The save puts "second" in the place of the previous copy, so the damaged bytes survive
        // because they were renamed before it.
        Assert.Equal("{\"key\": \"fir", File.ReadAllText(folder.PathOf(FilePreferences.PreviousFileName) + ".damaged-1"));
    }

    [Fact]
    public void A_start_afresh_because_the_only_copy_is_damaged_is_told()
    {
        Saved("first");
        Saved("second");
        // Without the main file, the damaged previous copy is all that is left to read.
        File.Delete(MainFile);
        File.WriteAllText(folder.PathOf(FilePreferences.PreviousFileName), "{\"key\": \"fir");

        var preferences = Open();
        Assert.Equal("", preferences.Get("key"));
        // The false says that nothing was restored. An empty value alone would not tell this start
        // from the very first one.
        Assert.Equal(new SaveDamage(false, folder.PathOf(FilePreferences.PreviousFileName) + ".damaged-1"), preferences.Damage);
    }

    [Theory]
    [InlineData(FilePreferences.FileName + ".tmp")]
    [InlineData(FilePreferences.PreviousFileName + ".tmp")]
    public void A_link_planted_where_a_save_is_written_is_not_followed(string planted)
    {
        Saved("first");
        folder.Write("outside/secret", "untouched");
        // The link stands at the temporary name of a save's file. A save that wrote through it
        // would overwrite the secret outside.
        File.CreateSymbolicLink(folder.PathOf(planted), folder.PathOf("outside/secret"));

        Saved("second");

        Assert.Equal("untouched", File.ReadAllText(folder.PathOf("outside/secret")));
        Assert.Equal("second", Open().Get("key"));
        Assert.Equal("first", PreviousValue());
    }

    [Fact]
    public void A_second_game_on_the_same_folder_is_refused_until_the_first_has_ended()
    {
        // The outer object holds the lock while the inner constructor runs and is refused. Dispose
        // frees it, which the line after proves by opening the folder again.
        using (new DataFolder(folder.Root))
            Assert.Contains("already running", Assert.Throws<StartupException>(() => new DataFolder(folder.Root)).Message);
        new DataFolder(folder.Root).Dispose();
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)] // another file of the game makes the folder again first
    public void A_data_folder_deleted_under_the_game_is_made_again_by_its_next_save_and_still_held(bool madeAgain)
    {
        using var data = new DataFolder(folder.Root);
        data.Preferences.Set("key", "kept");
        data.Log("Started.");
        Directory.Delete(folder.Root, recursive: true);
        // This write makes the folder again but not the lock, so the save cannot take the folder's
        // existence as proof that it is still held.
        if (madeAgain)
            Assert.True(data.Files.Write("analytics.log", [1]));

        Assert.True(data.Preferences.Save());
        Assert.Contains("already running", Assert.Throws<StartupException>(() => new DataFolder(folder.Root)).Message);
        // Open creates a FilePreferences without a DataFolder, so it reads beside the held lock.
        Assert.Equal("kept", Open().Get("key"));
        Assert.Contains("made and held again", File.ReadAllText(folder.PathOf("tarnwick.log")));
    }

    [Fact]
    public void A_touched_lock_is_still_held()
    {
        using var data = new DataFolder(folder.Root);
        // A changed time on the lock file must not be mistaken for a lock that was replaced.
        File.SetLastWriteTimeUtc(folder.PathOf("tarnwick.lock"), new DateTime(2001, 1, 1, 0, 0, 0, DateTimeKind.Utc));
        Assert.True(data.Preferences.Save());
        Assert.Throws<StartupException>(() => new DataFolder(folder.Root));
    }

    [Fact]
    public void A_game_that_lost_its_deleted_folder_to_a_second_one_no_longer_saves_over_it()
    {
        using var first = new DataFolder(folder.Root);
        Directory.Delete(folder.Root, recursive: true);
        // Takes the folder anew while the first object still lives: its lock was deleted together
        // with the folder.
        using var second = new DataFolder(folder.Root);
        second.Preferences.Set("key", "second's");
        Assert.True(second.Preferences.Save());

        first.Preferences.Set("key", "first's");
        // The save must notice that the lock now belongs to another game; Unsaved then carries the
        // reason.
        Assert.False(first.Preferences.Save());
        Assert.Contains("already running", first.Preferences.Unsaved);
        Assert.Equal("second's", JsonDocument.Parse(File.ReadAllBytes(MainFile)).RootElement.GetProperty("key").GetString());
    }

    [Fact]
    public void A_log_line_with_half_a_character_is_written_with_a_stand_in()
    {
        using (var data = new DataFolder(folder.Root))
            data.Log("The profile is broken at '\uD83D'.");
        Assert.Contains("broken at '\uFFFD'.", File.ReadAllText(folder.PathOf("tarnwick.log")));
    }

    [Fact]
    public void A_path_cannot_lead_out_of_its_folder()
    {
        Saved("secret");
        var inner = new DiskFolder(folder.PathOf("inner"));

        // The file exists one level up, so null means refused. The write below tries an absolute
        // path instead of a relative one.
        Assert.Null(inner.Read("../" + FilePreferences.FileName));
        Assert.False(inner.Write(MainFile, []));
    }

    [Fact]
    public void Saves_write_through_one_buffer_and_a_shorter_save_leaves_nothing_of_a_longer_one()
    {
        // A player's save is tens of kilobytes of markup, much of it to be escaped.
        string longer = string.Concat(Enumerable.Repeat("<flag name=\"lr_island_1_1\" value='3' />\u00e9\uD83D\uDE00", 2000));
        var preferences = Saved(longer);
        Assert.True(preferences.Save());
        long before = GC.GetAllocatedBytesForCurrentThread();
        // The third save is the one measured, after two equal ones have let the buffer grow to its
        // size.
        Assert.True(preferences.Save());
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        // The value is 84,000 characters, or 90,000 bytes of UTF-8 before escaping. The limit of
        // 32,768 bytes therefore leaves no room for even one full copy.
        Assert.True(allocated < 32 << 10, $"A save allocated {allocated} bytes.");

        preferences.Set("key", "short");
        Assert.True(preferences.Save());
        // The whole text is compared, so anything left over from the longer save would show behind
        // the brace.
        Assert.Equal("{\n  \"key\": \"short\"\n}", File.ReadAllText(MainFile));
        Assert.Equal(longer, PreviousValue());
    }

    [DllImport("libc", EntryPoint = "mkfifo", SetLastError = true)]
    private static extern int MakeFifo(string path, uint mode);

    /// <summary>
    /// Reads the folder from disk without taking the lock, and ignores what is passed to the
    /// callback.
    /// </summary>
    private FilePreferences Open() => new(folder.Root, _ => { });

    /// <summary>
    /// Parses the file directly, because Open would give the value of a good main file.
    /// </summary>
    private string PreviousValue() =>
        JsonDocument.Parse(File.ReadAllBytes(folder.PathOf(FilePreferences.PreviousFileName))).RootElement.GetProperty("key").GetString()!;

    /// <summary>
    /// The folder is released at the end, so that the next call can take the lock. Save does not
    /// check the profile, which is how a broken one gets to disk.
    /// </summary>
    private void SavedProfile(string profile)
    {
        using var data = new DataFolder(folder.Root);
        data.Preferences.Set(User.SaveKey, profile);
        Assert.True(data.Preferences.Save());
    }

    /// <summary>
    /// Makes exactly one save, so a second call moves the value of the first to the previous copy.
    /// </summary>
    private FilePreferences Saved(string value)
    {
        var preferences = Open();
        preferences.Set("key", value);
        Assert.True(preferences.Save());
        return preferences;
    }
}
