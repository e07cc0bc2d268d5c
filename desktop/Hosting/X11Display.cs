using System.Runtime.InteropServices;

namespace LastPercent.Desktop.Hosting;

/// <summary>
/// Opens and closes a connection to an X display through libX11, as raylib's window layer will: the same
/// library, the same address rules and the same authorisation, so a display it accepts is one raylib can use.
/// </summary>
internal static unsafe class X11Display
{
    private const string LIBRARY = "libX11.so.6";

    // A display on another host may not answer at all; the player should not wait for TCP to give up.
    private static readonly TimeSpan _answerTimeout = TimeSpan.FromSeconds(10);

    /// <summary>Null when <paramref name="display"/> accepts a connection; otherwise why it did not.</summary>
    public static string? TryConnect(string display)
    {
        if (!NativeLibrary.TryLoad(LIBRARY, out var library))
        {
            return $"{LIBRARY} is not installed";
        }

        var open = (delegate* unmanaged<byte*, nint>)NativeLibrary.GetExport(library, "XOpenDisplay");
        var close = (delegate* unmanaged<nint, int>)NativeLibrary.GetExport(library, "XCloseDisplay");
        var name = Marshal.StringToCoTaskMemUTF8(display);
        var connect = Task.Run(() =>
        {
            var connection = open((byte*)name);
            if (connection == 0)
            {
                return false;
            }

            close(connection);
            return true;
        });

        if (!connect.Wait(_answerTimeout))
        {
            // The worker may still be waiting on the socket; it owns the name from here and the process is about to end.
            return $"it did not answer within {_answerTimeout.TotalSeconds:0} s";
        }

        Marshal.FreeCoTaskMem(name);
        return connect.Result ? null : "no X server accepts connections there, or it refused this user";
    }
}
