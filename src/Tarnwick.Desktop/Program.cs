using System.CommandLine;

namespace Tarnwick.Desktop;

internal static class Program
{
    private static int Main(string[] args)
    {
        var root = new RootCommand("Tarnwick, a tile-pair puzzle among floating islands.");
        var options = new LaunchOptions(root);
        root.SetAction(line => Launch(options, line));

        // The game answers Ctrl+C and SIGTERM itself, by saving.
        return LaunchOptions.Invoke(root, args, new InvocationConfiguration { ProcessTerminationTimeout = null });
    }

    private static int Launch(LaunchOptions options, ParseResult line)
    {
        // Other cores scan the fonts, and compile code once the data folder is the game's, while this one opens the window.
        Font.PrepareAhead();
        try
        {
            using var signals = new StopSignals();
            var settings = options.Settings(line);
            string language = options.Language(line) ?? LaunchOptions.LanguageOf(DesktopHost.SystemLanguage());
            using var data = new DataFolder(line.GetValue(options.DataDir) ?? DataFolder.DefaultPath);
            try
            {
                HostBase.RequireContent(language);
            }
            catch (StartupException error)
            {
                data.Log(error.Message);
                throw;
            }
            DataFolder.CompileStartAhead(data.Files.FullPath);
            return Play(data, settings, language, signals);
        }
        catch (Exception error) when (error is StartupException or SettingsException)
        {
            Window.Complain(error.Message);

            // Settings that cannot be used are the caller's to mend, like a command line.
            return error is SettingsException ? LaunchOptions.UsageError : 1;
        }
    }

    private static int Play(DataFolder data, DeploymentSettings settings, string language, StopSignals signals)
    {
        try
        {
            NativeErrors.LogTo(data.Log);
            using var window = new Window();
            using var speaker = new Speaker();

            // Told to stop before the game has touched the save, there is nothing to save.
            if (signals.Received)
                return 0;
            data.Log($"Tarnwick {HostBase.GameVersion}, drawn {window.Renderer}, {speaker.Description}.");
            var host = new DesktopHost(data, window)
            {
                Seed = Random.Shared.Next(),
                Language = language,
            };
            host.StartGame(settings);
            var loop = new GameLoop(host, window, speaker, signals);
            NativeErrors.OnLostDisplay(loop.Stop);
            loop.Run();
            if (host.UnsavedNotice is not { } unsaved)
                return 0;
            Window.Complain(unsaved);
            return 1;
        }
        catch (Exception error) when (error is not StartupException)
        {
            data.Log($"Tarnwick {HostBase.GameVersion} stopped on an error: {error}");
            Window.Complain($"Tarnwick has stopped on an error. The details are in {data.LogPath}");
            return 2;
        }
    }
}
