using System.Reflection;
using LastPercent.Desktop.Baseline;
using LastPercent.Engine;
using LastPercent.Engine.Device;
using LastPercent.Engine.Storage;

namespace LastPercent.Desktop.Hosting;

/// <summary>
/// The executable from arguments to exit code: reads the command line, checks for a display before any window
/// call, opens the services in the data folder, registers the content, picks the start scene and runs the window,
/// the baseline drawing or the headless loop. Problems come out as one clear line on standard error.
/// </summary>
public static class DesktopApp
{
    public static int Run(string[] args, TextWriter output, TextWriter error)
    {
        CommandLineOptions options;
        try
        {
            options = CommandLine.Parse(args);
        }
        catch (CommandLineException ex)
        {
            error.WriteLine($"error: {ex.Message} (see --help)");
            return ExitCodes.USAGE;
        }

        if (options.ShowHelp)
        {
            output.WriteLine(CommandLine.HELP_TEXT);
            return ExitCodes.OK;
        }

        if (options.ShowVersion)
        {
            output.WriteLine($"{WindowHost.TITLE} {Version()}");
            return ExitCodes.OK;
        }

        if (options.ScreenshotPath is { } screenshot)
        {
            try
            {
                ScreenshotTarget.Check(screenshot);
            }
            catch (CommandLineException ex)
            {
                error.WriteLine($"error: {ex.Message}");
                return ExitCodes.USAGE;
            }
        }

        if (!options.Headless && DisplayProbe.FindProblem() is { } noWindow)
        {
            error.WriteLine(noWindow);
            return ExitCodes.FAILURE;
        }

        return options.BareWindow ? RunBareWindow(options, output, error) : RunGame(options, output, error);
    }

    /// <summary>Apart from the game's path, so that nothing of the runtime is loaded for the memory baseline.</summary>
    private static int RunBareWindow(CommandLineOptions options, TextWriter output, TextWriter error)
    {
        try
        {
            return new BareWindowRunner(options, output).Run();
        }
        catch (Exception ex) when (ex is IOException or InvalidOperationException)
        {
            error.WriteLine($"error: {ex.Message}");
            return ExitCodes.FAILURE;
        }
    }

    private static int RunGame(CommandLineOptions options, TextWriter output, TextWriter error)
    {

        RuntimeServices services;
        try
        {
            var dataDirectory = options.DataDirectory ?? DataPaths.DefaultDataDirectory();
            services = RuntimeServices.Open(dataDirectory, options.Seed ?? Environment.TickCount);
        }
        catch (DataFolderInUseException ex)
        {
            error.WriteLine($"error: {ex.Message}");
            return ExitCodes.FAILURE;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or InvalidOperationException)
        {
            error.WriteLine($"error: the data folder cannot be used: {ex.Message}");
            return ExitCodes.FAILURE;
        }

        using (services)
        {
            // Headless frames run far faster than real time: their clock follows the frames, so timed rules
            // (advert cooldowns, level durations) see the game's time, as a player would.
            var frameClock = options.Headless ? HeadlessRunner.ClockStartingNow() : null;
            var runtime = new Runtime(services.ToOptions(frameClock ?? (IClock)new SystemClock()));
            try
            {
                return RunWith(options, runtime, services, frameClock, output, error);
            }
            catch (Exception ex)
            {
                services.Log.Exception(ex, "[Desktop] The game stopped on an error");
                error.WriteLine($"error: {ex.Message}");
                return ExitCodes.FAILURE;
            }
            finally
            {
                runtime.Dispose();
            }
        }
    }

    private static int RunWith(CommandLineOptions options, Runtime runtime, RuntimeServices services, ManualClock? frameClock, TextWriter output, TextWriter error)
    {
        GameBootstrap.Register(runtime, options.Autoplay);
        if (options.Store is { } store && GameBootstrap.SelectStore(runtime, store) is { } refused)
        {
            error.WriteLine($"error: {refused}");
            return ExitCodes.USAGE;
        }

        var scene = options.SceneName ?? GameBootstrap.StartScene(runtime);
        if (!runtime.Scenes.IsRegistered(scene))
        {
            error.WriteLine($"error: there is no scene named '{scene}'. The scenes are: {string.Join(", ", runtime.Scenes.RegisteredSceneNames)}.");
            return ExitCodes.USAGE;
        }

        services.Log.Info($"[Desktop] {WindowHost.TITLE} {Version()} starts in scene '{scene}' (data in '{services.DataDirectory}'{(services.WritesDataFolder ? string.Empty : ", not saved")}, seed {services.Seed}).");
        runtime.Scenes.LoadScene(scene);

        // A headless run, and only one, has a clock that follows its frames.
        if (frameClock is not null)
        {
            return new HeadlessRunner(options, runtime, output, frameClock).Run();
        }

        return options.Baseline
            ? new BaselineRunner(options, runtime, output).Run()
            : new WindowHost(options, runtime, output).Run();
    }

    private static string Version()
    {
        var assembly = typeof(DesktopApp).Assembly;
        return assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion
            ?? assembly.GetName().Version?.ToString()
            ?? "0";
    }
}
