using Module.GeneralSDK;

namespace LastPercent.Desktop.Hosting;

/// <summary>What one run of the executable was asked to do; <see cref="CommandLine.Parse"/> makes it.</summary>
public sealed class CommandLineOptions
{
    public static readonly PixelSize DefaultWindowSize = new(540, 960);

    public bool ShowHelp { get; init; }

    public bool ShowVersion { get; init; }

    /// <summary>Where preferences, logs and analytics files go; null means the user's data folder.</summary>
    public string? DataDirectory { get; init; }

    /// <summary>The scene to start in; null means the game's own start scene.</summary>
    public string? SceneName { get; init; }

    /// <summary>Quit after this many frames; null runs until the game quits.</summary>
    public int? Frames { get; init; }

    /// <summary>Full path of a PNG that receives the last frame drawn before quitting.</summary>
    public string? ScreenshotPath { get; init; }

    public PixelSize WindowSize { get; init; } = DefaultWindowSize;

    public bool Fullscreen { get; init; }

    /// <summary>Seed of the game's random source; null seeds from the clock.</summary>
    public int? Seed { get; init; }

    /// <summary>Ignore the game's frame-rate cap and vertical sync: draw as fast as possible.</summary>
    public bool Uncapped { get; init; }

    /// <summary>Run the runtime without a window (fixed 60 Hz steps), for soak runs.</summary>
    public bool Headless { get; init; }

    /// <summary>Print frame-time and memory figures at exit.</summary>
    public bool Report { get; init; }

    /// <summary>Draw the start scene's primitives with bare raylib calls instead of the runtime, as a cost baseline.</summary>
    public bool Baseline { get; init; }

    /// <summary>Open the same window and fonts and draw a line of text with bare raylib only: the memory baseline.</summary>
    public bool BareWindow { get; init; }

    /// <summary>Real seconds at the start of the run whose frames the report leaves out.</summary>
    public double WarmupSeconds { get; init; } = FrameStatistics.DEFAULT_WARMUP_SECONDS;

    /// <summary>Play level after level with their scripted solutions.</summary>
    public bool Autoplay { get; init; }

    /// <summary>The store the run is built for; null keeps the shipped selector's.</summary>
    public BuildStoreType? Store { get; init; }

    public IReadOnlyList<ScriptedClick> Clicks { get; init; } = [];
}
