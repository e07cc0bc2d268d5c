/*
 * Turns the argument list into one checked CommandLineOptions, or throws CommandLineException at
 * the first problem found. Parse walks the arguments once: Split separates a name from a value
 * joined by '=', and the switch either sets a flag through NoValue or takes text through Value,
 * which may also consume the following argument. The small parsers then check form and range for
 * one option at a time. Rules that involve several options wait for CheckCombinations, which runs
 * after the whole list is read, so the order of options on the line does not matter.
 */
using System.Globalization;
using Module.GeneralSDK;

namespace LastPercent.Desktop.Hosting;

/// <summary>
/// Reads the executable's arguments into <see cref="CommandLineOptions"/>. Options take their value as the next
/// argument or after '='; anything it cannot run is a <see cref="CommandLineException"/> naming the problem.
/// </summary>
public static class CommandLine
{
    /// <summary>
    /// Smallest width or height that --size accepts, inclusive.
    /// </summary>
    public const int MIN_WINDOW_SIDE = 64;
    /// <summary>
    /// Largest side that --size accepts, inclusive. ParseClick also derives its largest coordinate
    /// from it, so changing it moves both limits.
    /// </summary>
    public const int MAX_WINDOW_SIDE = 16384;
    /// <summary>
    /// Longest --warmup accepted, inclusive; ParseSeconds also puts it in its error message.
    /// </summary>
    public const int MAX_WARMUP_SECONDS = 600;

    /// <summary>
    /// Printed as it stands for --help. Defaults are typed into the text, so 540x960 here must be
    /// changed together with CommandLineOptions.DefaultWindowSize, and a new case in Parse needs
    /// its own entry.
    /// </summary>
    public const string HELP_TEXT = """
        usage: LastPercent [options]

          --data-dir DIR      keep preferences, logs and analytics files in DIR (default: the user's data folder)
          --scene NAME        start in the named scene instead of the game's main scene "Menu"
                              (a level alone reloads itself on a win or a loss; "showcase" is the platform demo)
          --autoplay          play level after level with their scripted solutions, logging one line per level
          --store NAME        the store this run is built for: Editor (the default, dummy services), GooglePlay
                              (the simulated mediation's adverts and the analytics events file), AmazonStore, AppStore
          --frames N          quit after N frames
          --screenshot PATH   write the last frame drawn to PATH (a .png file in an existing folder) before quitting
          --size WxH          window size in pixels (default 540x960)
          --fullscreen        start in fullscreen (F11 toggles it while running)
          --seed N            seed of the game's random numbers (default: from the clock)
          --uncapped          draw as fast as possible, ignoring the game's frame cap and vertical sync
          --headless          run without a window at fixed 60 Hz steps (needs --frames), for soak runs
          --click X,Y@FRAME   press the pointer at window pixel X,Y (origin top-left, as in a screenshot)
                              during frames FRAME and FRAME+1, releasing before FRAME+2; may repeat
          --report            print median and 95th-percentile frame times and resident memory at exit
          --warmup SECONDS    real time at the start whose frames --report leaves out (default 5)
          --baseline          draw the start scene's primitives with bare raylib calls (cost baseline)
          --bare-window       open the same window and fonts and draw one line of text with bare raylib,
                              nothing of the game (memory baseline)
          --version           print the version and exit
          -h, --help          print this help and exit

        Keys: Esc goes back or pauses, Space taps the screen centre, F11 toggles fullscreen.
        Exit codes: 0 done, 1 failure (no display, missing asset, refused level catalogue, crash),
        2 bad command line or unknown scene.
        """;

