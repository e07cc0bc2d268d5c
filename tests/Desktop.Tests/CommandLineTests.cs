/*
 * Pins the command line's contract by parsing argument arrays in memory; no game is started. The
 * first tests read the returned options: defaults, both value spellings, store names and help. The
 * last theory feeds bad lines and looks for a fragment of the exception's message. Later checks in
 * the parser depend on earlier values, such as a click that must fit the window and the frame
 * count, so many cases combine options.
 */
using LastPercent.Desktop.Hosting;
using Module.GeneralSDK;

namespace LastPercent.Desktop.Tests;

public sealed class CommandLineTests
{
    [Fact]
    public void NoArgumentsGiveTheDefaults()
    {
        var options = CommandLine.Parse([]);

        // Optional values stay null when not given, so a caller can tell an absent seed or frame
        // count from a chosen one.
        Assert.Equal(new PixelSize(540, 960), options.WindowSize);
        Assert.Null(options.Frames);
        Assert.Null(options.SceneName);
        Assert.Null(options.DataDirectory);
        Assert.Null(options.Seed);
        Assert.False(options.Headless || options.Uncapped || options.Fullscreen || options.Report || options.Baseline || options.BareWindow || options.Autoplay);
        Assert.Equal(FrameStatistics.DEFAULT_WARMUP_SECONDS, options.WarmupSeconds);
        Assert.Empty(options.Clicks);
    }

    [Fact]
    public void EveryOptionIsRead()
    {
        // Values come either as the next argument or after an equals sign, and --click may repeat,
        // keeping its order. A value may begin with a single dash, as -7 does; --frames followed
        // by --report counts as a missing value instead.
        var options = CommandLine.Parse([
            "--data-dir", "some/dir", "--scene", "Menu", "--frames=120", "--screenshot", "/tmp/shot.png", "--size", "800x600",
            "--fullscreen", "--seed", "-7", "--uncapped", "--report", "--warmup", "2.5", "--click", "10,20@5", "--click=30,40@50",
        ]);

        // The relative folder comes back absolute, resolved against the current directory.
        Assert.Equal(Path.GetFullPath("some/dir"), options.DataDirectory);
        Assert.Equal("Menu", options.SceneName);
        Assert.Equal(120, options.Frames);
        Assert.Equal("/tmp/shot.png", options.ScreenshotPath);
        Assert.Equal(new PixelSize(800, 600), options.WindowSize);
        Assert.True(options.Fullscreen);
        Assert.Equal(-7, options.Seed);
        Assert.True(options.Uncapped);
        Assert.True(options.Report);
        Assert.Equal(2.5, options.WarmupSeconds);
        Assert.Equal([new ScriptedClick(10, 20, 5), new ScriptedClick(30, 40, 50)], options.Clicks);
        // The button goes down at frame 5 and up at 5 + 2 = 7; the frame limit is checked against
        // that release.
        Assert.Equal(7, options.Clicks[0].ReleaseFrame);
    }

    [Fact]
    public void AutoplayRunsInTheWindowAndHeadless()
    {
        Assert.True(CommandLine.Parse(["--autoplay"]).Autoplay);
        // Headless needs a frame count, so this line has to carry --frames to get past the
        // combination checks.
        Assert.True(CommandLine.Parse(["--headless", "--frames", "6000", "--autoplay", "--scene", "Plug_2"]).Autoplay);
    }

    [Theory]
    [InlineData(null, null)]
    [InlineData("GooglePlay", BuildStoreType.GooglePlay)]
    [InlineData("googleplay", BuildStoreType.GooglePlay)]
    [InlineData("Editor", BuildStoreType.Editor)]
    [InlineData("AppStore", BuildStoreType.AppStore)]
    public void StoreNamesTheRunsStore(string? name, BuildStoreType? expected)
    {
        // A null name stands for a line without --store, which must leave the store null. Names
        // match whatever their case.
        string[] line = name is null ? [] : ["--store", name];

        Assert.Equal(expected, CommandLine.Parse(line).Store);
    }

    [Theory]
    [InlineData("-h")]
    [InlineData("--help")]
    public void HelpSkipsTheCombinationChecks(string flag)
    {
        // Without the help flag this line would be refused, since --headless needs --frames.
        var options = CommandLine.Parse([flag, "--headless"]);

        Assert.True(options.ShowHelp);
        Assert.Contains("--click X,Y@FRAME", CommandLine.HELP_TEXT, StringComparison.Ordinal);
    }

