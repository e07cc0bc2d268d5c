using System.Diagnostics;
using LastPercent.Desktop.Input;
using LastPercent.Desktop.Rendering;
using LastPercent.Engine;
using LastPercent.Engine.Device;
using LastPercent.Engine.Input;

namespace LastPercent.Desktop.Hosting;

/// <summary>
/// Runs the game without a window, for soak runs: fixed 60 Hz frames as fast as they compute, scripted clicks
/// mapped onto a screen of the <c>--size</c> given, silent audio, nothing drawn. The runtime's clock moves by one
/// frame's time per frame, so wall-clock rules see the game's time rather than how fast the machine computes.
/// </summary>
public sealed class HeadlessRunner
{
    public const float FRAME_SECONDS = 1f / 60f;

    private readonly CommandLineOptions _options;
    private readonly Runtime _runtime;
    private static readonly TimeSpan _frameTime = TimeSpan.FromSeconds(FRAME_SECONDS);

    private readonly TextWriter _output;
    private readonly ManualClock _clock;

    /// <param name="options">The run's command line.</param>
    /// <param name="runtime">The runtime to step, its start scene loaded.</param>
    /// <param name="output">Where the report goes.</param>
    /// <param name="clock">The runtime's clock; the runner moves it one frame's time per frame.</param>
    public HeadlessRunner(CommandLineOptions options, Runtime runtime, TextWriter output, ManualClock clock)
    {
        _options = options;
        _runtime = runtime;
        _output = output;
        _clock = clock;
    }

    /// <summary>A clock at the machine's time and time zone now, for a headless runtime.</summary>
    public static ManualClock ClockStartingNow()
    {
        var utc = DateTime.UtcNow;
        return new ManualClock(utc, TimeZoneInfo.Local.GetUtcOffset(utc));
    }

    public int Run()
    {
        var frames = _options.Frames ?? throw new InvalidOperationException("A headless run needs a frame count.");
        var viewport = new Viewport(0, 0, _options.WindowSize.Width, _options.WindowSize.Height);
        _runtime.Screen.SetSize(viewport.Width, viewport.Height);
        var host = new HeadlessHost(_runtime, FRAME_SECONDS);
        var input = _runtime.GetSystem<InputState>();
        var scripted = new ScriptedClicks(_options.Clicks, _runtime.Log);
        var statistics = new FrameStatistics(_options.WarmupSeconds);
        for (var frame = 1; frame <= frames && !_runtime.Application.IsQuitRequested; frame++)
        {
            scripted.BeforeTick(frame, viewport, input);
            var start = Stopwatch.GetTimestamp();
            host.Step();
            _clock.Advance(_frameTime);
            statistics.Record(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        }

        if (_options.Report)
        {
            _output.WriteLine(RunReport.Format("headless", statistics, [], ResidentMemory.Sample()));
        }

        return ExitCodes.OK;
    }
}
