using System.Diagnostics;

namespace LastPercent.Desktop.Tests;

/// <summary>
/// Makes a folder read-only for a child process. An ordinary user gets the folder's write bits taken away. Root
/// writes through permission bits, so for root the child runs in its own mount namespace where the folder is
/// bound read-only (unshare), as on a read-only file system.
/// </summary>
internal static class ReadOnlyFolder
{
    private const UnixFileMode READ_ONLY = UnixFileMode.UserRead | UnixFileMode.UserExecute;
    private const UnixFileMode WRITABLE = READ_ONLY | UnixFileMode.UserWrite;

    /// <summary>The command that runs <paramref name="command"/> with <paramref name="folder"/> read-only; null when this machine cannot do that.</summary>
    public static IReadOnlyList<string>? Wrap(string folder, IReadOnlyList<string> command)
    {
        if (!OperatingSystem.IsLinux())
        {
            return null;
        }

        File.SetUnixFileMode(folder, READ_ONLY);
        if (!CanWrite(folder))
        {
            return command;
        }

        File.SetUnixFileMode(folder, WRITABLE);
        const string script = "mount --bind -o ro \"$0\" \"$0\" && exec \"$@\"";
        List<string> wrapped = ["unshare", "--mount", "sh", "-c", script, folder, .. command];
        return Works(["unshare", "--mount", "sh", "-c", script, folder, "true"]) ? wrapped : null;
    }

    public static void MakeWritable(string root)
    {
        if (OperatingSystem.IsWindows())
        {
            return;
        }

        foreach (var folder in Directory.EnumerateDirectories(root, "*", SearchOption.AllDirectories))
        {
            File.SetUnixFileMode(folder, WRITABLE);
        }
    }

    private static bool CanWrite(string folder)
    {
        var probe = Path.Combine(folder, "probe");
        try
        {
            File.WriteAllText(probe, string.Empty);
            File.Delete(probe);
            return true;
        }
        catch (UnauthorizedAccessException)
        {
            return false;
        }
    }

    private static bool Works(IReadOnlyList<string> command)
    {
        try
        {
            var start = new ProcessStartInfo(command[0]) { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true };
            foreach (var argument in command.Skip(1))
            {
                start.ArgumentList.Add(argument);
            }

            using var process = Process.Start(start);
            if (process is null)
            {
                return false;
            }

            process.StandardOutput.ReadToEnd();
            process.StandardError.ReadToEnd();
            return process.WaitForExit(10_000) && process.ExitCode == 0;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return false;
        }
    }
}
