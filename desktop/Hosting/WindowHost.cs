using System.Diagnostics;
using LastPercent.Desktop.Audio;
using LastPercent.Desktop.Fonts;
using LastPercent.Desktop.Input;
using LastPercent.Desktop.Rendering;
using LastPercent.Engine;
using LastPercent.Engine.Audio;
using LastPercent.Engine.Input;
using Raylib_cs;

namespace LastPercent.Desktop.Hosting;

/// <summary>
/// Runs the game in a window: opens it, wires the renderer, audio and input back ends into the runtime, and steps
/// one frame per loop (input, tick with drawing, present) until the game quits or the frame limit is reached. The
/// runtime is disposed before the window closes, so that the last sounds stop and the preferences are committed.
/// </summary>
public sealed class WindowHost
{
    public const string TITLE = "Last Percent";

    private const float GUARD_CAP_FACTOR = 0.95f;
    private const int FALLBACK_REFRESH_RATE = 60;

    private readonly CommandLineOptions _options;
    private readonly Runtime _runtime;
    private readonly TextWriter _output;
    private readonly FramePacer _pacer = new();
    private bool _vsyncOn;

    public WindowHost(CommandLineOptions options, Runtime runtime, TextWriter output)
    {
        _options = options;
        _runtime = runtime;
        _output = output;
    }

    /// <summary>Runs until the game quits; returns the exit code.</summary>
    public int Run()
    {
        var assets = Path.Combine(AppContext.BaseDirectory, "assets");

        // Before the window: a missing font must fail as a clear error, not after a window flashed up.
        var fonts = new FontLibrary(Path.Combine(assets, "fonts"));
        OpenWindow();
        try
        {
            using var textures = new TextureLibrary(assets, _runtime.Log);
            using var renderer = new SceneRenderer(textures, UiPainterFactory.Create(new UiPaintServices(fonts, textures, _runtime.Log)));
            var audio = RaylibAudioBackend.Create(_runtime.Log);
            try
            {
                _runtime.GetSystem<AudioSystem>().Backend = audio;
                _runtime.Renderer = renderer;
                return Loop(renderer, fonts, audio as RaylibAudioBackend);
            }
            finally
            {
                // Components stop their sounds and commit preferences while audio and window still exist.
                _runtime.Dispose();
                (audio as IDisposable)?.Dispose();
            }
        }
        finally
        {
            fonts.Dispose();
            Raylib.CloseWindow();
        }
    }

    private void OpenWindow()
    {
        _vsyncOn = WantsVSync();
        var flags = ConfigFlags.ResizableWindow | ConfigFlags.HighDpiWindow;
        if (_vsyncOn)
        {
            flags |= ConfigFlags.VSyncHint;
        }

        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(flags);
        Raylib.InitWindow(_options.WindowSize.Width, _options.WindowSize.Height, TITLE);
        if (!Raylib.IsWindowReady())
        {
            throw new InvalidOperationException("The window could not be opened; the graphics driver needs OpenGL 3.3.");
        }

        Raylib.SetWindowMinSize(CommandLine.MIN_WINDOW_SIDE, CommandLine.MIN_WINDOW_SIDE);

        // Esc belongs to the game (back, pause); the close button asks the game to quit.
        Raylib.SetExitKey(KeyboardKey.Null);

        // The pacer caps the frame rate itself, polling input while it waits.
        Raylib.SetTargetFPS(0);
        if (_options.Fullscreen)
        {
            Raylib.ToggleBorderlessWindowed();
        }
    }

