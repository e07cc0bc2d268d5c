using System.Diagnostics;
using System.Numerics;
using LastPercent.Desktop.Fonts;
using LastPercent.Desktop.Hosting;
using Raylib_cs;

namespace LastPercent.Desktop.Baseline;

/// <summary>
/// The memory baseline of <c>--bare-window</c>: the window the game opens (same size and flags) and the game's two
/// fonts, drawing one line of text in each with bare raylib calls, and nothing else: no runtime, no scene, no
/// preferences store. Its peak resident memory is what any raylib program of this window and these fonts needs;
/// what the game holds beyond it is the game's own.
/// </summary>
public sealed class BareWindowRunner
{
    private const string LINE = "LAST PERCENT 1%";
    private const float FONT_SIZE = 48f;

    private readonly CommandLineOptions _options;
    private readonly TextWriter _output;

    public BareWindowRunner(CommandLineOptions options, TextWriter output)
    {
        _options = options;
        _output = output;
    }

    public int Run()
    {
        var fonts = new FontLibrary(Path.Combine(AppContext.BaseDirectory, "assets", "fonts"));
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.HighDpiWindow);
        Raylib.InitWindow(_options.WindowSize.Width, _options.WindowSize.Height, WindowHost.TITLE + " (bare window)");
        try
        {
            if (!Raylib.IsWindowReady())
            {
                throw new InvalidOperationException("The window could not be opened; the graphics driver needs OpenGL 3.3.");
            }

            Raylib.SetExitKey(KeyboardKey.Null);
            Raylib.SetTargetFPS(_options.Uncapped ? 0 : 60);
            fonts.RequestText(LINE);
            var regular = fonts.GetFont(FONT_SIZE);
            var bold = fonts.GetFont(FONT_SIZE, bold: true);
            var statistics = new FrameStatistics(_options.WarmupSeconds);
            var start = Stopwatch.GetTimestamp();
            while (!Raylib.WindowShouldClose() && (_options.Frames is not { } limit || statistics.Frames < limit))
            {
                Raylib.BeginDrawing();
                Raylib.ClearBackground(Color.RayWhite);
                Raylib.DrawTextEx(regular, LINE, new Vector2(20f, 20f), FONT_SIZE, 0f, Color.DarkGray);
                Raylib.DrawTextEx(bold, LINE, new Vector2(20f, 40f + FONT_SIZE), FONT_SIZE, 0f, Color.DarkGray);
                if (_options.ScreenshotPath is { } shot && _options.Frames is { } last && statistics.Frames + 1 == last)
                {
                    Screenshot.Save(shot);
                }

                Raylib.EndDrawing();
                var now = Stopwatch.GetTimestamp();
                statistics.Record(Stopwatch.GetElapsedTime(start, now).TotalMilliseconds);
                start = now;
            }

            if (_options.Report)
            {
                _output.WriteLine(RunReport.Format("bare", statistics, [], ResidentMemory.Sample()));
            }

            return ExitCodes.OK;
        }
        finally
        {
            fonts.Dispose();
            Raylib.CloseWindow();
        }
    }
}