    /// <summary>
    /// Throws CommandLineException for anything the user typed wrongly, which DesktopApp turns into
    /// the usage exit code; a null list or element is a caller's error and throws
    /// ArgumentNullException instead. An empty list is valid and gives the defaults.
    /// </summary>
    public static CommandLineOptions Parse(IReadOnlyList<string> args)
    {
        ArgumentNullException.ThrowIfNull(args);
        var seen = new HashSet<string>(StringComparer.Ordinal);
        var clicks = new List<ScriptedClick>();
        // Null in these locals means the option was not given. Some stay null in the result, while
        // size and warmup are replaced by their defaults when the options are built.
        string? dataDirectory = null, scene = null, screenshot = null;
        BuildStoreType? store = null;
        int? frames = null, seed = null;
        PixelSize? size = null;
        bool help = false, version = false, fullscreen = false, uncapped = false, headless = false, report = false, baseline = false, bareWindow = false, autoplay = false;
        double? warmup = null;

        for (var i = 0; i < args.Count; i++)
        {
            var (name, inlineValue) = Split(args[i]);
            // Both spellings of help share one entry in the set of seen names, so "-h --help"
            // counts as a repeat.
            var canonical = name == "-h" ? "--help" : name;
            // Only --click may repeat, each one adding to the list. For the others a second use is
            // refused rather than letting the last value win silently.
            if (canonical != "--click" && !seen.Add(canonical))
            {
                throw new CommandLineException($"{canonical} is given more than once.");
            }

            // Switches on the spelling as typed, so that messages from NoValue quote what the user
            // wrote.
            switch (name)
            {
                case "-h" or "--help":
                    NoValue(name, inlineValue);
                    help = true;
                    break;
                case "--version":
                    NoValue(name, inlineValue);
                    version = true;
                    break;
                case "--fullscreen":
                    NoValue(name, inlineValue);
                    fullscreen = true;
                    break;
                case "--uncapped":
                    NoValue(name, inlineValue);
                    uncapped = true;
                    break;
                case "--headless":
                    NoValue(name, inlineValue);
                    headless = true;
                    break;
                case "--report":
                    NoValue(name, inlineValue);
                    report = true;
                    break;
                case "--baseline":
                    NoValue(name, inlineValue);
                    baseline = true;
                    break;
                case "--bare-window":
                    NoValue(name, inlineValue);
                    bareWindow = true;
                    break;
                case "--warmup":
                    // Value receives the loop index by reference: when it takes the next argument
                    // it advances i, and the loop then continues after that value instead of
                    // reading it as an option.
                    warmup = ParseSeconds(name, Value(args, ref i, name, inlineValue));
                    break;
                case "--autoplay":
                    NoValue(name, inlineValue);
                    autoplay = true;
                    break;
                case "--data-dir":
                    dataDirectory = FullPath(name, Value(args, ref i, name, inlineValue));
                    break;
                case "--store":
                    store = ParseStore(Value(args, ref i, name, inlineValue));
                    break;
                case "--scene":
                    scene = Value(args, ref i, name, inlineValue);
                    break;
                case "--frames":
                    frames = ParseInt(name, Value(args, ref i, name, inlineValue), 1, int.MaxValue);
                    break;
                case "--screenshot":
                    screenshot = ParseScreenshotPath(Value(args, ref i, name, inlineValue));
                    break;
                case "--size":
                    size = ParseSize(Value(args, ref i, name, inlineValue));
                    break;
                case "--seed":
                    // The full int range is allowed, so negative seeds work and only text that is
                    // not an int is refused.
                    seed = ParseInt(name, Value(args, ref i, name, inlineValue), int.MinValue, int.MaxValue);
                    break;
                case "--click":
                    clicks.Add(ParseClick(Value(args, ref i, name, inlineValue)));
                    break;
                default:
                    // A leading dash decides the wording: "-x" is an unknown option, while "Menu"
                    // is an unexpected argument.
                    throw new CommandLineException(name.StartsWith('-')
                        ? $"Unknown option {name}."
                        : $"Unexpected argument '{name}': this program takes options only.");
            }
        }

        var options = new CommandLineOptions
        {
            ShowHelp = help,
            ShowVersion = version,
            DataDirectory = dataDirectory,
            SceneName = scene,
            Frames = frames,
            ScreenshotPath = screenshot,
            WindowSize = size ?? CommandLineOptions.DefaultWindowSize,
            Fullscreen = fullscreen,
            Seed = seed,
            Uncapped = uncapped,
            Headless = headless,
            Report = report,
            Baseline = baseline,
            BareWindow = bareWindow,
            WarmupSeconds = warmup ?? FrameStatistics.DEFAULT_WARMUP_SECONDS,
            Autoplay = autoplay,
            Store = store,
            Clicks = clicks,
        };

        // Help and version requests skip the cross-checks, so "--help --headless" still prints the
        // help. Errors in a single argument have already been thrown by now, even beside --help.
        if (!help && !version)
        {
            CheckCombinations(options);
        }

        return options;
    }

