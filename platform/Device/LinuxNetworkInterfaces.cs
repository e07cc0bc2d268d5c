namespace LastPercent.Engine.Device;

/// <summary>
/// Reachability from the kernel's own files, the facts the runtime's interface list is built from: the process's
/// interfaces are the names in its network namespace's device table, and each one's hardware type, operational
/// state and carrier are read from its class folder. A link counts when it is up, or in the unknown state many
/// virtual devices keep while they have carrier, as the runtime reads them; point-to-point and raw-IP links and
/// devices that declare themselves wwan are mobile broadband. A probe allocates nothing on the managed heap: the
/// files are read through <see cref="LinuxFiles"/> into buffers kept here, and names stay bytes.
/// </summary>
internal sealed class LinuxNetworkInterfaces
{
    /// <summary>The device table of the calling process's network namespace.</summary>
    public const string SYSTEM_INTERFACE_LIST = "/proc/self/net/dev";

    /// <summary>One folder per network device, holding its attributes.</summary>
    public const string SYSTEM_CLASS_FOLDER = "/sys/class/net";

    // The device table opens with two lines of column headings.
    private const int HEADER_LINES = 2;

    // The kernel keeps names below 16 bytes with their terminator.
    private const int MAX_NAME_BYTES = 15;

    private const int FIRST_LIST_BYTES = 8 * 1024;
    private const int MAX_LIST_BYTES = 1024 * 1024;
    private const int ATTRIBUTE_BYTES = 512;

    // Hardware types from the kernel's ARPHRD_ numbers.
    private const int HARDWARE_PPP = 512;
    private const int HARDWARE_RAW_IP = 519;
    private const int HARDWARE_LOOPBACK = 772;

    private readonly byte[] _interfaceList;
    private readonly byte[] _path;
    private readonly int _folderLength;
    private byte[] _listBuffer = new byte[FIRST_LIST_BYTES];

    /// <param name="interfaceList">A device table in the kernel's format, one interface a line after the headings.</param>
    /// <param name="classFolder">The folder holding one folder of attribute files per interface.</param>
    public LinuxNetworkInterfaces(string interfaceList, string classFolder)
    {
        _interfaceList = ZeroTerminated(interfaceList);
        byte[] folder = System.Text.Encoding.UTF8.GetBytes(Path.TrimEndingDirectorySeparator(classFolder) + "/");
        _folderLength = folder.Length;
        _path = new byte[_folderLength + MAX_NAME_BYTES + 1 + LongestAttribute + 1];
        folder.CopyTo(_path, 0);
    }

    private static ReadOnlySpan<byte> TypeFile => "type"u8;

    private static ReadOnlySpan<byte> StateFile => "operstate"u8;

    private static ReadOnlySpan<byte> CarrierFile => "carrier"u8;

    private static ReadOnlySpan<byte> EventFile => "uevent"u8;

    private static int LongestAttribute => StateFile.Length;

    /// <summary>
    /// The machine's reader, or null where its files are missing or a first probe fails (the C library cannot be
    /// called); the caller then keeps to the runtime's interface list.
    /// </summary>
    public static LinuxNetworkInterfaces? OpenSystem()
    {
        if (!OperatingSystem.IsLinux() || !Directory.Exists(SYSTEM_CLASS_FOLDER) || !File.Exists(SYSTEM_INTERFACE_LIST))
        {
            return null;
        }

        var reader = new LinuxNetworkInterfaces(SYSTEM_INTERFACE_LIST, SYSTEM_CLASS_FOLDER);
        try
        {
            _ = reader.Probe();
            return reader;
        }
        catch (Exception)
        {
            // Most likely no C library by that name; whatever it is, the runtime's list still answers.
            return null;
        }
    }

    /// <summary>Reads the interfaces now. An unreadable table reads as not reachable; an unreadable interface does not count.</summary>
    public NetworkReachability Probe()
    {
        int length = ReadList();
        if (length < 0)
        {
            return NetworkReachability.NotReachable;
        }

        var best = NetworkReachability.NotReachable;
        ReadOnlySpan<byte> rest = _listBuffer.AsSpan(0, length);
        for (int line = 0; !rest.IsEmpty; line++)
        {
            ReadOnlySpan<byte> text = NextLine(ref rest);
            if (line < HEADER_LINES || !TryName(text, out ReadOnlySpan<byte> name) || !TryReadUpLink(name, out NetworkLinkKind kind))
            {
                continue;
            }

            best = SystemNetworkStatus.WithUpLink(best, kind);
            if (best == NetworkReachability.ReachableViaLocalAreaNetwork)
            {
                return best;
            }
        }

        return best;
    }

