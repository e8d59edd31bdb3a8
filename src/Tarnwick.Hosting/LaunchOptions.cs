using System.CommandLine;

namespace Tarnwick.Hosting;

/// <summary>The command-line options that the game and the playtest have in common.</summary>
public sealed class LaunchOptions
{
    /// <summary>The exit code of a command line that cannot be used.</summary>
    public const int UsageError = 2;

    // Those with a text table of their own; Ukrainian and Belarusian are understood too, and read the Russian one.
    private const string Languages = "en, ru, de, es, fr or pt";

    private readonly Option<string> language =
        new("--language") { Description = Languages + ".", HelpName = "CODE", Recursive = true };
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
        language.Validators.Add(result =>
        {
            string given = result.GetValueOrDefault<string>();
            if (!GameApp.LanguageSuffixes.ContainsKey(LanguageOf(given)))
                result.AddError($"--language \"{given}\" is not a language of the game: {Languages}.");
        });
        NeedsText(DataDir, "a folder");
        NeedsText(settings, "a file");
        foreach (var option in (Option[])[DataDir, language, variant, touchLayout, settings])
            root.Add(option);
    }

    public Option<string> DataDir { get; } =
        new("--data-dir") { Description = "Where the save and the log live.", HelpName = "DIR", Recursive = true };

    /// <summary>The language given on the command line as its two-letter code, if one is.</summary>
    public string? Language(ParseResult line) => line.GetValue(language) is { } given ? LanguageOf(given) : null;

    /// <summary>The two-letter code of a locale as a system or a player names it: "pt-BR", "fr_CA.UTF-8" or "de".</summary>
    public static string LanguageOf(string locale) => locale.Split('-', '_', '.')[0].ToLowerInvariant();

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