    private int Loop(SceneRenderer renderer, FontLibrary fonts, RaylibAudioBackend? audio)
    {
        var inputState = _runtime.GetSystem<InputState>();
        var input = new DesktopInput(inputState);
        var scripted = new ScriptedClicks(_options.Clicks, _runtime.Log);
        var quitAsked = false;
        var screenshotFailed = false;
        var breakdown = new FrameBreakdown(renderer);
        using var compaction = new StartupCompaction(_runtime);
        using var loadCompaction = new SceneLoadCompaction(_runtime);
        var statistics = new FrameStatistics(_options.WarmupSeconds);
        input.Sample();
        _pacer.BeginFrame();
        var frameStart = Stopwatch.GetTimestamp();
        var delta = 1.0 / 60.0;
        while (true)
        {
            if (input.CloseRequested && !quitAsked)
            {
                quitAsked = true;
                _runtime.Application.Quit();
            }

            ApplyFrameSettings();
            for (; input.PendingFullscreenToggles > 0; input.PendingFullscreenToggles--)
            {
                Raylib.ToggleBorderlessWindowed();
                input.Sample();
            }

            var viewport = input.Viewport;
            renderer.Viewport = viewport;
            fonts.DpiScale = viewport.DpiScale;
            input.BeforeTick();
            var frame = _runtime.Time.FrameCount + 1;
            scripted.BeforeTick(frame, viewport, inputState);
            input.PointerHeldElsewhere = scripted.IsHolding;

            Raylib.BeginDrawing();
            var tickStart = Stopwatch.GetTimestamp();
            _runtime.Tick((float)delta);
            breakdown.AddTick(Stopwatch.GetTimestamp() - tickStart);
            audio?.Update();
            var last = _runtime.Application.IsQuitRequested || (_options.Frames is { } limit && frame >= limit);
            if (last && _options.ScreenshotPath is { } shot)
            {
                screenshotFailed = !TrySaveScreenshot(shot, frame);
            }

            var presentStart = Stopwatch.GetTimestamp();
            Raylib.EndDrawing();
            breakdown.AddPresent(Stopwatch.GetTimestamp() - presentStart);
            compaction.EndFrame();
            input.Sample();
            if (last)
            {
                // The last frame drawn counts too, up to now: there is no next frame to end it.
                RecordFrame(statistics, breakdown, Stopwatch.GetElapsedTime(frameStart).TotalMilliseconds);
                break;
            }

            _pacer.WaitForNextFrame(FrameSeconds(), input);
            delta = _pacer.BeginFrame();
            frameStart = Stopwatch.GetTimestamp();
            RecordFrame(statistics, breakdown, delta * 1000.0);
        }

        if (_options.Report)
        {
            _output.WriteLine(RunReport.Format("game", statistics, breakdown.Figures(statistics.SteadyFrames), ResidentMemory.Sample()));
        }

        return screenshotFailed ? ExitCodes.FAILURE : ExitCodes.OK;
    }

    /// <summary>The path was checked at start; a disk that filled up since is still one clear line, not a stack trace.</summary>
    private bool TrySaveScreenshot(string path, int frame)
    {
        try
        {
            Screenshot.Save(path);
            _runtime.Log.Info($"[Desktop] Screenshot of frame {frame} written to '{path}'.");
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            _runtime.Log.Error($"[Desktop] The screenshot of frame {frame} could not be written to '{path}': {ex.Message}");
            return false;
        }
    }

    private static void RecordFrame(FrameStatistics statistics, FrameBreakdown breakdown, double milliseconds)
    {
        if (statistics.Record(milliseconds))
        {
            breakdown.EndWarmup();
        }
    }

    private bool WantsVSync() => !_options.Uncapped && _runtime.Time.VSyncCount > 0;

    /// <summary>Follows the game's vertical-sync setting, which it may change at any time.</summary>
    private void ApplyFrameSettings()
    {
        var wanted = WantsVSync();
        if (wanted == _vsyncOn)
        {
            return;
        }

        _vsyncOn = wanted;
        if (wanted)
        {
            Raylib.SetWindowState(ConfigFlags.VSyncHint);
        }
        else
        {
            Raylib.ClearWindowState(ConfigFlags.VSyncHint);
        }
    }

    /// <summary>
    /// The shortest frame the game allows: its frame-rate cap, else (with vertical sync asked for) a little under
    /// the display's refresh period, in case the driver does not sync; 0 for none.
    /// </summary>
    private double FrameSeconds()
    {
        if (_options.Uncapped)
        {
            return 0;
        }

        var time = _runtime.Time;
        if (time.TargetFrameRate > 0)
        {
            return 1.0 / time.TargetFrameRate;
        }

        if (time.VSyncCount > 0)
        {
            var refresh = Raylib.GetMonitorRefreshRate(Raylib.GetCurrentMonitor());
            return GUARD_CAP_FACTOR * time.VSyncCount / (refresh > 0 ? refresh : FALLBACK_REFRESH_RATE);
        }

        return 0;
    }
}
