using System.CommandLine;

namespace Tarnwick.Hosting;

/// <summary>The command-line options that the game and the playtest have in common.</summary>
public sealed class LaunchOptions
{
    /// <summary>The exit code of a command line that cannot be used.</summary>
    public const int UsageError = 2;

    private readonly Option<string> variant = new("--variant") { Description = "The edition to run.", Recursive = true };
    private readonly Option<bool> touchLayout =
        new("--touch-layout") { Description = "Swipe between islands, as on a phone.", Recursive = true };
    private readonly Option<string> settings = new("--settings")
    {
        Description = $"Deployment settings to use in place of the {DeploymentSettings.FileName} beside the program.",
        HelpName = "FILE",
        Recursive = true,
    };

    public LaunchOptions(Command root)
    {
        variant.AcceptOnlyFromAmong([.. DeploymentSettings.Variants.Keys]);
        NeedsText(DataDir, "a folder");
        NeedsText(settings, "a file");
        foreach (var option in (Option[])[DataDir, Language, variant, touchLayout, settings])
            root.Add(option);
    }

    public Option<string> DataDir { get; } =
        new("--data-dir") { Description = "Where the save and the log live.", HelpName = "DIR", Recursive = true };

    public Option<string> Language { get; } =
        new("--language") { Description = "en, ru, de, es, fr or pt.", HelpName = "CODE", Recursive = true };

    /// <summary>Runs the command line, or prints what is wrong with it and returns <see cref="UsageError"/>.</summary>
    public static int Invoke(RootCommand root, IReadOnlyList<string> args, InvocationConfiguration configuration)
    {
        var line = root.Parse(args);
        int result = line.Invoke(configuration);
        return line.Errors.Count > 0 ? UsageError : result;
    }

    /// <summary>The edition named on the command line, if one is.</summary>
    public GameVariant? Variant(ParseResult line) => line.GetValue(variant) is { } name ? DeploymentSettings.Variants[name] : null;

    /// <summary>The settings file with the command line laid over it.</summary>
    public DeploymentSettings Settings(ParseResult line)
    {
        var loaded = line.GetValue(settings) is { } file ? DeploymentSettings.Load(file) : DeploymentSettings.Load();
        return loaded with
        {
            Options = loaded.Options with
            {
                Variant = Variant(line) ?? loaded.Options.Variant,
                TouchLayout = loaded.Options.TouchLayout || line.GetValue(touchLayout),
            },
        };
    }

    // An empty name would reach the file system as no path at all.
    private static void NeedsText(Option<string> option, string what) => option.Validators.Add(result =>
    {
        if (result.GetValueOrDefault<string>() == "")
            result.AddError($"{option.Name} needs {what}, and was given an empty name.");
    });
}
