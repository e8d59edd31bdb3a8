/*
 * Sets up the content tool's command line and turns its outcome into an exit code. Main assembles
 * the verbs, parses the arguments and invokes the chosen verb's action. The build and preview
 * actions each load a fresh Sources from the chosen folder, then hand it to Builder or
 * ContactSheet. Default paths come from Repository.Locate, so inside a checkout they do not depend
 * on the working folder.
 */
using System.CommandLine;
using Tarnwick.Content.Images;
using Tarnwick.Content.Levels;

namespace Tarnwick.Content;

internal static class Program
{
    /// <summary>
    /// Values are looked up by this very object, so a verb that reads it must also list it among
    /// its options. The default is worked out only when the option is left out.
    /// </summary>
    private static readonly Option<string> Source = new("--source")
    {
        Description = "The folder of sources.",
        DefaultValueFactory = _ => Repository.Locate("content"),
    };

    private static int Main(string[] args)
    {
        var root = new RootCommand("Turns Tarnwick's text sources into the files that the game loads.") { BuildVerb(), PreviewVerb() };
        root.Add(LevelVerbs.Create(Source));
        try
        {
            // The library's own handler would catch exceptions thrown by an action and print them
            // itself. Turned off, it lets a ContentException reach the catch below, which shows
            // just the message; other exceptions go on uncaught.
            return root.Parse(args).Invoke(new InvocationConfiguration { EnableDefaultExceptionHandler = false });
        }
        catch (ContentException error)
        {
            Console.Error.WriteLine(error.Message);
            return 1;
        }
    }

    private static Command BuildVerb()
    {
        var output = new Option<string>("--output")
        {
            Description = "The folder to build into.",
            DefaultValueFactory = _ => Repository.Locate("artifacts/content"),
        };
        var cache = new Option<string>("--cache")
        {
            Description = "Where finished work is kept.",
            DefaultValueFactory = _ => Repository.Locate("artifacts/content-cache"),
        };
        // It has no default, so the action reads it with GetValue and passes null on to Build when
        // it is left out.
        var copy = new Option<string>("--copy-to") { Description = "A second folder to keep equal to the output." };
        var verb = new Command("build", "Bring the output up to date.") { Source, output, cache, copy };
        verb.SetAction(line =>
        {
            // Sources reads the folder in its constructor, so a missing folder ends the run before
            // Build is called.
            var builder = new Builder(new Sources(line.GetRequiredValue(Source), Console.Out), line.GetRequiredValue(cache));
            builder.Build(line.GetRequiredValue(output), line.GetValue(copy));
        });
        return verb;
    }

    private static Command PreviewVerb()
    {
        var picks = new Argument<string[]>("images")
        {
            Description = "Source files, or beginnings of resource paths such as images/kit/.",
            Arity = ArgumentArity.OneOrMore,
        };
        var output = new Option<string>("--output", "-o")
        {
            Description = "The picture to write.",
            DefaultValueFactory = _ => Repository.Locate("artifacts/preview.png"),
        };
        var cell = new Option<int>("--cell") { Description = "The side of each image's cell.", DefaultValueFactory = _ => 220 };
        var background = new Option<string>("--background") { Description = "The cells' colour.", DefaultValueFactory = _ => "#9fd0ea" };
        var verb = new Command("preview", "Draw images on one labelled contact sheet.") { picks, Source, output, cell, background };
        verb.SetAction(line =>
        {
            var images = ContactSheet.Pick(new Sources(line.GetRequiredValue(Source), Console.Out), line.GetRequiredValue(picks));
            ContactSheet.Write(images, line.GetRequiredValue(output), line.GetValue(cell), line.GetRequiredValue(background));
            Console.WriteLine($"{images.Count} images in {line.GetValue(output)}");
        });
        return verb;
    }
}