    /// <summary>
    /// Relies on the finished options, with the default window size filled in. The first broken
    /// rule is the one reported.
    /// </summary>
    private static void CheckCombinations(CommandLineOptions options)
    {
        if (options.Headless)
        {
            if (options.Frames is null)
            {
                throw new CommandLineException("--headless needs --frames N: without a window nothing else ends the run.");
            }

            // Pairs each window-only option with its name, so the message can name the first one
            // given in this order.
            foreach (var (given, option) in new[] { (options.ScreenshotPath is not null, "--screenshot"), (options.Fullscreen, "--fullscreen"), (options.Baseline, "--baseline"), (options.BareWindow, "--bare-window") })
            {
                if (given)
                {
                    throw new CommandLineException($"{option} needs a window; it cannot be used with --headless.");
                }
            }
        }

        if (options.BareWindow && (options.Baseline || options.SceneName is not null || options.Autoplay || options.Clicks.Count > 0))
        {
            throw new CommandLineException("--bare-window runs nothing of the game; it cannot be used with --baseline, --scene, --autoplay or --click.");
        }

        if (options.Baseline && options.Clicks.Count > 0)
        {
            throw new CommandLineException("--click needs the game running; the --baseline drawing takes no input.");
        }

        if (options.Baseline && options.Autoplay)
        {
            throw new CommandLineException("--autoplay needs the game running; the --baseline drawing plays nothing.");
        }

        foreach (var click in options.Clicks)
        {
            // Pixels count from zero, so in a window 540 wide the last valid X is 539 and 540 is
            // refused. This cannot be checked in ParseClick, because --size may come later on the
            // line.
            if (click.X >= options.WindowSize.Width || click.Y >= options.WindowSize.Height)
            {
                throw new CommandLineException($"--click {click.X},{click.Y}@{click.Frame} lies outside the {options.WindowSize} window.");
            }

            // A press must also be released within the run. By the help text a click at frame 30
            // is released before frame 32, so --frames 31 is refused and --frames 32 passes.
            // Without --frames there is no last frame to compare with.
            if (options.Frames is { } frames && click.ReleaseFrame > frames)
            {
                throw new CommandLineException(
                    $"--click {click.X},{click.Y}@{click.Frame} is released before frame {click.ReleaseFrame}, after the last frame ({frames}).");
            }
        }
    }

    /// <summary>
    /// Cuts at the first '=' only, so "--data-dir=a=b" gives the value "a=b". A null value means no
    /// '=' was present, which differs from the empty value of "--seed=".
    /// </summary>
    private static (string Name, string? Value) Split(string argument)
    {
        ArgumentNullException.ThrowIfNull(argument);
        // The '=' must lie beyond the two dashes, so "--=x" stays whole and ends up as an unknown
        // option. Short forms are not split either: "-h=1" is unknown.
        if (argument.StartsWith("--", StringComparison.Ordinal) && argument.IndexOf('=') is var equals and > 2)
        {
            return (argument[..equals], argument[(equals + 1)..]);
        }

        return (argument, null);
    }

    /// <summary>
    /// Catches only a joined value, even an empty one as in "--fullscreen=". In "--fullscreen yes"
    /// the word passes here and is refused on the next turn of Parse's loop.
    /// </summary>
    private static void NoValue(string name, string? inlineValue)
    {
        if (inlineValue is not null)
        {
            throw new CommandLineException($"{name} takes no value.");
        }
    }

    /// <summary>
    /// A joined value wins and leaves index alone; otherwise the next argument is taken and index
    /// moves onto it.
    /// </summary>
    private static string Value(IReadOnlyList<string> args, ref int index, string name, string? inlineValue)
    {
        var value = inlineValue;
        if (value is null)
        {
            // Two dashes mark the next option, so "--scene --report" reports a missing value. A
            // single dash is let through, which "--seed -5" needs. A value that really begins with
            // "--" can be given after '='.
            if (index + 1 >= args.Count || args[index + 1].StartsWith("--", StringComparison.Ordinal))
            {
                throw new CommandLineException($"{name} needs a value.");
            }

            index++;
            value = args[index];
        }

        if (string.IsNullOrWhiteSpace(value))
        {
            throw new CommandLineException($"{name} needs a non-empty value.");
        }

        return value;
    }

    /// <summary>
    /// Both bounds are inclusive. Spaces, separators and decimals are refused, and a number too
    /// large for int gets the "whole number" message because TryParse fails on it.
    /// </summary>
    private static int ParseInt(string name, string text, int min, int max)
    {
        if (!int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value))
        {
            throw new CommandLineException($"{name} needs a whole number, not '{text}'.");
        }