    private static ReadOnlySpan<byte> NextLine(ref ReadOnlySpan<byte> rest)
    {
        int end = rest.IndexOf((byte)'\n');
        ReadOnlySpan<byte> line = end < 0 ? rest : rest[..end];
        rest = end < 0 ? default : rest[(end + 1)..];
        return line;
    }

    // A table line reads "  name: counters..."; anything that could leave the class folder is not a name.
    private static bool TryName(ReadOnlySpan<byte> line, out ReadOnlySpan<byte> name)
    {
        ReadOnlySpan<byte> text = line.TrimStart((byte)' ');
        int colon = text.IndexOf((byte)':');
        name = colon > 0 ? text[..colon] : default;
        return colon is > 0 and <= MAX_NAME_BYTES
            && name.IndexOfAny("/\0"u8) < 0
            && !name.SequenceEqual("."u8)
            && !name.SequenceEqual(".."u8);
    }

    private static bool HasLine(ReadOnlySpan<byte> text, ReadOnlySpan<byte> wanted)
    {
        while (!text.IsEmpty)
        {
            if (NextLine(ref text).SequenceEqual(wanted))
            {
                return true;
            }
        }

        return false;
    }

    private static NetworkLinkKind KindOfHardware(int hardware) => hardware switch
    {
        HARDWARE_LOOPBACK => NetworkLinkKind.Loopback,
        HARDWARE_PPP or HARDWARE_RAW_IP => NetworkLinkKind.MobileBroadband,
        _ => NetworkLinkKind.LocalArea,
    };

    private static byte[] ZeroTerminated(string path)
    {
        byte[] bytes = new byte[System.Text.Encoding.UTF8.GetByteCount(path) + 1];
        System.Text.Encoding.UTF8.GetBytes(path, bytes);
        return bytes;
    }

    // The table is read whole; a buffer it fills is doubled once and kept.
    private int ReadList()
    {
        while (true)
        {
            int read = LinuxFiles.Read(_interfaceList, _listBuffer);
            if (read < _listBuffer.Length || _listBuffer.Length >= MAX_LIST_BYTES)
            {
                return read;
            }

            _listBuffer = new byte[_listBuffer.Length * 2];
        }
    }

    private bool TryReadUpLink(ReadOnlySpan<byte> name, out NetworkLinkKind kind)
    {
        Span<byte> contents = stackalloc byte[ATTRIBUTE_BYTES];
        kind = NetworkLinkKind.LocalArea;
        if (!int.TryParse(ReadAttribute(name, TypeFile, contents), out int hardware))
        {
            return false;
        }

        kind = KindOfHardware(hardware);
        if (kind == NetworkLinkKind.Loopback || !IsOperational(name, contents))
        {
            return false;
        }

        if (kind == NetworkLinkKind.LocalArea && HasLine(ReadAttribute(name, EventFile, contents), "DEVTYPE=wwan"u8))
        {
            kind = NetworkLinkKind.MobileBroadband;
        }

        return true;
    }

    private bool IsOperational(ReadOnlySpan<byte> name, Span<byte> contents)
    {
        ReadOnlySpan<byte> state = ReadAttribute(name, StateFile, contents);
        if (state.SequenceEqual("up"u8))
        {
            return true;
        }

        return state.SequenceEqual("unknown"u8) && ReadAttribute(name, CarrierFile, contents).SequenceEqual("1"u8);
    }

    // The file's contents without the trailing line break; empty when it cannot be read.
    private ReadOnlySpan<byte> ReadAttribute(ReadOnlySpan<byte> name, ReadOnlySpan<byte> attribute, Span<byte> contents)
    {
        int at = _folderLength;
        name.CopyTo(_path.AsSpan(at));
        at += name.Length;
        _path[at++] = (byte)'/';
        attribute.CopyTo(_path.AsSpan(at));
        at += attribute.Length;
        _path[at++] = 0;

        int read = LinuxFiles.Read(_path.AsSpan(0, at), contents);
        return read <= 0 ? default : contents[..read].TrimEnd("\n "u8);
    }
}
