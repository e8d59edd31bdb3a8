/*
 * Checks that a DiskFolder neither reads nor writes outside its root, even when the path's text
 * looks as if it began with the root. The culture is set for the test and put back in the finally
 * block.
 */
using System.Globalization;
using System.Text;
using Tarnwick.Hosting;

namespace Tarnwick.Tests.Hosting;

public class DiskFolderTests
{
    // Characters that a linguistic comparison skips: with them a sibling folder's name starts like the data folder's.
    [Theory]
    [InlineData("../data\u200B/secret.txt")]
    [InlineData("../data\u00AD/secret.txt")]
    [InlineData("../data/../other/secret.txt")]
    public void A_path_that_leads_out_of_the_folder_names_no_file(string path)
    {
        using var temp = new TempFolder();
        temp.Write(Path.Combine("data", "inside.txt"), "mine");
        // Stripping the leading "../" puts the file exactly where the path leads. It really
        // exists, so a null from Read means refused and not merely missing.
        temp.Write(Path.Combine(Path.GetDirectoryName(path.TrimStart('.', '/'))!, "secret.txt"), "not mine");
        var culture = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("en-US");
        try
        {
            var folder = new DiskFolder(temp.PathOf("data"));

            Assert.Null(folder.Read(path));
            Assert.False(folder.Write(path, Encoding.UTF8.GetBytes("overwritten")));
            Assert.Equal("mine", Encoding.UTF8.GetString(folder.Read("inside.txt")!));
        }
        finally
        {
            CultureInfo.CurrentCulture = culture;
        }
    }
}
