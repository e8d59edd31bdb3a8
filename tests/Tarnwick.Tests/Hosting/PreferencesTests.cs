using System.Text;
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
        preferences.Stepping += step => _ = diskFull && step == failing ? throw new IOException("Disk full.") : 0;
        preferences.Failed += _ => reported = true;
        preferences.Set("key", "new");

        Assert.False(preferences.Save());
        Assert.True(reported);
        Assert.Equal("old", Open().Get("key"));

        diskFull = false;
        Assert.True(preferences.Save());
        Assert.Equal("new", Open().Get("key"));
    }

    [Theory]
    [InlineData("")]
    [InlineData("{\"key\": \"tr")]
    [InlineData("[1]")]
    [InlineData("{\"key\": 5}")]
    [InlineData("{\"key\": null}")]
    [InlineData("{\"key\": \"s\u00e9cond\"}")] // a lone byte that is no UTF-8
    public void A_damaged_file_is_set_aside_and_the_previous_copy_is_used(string damage)
    {
        Saved("first <\"é\">");
        Saved("second");
        File.WriteAllBytes(MainFile, Encoding.Latin1.GetBytes(damage));

        Assert.Equal("first <\"é\">", Open().Get("key"));
        Assert.Equal(Encoding.Latin1.GetBytes(damage), File.ReadAllBytes(MainFile + ".damaged-1"));
    }

    [Fact]
    public void A_second_game_on_the_same_folder_is_refused_until_the_first_has_ended()
    {
        using (new DataFolder(folder.Root))
            Assert.Contains("already running", Assert.Throws<StartupException>(() => new DataFolder(folder.Root)).Message);
        new DataFolder(folder.Root).Dispose();
    }

    [Fact]
    public void A_path_cannot_lead_out_of_its_folder()
    {
        Saved("secret");
        var inner = new DiskFolder(folder.PathOf("inner"));

        Assert.Null(inner.Read("../" + FilePreferences.FileName));
        Assert.False(inner.Write(MainFile, []));
    }

    [Theory]
    [InlineData("inner\u00AD")] // a soft hyphen, which a comparison by the rules of a language ignores
    [InlineData("inner\u200B")] // a zero-width space, likewise
    public void A_neighbour_whose_name_differs_only_by_an_invisible_letter_is_outside(string neighbour)
    {
        folder.Write(neighbour + "/secret.txt", "secret");
        var inner = new DiskFolder(folder.PathOf("inner"));

        Assert.Null(inner.Read($"../{neighbour}/secret.txt"));
        Assert.False(inner.Write($"../{neighbour}/other.txt", []));
    }

    private FilePreferences Open() => new(folder.Root, _ => { });

    private FilePreferences Saved(string value)
    {
        var preferences = Open();
        preferences.Set("key", value);
        Assert.True(preferences.Save());
        return preferences;
    }
}