    [Fact]
    public void HeadlessRunsWithFrames()
    {
        var options = CommandLine.Parse(["--headless", "--frames", "600", "--click", "1,2@3"]);

        Assert.True(options.Headless);
        Assert.Equal(600, options.Frames);
    }

    /// <summary>
    /// Each case is a whole line and a fragment of its error. 99999999999 overflows an int and is
    /// reported as no whole number. X 600 is a valid coordinate but lies outside the default
    /// 540-wide window. A click at frame 9 is released at 11, past the last frame, 10. -h and
    /// --help are one option, named by its long form when repeated.
    /// </summary>
    [Theory]
    [InlineData("--frames", "--frames needs a value")]
    [InlineData("--frames --report", "--frames needs a value")]
    [InlineData("--frames 0", "--frames must be at least 1")]
    [InlineData("--frames ten", "--frames needs a whole number")]
    [InlineData("--frames 99999999999", "--frames needs a whole number")]
    [InlineData("--size 540", "--size needs WIDTHxHEIGHT")]
    [InlineData("--size 10x960", "--size width must lie between 64 and 16384")]
    [InlineData("--size 540x99999", "--size height must lie between")]
    [InlineData("--seed 1.5", "--seed needs a whole number")]
    [InlineData("--screenshot shot.jpg", "must end in .png")]
    [InlineData("--click 10,20", "--click needs X,Y@FRAME")]
    [InlineData("--click 10@20", "--click needs X,Y@FRAME")]
    [InlineData("--click -1,20@3", "--click X must lie between")]
    [InlineData("--click 10,20@0", "--click FRAME must lie between 1")]
    [InlineData("--click 600,20@3", "lies outside the 540x960 window")]
    [InlineData("--frames 10 --click 5,5@9", "released before frame 11, after the last frame (10)")]
    [InlineData("--scene", "--scene needs a value")]
    [InlineData("--scene=", "--scene needs a non-empty value")]
    [InlineData("--report=yes", "--report takes no value")]
    [InlineData("--frames 5 --frames 6", "--frames is given more than once")]
    [InlineData("--help -h", "--help is given more than once")]
    [InlineData("--verbose", "Unknown option --verbose")]
    [InlineData("Menu", "Unexpected argument 'Menu'")]
    [InlineData("--headless", "--headless needs --frames")]
    [InlineData("--headless --frames 5 --screenshot /tmp/a.png", "--screenshot needs a window")]
    [InlineData("--headless --frames 5 --fullscreen", "--fullscreen needs a window")]
    [InlineData("--headless --frames 5 --baseline", "--baseline needs a window")]
    [InlineData("--baseline --click 1,1@1", "--click needs the game running")]
    [InlineData("--baseline --autoplay", "--autoplay needs the game running")]
    [InlineData("--autoplay=on", "--autoplay takes no value")]
    [InlineData("--store", "--store needs a value")]
    [InlineData("--store Steam", "--store needs one of GooglePlay, AmazonStore, AppStore, Editor, not 'Steam'")]
    [InlineData("--store 1", "--store needs one of")]
    [InlineData("--store None", "--store needs one of")]
    [InlineData("--store Editor --store GooglePlay", "--store is given more than once")]
    [InlineData("--warmup -1", "--warmup needs a number of seconds, not '-1'")]
    [InlineData("--warmup soon", "--warmup needs a number of seconds")]
    [InlineData("--warmup 601", "--warmup must lie between 0 and 600 seconds")]
    [InlineData("--headless --frames 5 --bare-window", "--bare-window needs a window")]
    [InlineData("--bare-window --baseline", "--bare-window runs nothing of the game")]
    [InlineData("--bare-window --scene Menu", "--bare-window runs nothing of the game")]
    public void BadCommandLinesSayWhatIsWrong(string line, string expected)
    {
        // Splitting at single spaces means no argument in the cases can contain one; "--scene="
        // stays a single argument with an empty value.
        var error = Assert.Throws<CommandLineException>(() => CommandLine.Parse(line.Split(' ')));

        Assert.Contains(expected, error.Message, StringComparison.Ordinal);
    }
}
