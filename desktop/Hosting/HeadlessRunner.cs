using System.Diagnostics;
using LastPercent.Desktop.Input;
using LastPercent.Desktop.Rendering;
using LastPercent.Engine;
using LastPercent.Engine.Input;

namespace LastPercent.Desktop.Hosting;

/// <summary>
/// Runs the game without a window, for soak runs: fixed 60 Hz frames as fast as they compute, scripted clicks
/// mapped onto a screen of the <c>--size</c> given, silent audio, nothing drawn.
/// </summary>
public sealed class HeadlessRunner
{
    public const float FRAME_SECONDS = 1f / 60f;

    private readonly CommandLineOptions _options;
    private readonly Runtime _runtime;
    private readonly TextWriter _output;

    public HeadlessRunner(CommandLineOptions options, Runtime runtime, TextWriter output)
    {
        _options = options;
        _runtime = runtime;
        _output = output;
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
            statistics.Record(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        }

        if (_options.Report)
        {
            _output.WriteLine(RunReport.Format("headless", statistics, [], ResidentMemory.Sample()));
        }

        return ExitCodes.OK;
    }
}
