using System.Diagnostics;
using LastPercent.Desktop.Input;
using Raylib_cs;

namespace LastPercent.Desktop.Hosting;

/// <summary>
/// Holds each frame to the game's frame-rate cap. raylib's own cap would sleep inside EndDrawing with the input
/// unread; this one waits in small steps and polls the input at each (about 1 kHz), so that short clicks and
/// key taps between frames are caught. Without a cap it does not wait.
/// </summary>
public sealed class FramePacer
{
    private const double SLEEP_UNTIL_SECONDS = 0.002;

    private long _frameStart = Stopwatch.GetTimestamp();

    /// <summary>Seconds since the previous frame started, and starts the new one.</summary>
    public double BeginFrame()
    {
        var now = Stopwatch.GetTimestamp();
        var elapsed = Stopwatch.GetElapsedTime(_frameStart, now).TotalSeconds;
        _frameStart = now;
        return elapsed;
    }

    /// <summary>Waits until <paramref name="frameSeconds"/> have passed since the frame began, polling input meanwhile.</summary>
    public void WaitForNextFrame(double frameSeconds, DesktopInput input)
    {
        if (!(frameSeconds > 0))
        {
            return;
        }

        while (true)
        {
            var remaining = frameSeconds - Stopwatch.GetElapsedTime(_frameStart).TotalSeconds;
            if (remaining <= 0)
            {
                return;
            }

            if (remaining > SLEEP_UNTIL_SECONDS)
            {
                Thread.Sleep(1);
            }
            else
            {
                Thread.Yield();
            }

            Raylib.PollInputEvents();
            input.Sample();
        }
    }
}
