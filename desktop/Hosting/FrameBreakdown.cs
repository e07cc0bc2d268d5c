using System.Diagnostics;
using LastPercent.Desktop.Rendering;

namespace LastPercent.Desktop.Hosting;

/// <summary>
/// Where the steady frames' time and allocations went, for <c>--report</c>: the runtime's tick (game, UI layout,
/// physics and drawing), the 3D passes and the UI painting inside it, and presenting the frame (where a software
/// rasteriser does most of its work). Counters are read at the end of the warm-up and at exit.
/// </summary>
public sealed class FrameBreakdown
{
    private readonly SceneRenderer _renderer;
    private long _tickTicks;
    private long _presentTicks;
    private Snapshot _atWarmup;

    public FrameBreakdown(SceneRenderer renderer)
    {
        _renderer = renderer;
    }

    public void AddTick(long stopwatchTicks) => _tickTicks += stopwatchTicks;

    public void AddPresent(long stopwatchTicks) => _presentTicks += stopwatchTicks;

    /// <summary>Call once, when the warm-up ends.</summary>
    public void EndWarmup() => _atWarmup = Take();

    /// <summary>
    /// Mean milliseconds and bytes per steady frame; NaN (not measured) when there were none. Then the whole run's
    /// milliseconds painting pictures, a start-up cost that the warm-up would otherwise hide.
    /// </summary>
    public IReadOnlyList<(string Key, double Value)> Figures(int steadyFrames)
    {
        var now = Take();
        double PerFrameMs(long ticks) => steadyFrames > 0 ? ticks * 1000.0 / Stopwatch.Frequency / steadyFrames : double.NaN;
        double PerFrame(long value) => steadyFrames > 0 ? (double)value / steadyFrames : double.NaN;
        return
        [
            ("tick_ms", PerFrameMs(now.Tick - _atWarmup.Tick)),
            ("scene_ms", PerFrameMs(now.Scene - _atWarmup.Scene)),
            ("ui_ms", PerFrameMs(now.Ui - _atWarmup.Ui)),
            ("present_ms", PerFrameMs(now.Present - _atWarmup.Present)),
            ("renderer_bytes_per_frame", PerFrame(now.SceneBytes - _atWarmup.SceneBytes)),
            ("ui_bytes_per_frame", PerFrame(now.UiBytes - _atWarmup.UiBytes)),
            ("pictures_ms", _renderer.PictureTicks * 1000.0 / Stopwatch.Frequency),
        ];
    }

    private Snapshot Take() => new(_tickTicks, _presentTicks, _renderer.SceneTicks, _renderer.UiTicks, _renderer.AllocatedBytes, _renderer.UiAllocatedBytes);

    private readonly record struct Snapshot(long Tick, long Present, long Scene, long Ui, long SceneBytes, long UiBytes);
}