        if (value < min || value > max)
        {
            // With int.MaxValue as the upper bound only the minimum can be missed, so the message
            // leaves the maximum out.
            throw new CommandLineException(max == int.MaxValue
                ? $"{name} must be at least {min}, not {value}."
                : $"{name} must lie between {min} and {max}, not {value}.");
        }

        return value;
    }

    private static double ParseSeconds(string name, string text)
    {
        // The style allows no sign, so "-1" fails here and only the upper limit is left to check
        // below; exponents such as "1e2" fail too. The finite test stops "NaN" and "Infinity",
        // which TryParse can accept.
        if (!double.TryParse(text, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out var value) || !double.IsFinite(value))
        {
            throw new CommandLineException($"{name} needs a number of seconds, not '{text}'.");
        }

        if (value > MAX_WARMUP_SECONDS)
        {
            throw new CommandLineException($"{name} must lie between 0 and {MAX_WARMUP_SECONDS} seconds, not {text}.");
        }

        return value;
    }

    /// <summary>
    /// Makes a relative path absolute against the current directory, without checking that it
    /// exists. Path errors are rethrown as CommandLineException because that is the only type
    /// DesktopApp catches around Parse.
    /// </summary>
    private static string FullPath(string name, string path)
    {
        try
        {
            return Path.GetFullPath(path);
        }
        catch (Exception ex) when (ex is ArgumentException or NotSupportedException or PathTooLongException)
        {
            throw new CommandLineException($"{name} '{path}' is not a usable path: {ex.Message}");
        }
    }

    private static string ParseScreenshotPath(string path)
    {
        // The extension may be in either case. Whether the target is usable is checked later, by
        // DesktopApp through ScreenshotTarget.
        if (!path.EndsWith(".png", StringComparison.OrdinalIgnoreCase))
        {
            throw new CommandLineException($"--screenshot writes a PNG: the path must end in .png, not '{path}'.");
        }

        return FullPath("--screenshot", path);
    }

    /// <summary>
    /// Matches without regard to case, so "googleplay" gives GooglePlay. None is treated as unknown
    /// text.
    /// </summary>
    private static BuildStoreType ParseStore(string text)
    {
        // Names only: a number would pick a store by its stored value, which nobody types on purpose.
        foreach (var store in Enum.GetValues<BuildStoreType>())
        {
            if (store != BuildStoreType.None && string.Equals(store.ToString(), text, StringComparison.OrdinalIgnoreCase))
            {
                return store;
            }
        }

        // Built from the enum, so the message lists new stores without an edit here.
        var names = Enum.GetValues<BuildStoreType>().Where(static s => s != BuildStoreType.None).Select(static s => s.ToString());
        throw new CommandLineException($"--store needs one of {string.Join(", ", names)}, not '{text}'.");
    }

    private static PixelSize ParseSize(string text)
    {
        var parts = text.Split('x', 'X');
        // "540x960" gives two parts; "540" gives one and "1x2x3" three, and both are refused. An
        // empty side, as in "x960", passes here and fails in ParseInt.
        if (parts.Length != 2)
        {
            throw new CommandLineException($"--size needs WIDTHxHEIGHT, such as 540x960, not '{text}'.");
        }

        return new PixelSize(
            ParseInt("--size width", parts[0], MIN_WINDOW_SIDE, MAX_WINDOW_SIDE),
            ParseInt("--size height", parts[1], MIN_WINDOW_SIDE, MAX_WINDOW_SIDE));
    }

    private static ScriptedClick ParseClick(string text)
    {
        var at = text.Split('@');
        // Split returns at least one element, so at[0] exists even without an '@', and both
        // lengths can be tested together. "270,480@30" gives "270", "480" and "30".
        var position = at[0].Split(',');
        if (at.Length != 2 || position.Length != 2)
        {
            throw new CommandLineException($"--click needs X,Y@FRAME, such as 270,480@30, not '{text}'.");
        }

        // Coordinates stop one below the largest side because they start at zero;
        // CheckCombinations later narrows them to the actual window. The frame's upper limit
        // leaves room to add HELD_FRAMES without overflowing int.
        return new ScriptedClick(
            ParseInt("--click X", position[0], 0, MAX_WINDOW_SIDE - 1),
            ParseInt("--click Y", position[1], 0, MAX_WINDOW_SIDE - 1),
            ParseInt("--click FRAME", at[1], 1, int.MaxValue - ScriptedClick.HELD_FRAMES));
    }
}
