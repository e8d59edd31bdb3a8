using System.Runtime.InteropServices;
using System.Text;
using System.Xml;
using System.Xml.Linq;

namespace Tarnwick.Playtest;

// Damage to the files of the save and to the document inside them, as full disks, crashes and stray programs leave it.
public sealed partial class Damage
{
    /// <summary>What a link planted in the data folder points to. No save may change it.</summary>
    public const string PlantedText = "This file belongs to someone else.";

    private const string Markup = "<>/=\"";

    /// <summary>Where the planted link points, outside the data folder; null when none was planted.</summary>
    public string? PlantedTarget { get; private set; }

    /// <summary>Nothing of the save is left that loads, so the next start begins afresh, and must say so.</summary>
    public bool LeavesNothing { get; private set; }

    /// <summary>The profile that a document holds, as the game would load it; null when it is no document at all.</summary>
    public static Dictionary<string, string>? FlagsOf(string document)
    {
        try
        {
            var flags = new Dictionary<string, string>();
            foreach (var flag in XElement.Parse(document).Element("flags")?.Elements() ?? [])
                flags[flag.Attribute("name")?.Value ?? ""] = flag.Attribute("value")?.Value ?? "";
            return flags;
        }
        catch (XmlException)
        {
            return null;
        }
    }

    /// <summary>
    /// Damages the save in the folder of a game that is killed next, or the copy before it, or plants a link where a save is
    /// written. Gives the profile that the next start must load: the damaged one while it still reads as a document, the
    /// saved one when the damage lies beside it, and null when the start must go back to the copy before, or has nothing
    /// left to go back to.
    /// </summary>
    public string? SpoilSave(string folder, IPreferences preferences)
    {
        string save = preferences.Get(User.SaveKey);
        switch (dice.Next(10))
        {
            case 0 or 1:
                return Loadable(Store(preferences, SpoilProfile(save)));
            case 2 or 3 or 4:
                return Loadable(Store(preferences, SpoilInside(save)));
            case 5:
                // Not read here: a plain parse of a deep nest takes minutes.
                Store(preferences, dice.OneIn(2) ? Huge(save) : Deep(save));
                return null;
            case 6:
                SpoilFile(Path.Combine(folder, FilePreferences.FileName));
                return null;
            case 7:
                SpoilFile(Path.Combine(folder, FilePreferences.PreviousFileName));
                return save;
            case 8:
                Notes.Add($"{FilePreferences.FileName} removed");
                File.Delete(Path.Combine(folder, FilePreferences.FileName));
                SpoilFile(Path.Combine(folder, FilePreferences.PreviousFileName));
                LeavesNothing = true;
                return null;
            default:
                Plant(folder);
                return save;
        }
    }

    [DllImport("libc", EntryPoint = "mkfifo", SetLastError = true)]
    private static extern int MakeFifo(string path, uint mode);

    private static string? Loadable(string profile) => FlagsOf(profile) != null ? profile : null;

    private static string Store(IPreferences preferences, string profile)
    {
        preferences.Set(User.SaveKey, profile);
        preferences.Save();
        return profile;
    }

    /// <summary>Flips, cuts and inserts bytes at a few places of the document, half of them at its markup.</summary>
    private string SpoilInside(string document)
    {
        var bytes = Encoding.UTF8.GetBytes(document).ToList();
        for (int count = dice.Next(1, 9); count > 0 && bytes.Count > 0; count--)
        {
            int at = dice.Next(bytes.Count);
            while (dice.OneIn(2) && at < bytes.Count - 1 && !Markup.Contains((char)bytes[at]))
                at++;
            switch (Noted($"bytes at {at}", dice.Pick("bit flipped", "cut out", "inserted", "replaced")))
            {
                case "bit flipped": bytes[at] ^= (byte)(1 << dice.Next(8)); break;
                case "cut out": bytes.RemoveRange(at, dice.Next(1, Math.Min(64, bytes.Count - at) + 1)); break;
                case "inserted":
                    bytes.InsertRange(at, dice.OneIn(2) ? Encoding.UTF8.GetBytes(dice.Pick(BadValues))
                        : Enumerable.Range(0, dice.Next(1, 16)).Select(_ => (byte)dice.Next(256)));
                    break;
                default: bytes[at] = (byte)dice.Next(256); break;
            }
        }
        return Encoding.UTF8.GetString([.. bytes]);
    }

    /// <summary>A flag far longer than any profile, or than any save file.</summary>
    private string Huge(string document)
    {
        int length = dice.Pick(5 << 20, 20 << 20);
        Notes.Add($"a flag of {length} characters");
        return document.Insert(document.LastIndexOf("</root>", StringComparison.Ordinal), $"<flag name=\"huge\" value=\"{new string('7', length)}\" />");
    }

    /// <summary>Elements nested far deeper than any profile, in a document that is not too large.</summary>
    private string Deep(string document)
    {
        int depth = dice.Pick(10_000, 100_000, 500_000);
        Notes.Add($"{depth} elements nested");
        var nest = new StringBuilder(7 * depth);
        nest.Insert(0, "<a>", depth).Insert(3 * depth, "</a>", depth);
        return document.Insert(document.LastIndexOf("</root>", StringComparison.Ordinal), nest.ToString());
    }

    /// <summary>Leaves something in the file's place that is no save: torn JSON, nothing, a folder, a pipe, a link or a huge file.</summary>
    private void SpoilFile(string path)
    {
        var bytes = File.ReadAllBytes(path);
        File.Delete(path);
        switch (Noted(Path.GetFileName(path), dice.Pick("torn", "empty", "folder", "pipe", "device", "dangling", "loop", "sparse")))
        {
            case "torn": File.WriteAllBytes(path, bytes[..dice.Next(bytes.Length)]); break;
            case "empty": File.WriteAllBytes(path, []); break;
            case "folder": Directory.CreateDirectory(path); break;
            case "pipe": Require(MakeFifo(path, 0b110_000_000) == 0, "a pipe could not be made"); break;
            case "device": File.CreateSymbolicLink(path, "/dev/zero"); break;
            case "dangling": File.CreateSymbolicLink(path, path + ".gone"); break;
            case "loop": File.CreateSymbolicLink(path, path); break;
            default:
                using (var sparse = File.Create(path))
                    sparse.SetLength(3L << 30);
                break;
        }
    }

    private void Plant(string folder)
    {
        string name = Noted("a link at", dice.Pick(FilePreferences.FileName, FilePreferences.PreviousFileName) + ".tmp");
        PlantedTarget = Path.Combine(Path.GetDirectoryName(Path.GetFullPath(folder))!, "planted");
        File.WriteAllText(PlantedTarget, PlantedText);
        File.CreateSymbolicLink(Path.Combine(folder, name), PlantedTarget);
    }

    private static void Require(bool done, string what)
    {
        if (!done)
            throw new PlaytestFailure($"The damage could not be done: {what}.");
    }
}
