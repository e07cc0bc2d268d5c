using System.Runtime.InteropServices;

namespace LastPercent.Engine.Device;

/// <summary>
/// Reads small files through the C library into caller-owned buffers: no handle objects and no path strings, so a
/// read allocates nothing on the managed heap.
/// </summary>
internal static class LinuxFiles
{
    private const int O_RDONLY = 0;
    private const int O_CLOEXEC = 0x80000;

    /// <summary>Reads the file at <paramref name="path"/> into <paramref name="buffer"/>, up to its length.</summary>
    /// <param name="path">The path as UTF-8 ending in a zero byte.</param>
    /// <param name="buffer">Receives the file's first bytes.</param>
    /// <returns>The bytes read (the buffer's length when the file may be longer), or -1 when it cannot be opened or read.</returns>
    public static int Read(ReadOnlySpan<byte> path, Span<byte> buffer)
    {
        int descriptor = Open(ref MemoryMarshal.GetReference(path), O_RDONLY | O_CLOEXEC);
        if (descriptor < 0)
        {
            return -1;
        }

        int total = 0;
        while (total < buffer.Length)
        {
            nint read = ReadInto(descriptor, ref buffer[total], (nuint)(buffer.Length - total));
            if (read < 0)
            {
                total = -1;
                break;
            }

            if (read == 0)
            {
                break;
            }

            total += (int)read;
        }

        _ = Close(descriptor);
        return total;
    }

    [DllImport("libc", EntryPoint = "open")]
    private static extern int Open(ref byte path, int flags);

    [DllImport("libc", EntryPoint = "read")]
    private static extern nint ReadInto(int descriptor, ref byte buffer, nuint count);

    [DllImport("libc", EntryPoint = "close")]
    private static extern int Close(int descriptor);
}
