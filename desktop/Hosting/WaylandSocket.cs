using System.Net.Sockets;

namespace LastPercent.Desktop.Hosting;

/// <summary>Where a Wayland compositor listens, and whether it still does (a socket file outlives a crashed compositor).</summary>
internal static class WaylandSocket
{
    /// <summary>WAYLAND_DISPLAY as an absolute path, or as a name in XDG_RUNTIME_DIR; null when that folder is not set.</summary>
    public static string? PathOf(string waylandDisplay, string? runtimeDirectory)
    {
        if (Path.IsPathRooted(waylandDisplay))
        {
            return waylandDisplay;
        }

        return string.IsNullOrEmpty(runtimeDirectory) ? null : Path.Combine(runtimeDirectory, waylandDisplay);
    }

    public static bool Answers(string socketPath)
    {
        try
        {
            using var socket = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
            socket.Connect(new UnixDomainSocketEndPoint(socketPath));
            return true;
        }
        catch (Exception ex) when (ex is SocketException or ArgumentException or IOException)
        {
            return false;
        }
    }
}
