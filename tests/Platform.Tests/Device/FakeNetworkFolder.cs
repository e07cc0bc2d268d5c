using System.Text;
using LastPercent.Engine.Device;
using LastPercent.Engine.Tests.Storage;

namespace LastPercent.Engine.Tests.Device;

/// <summary>A device table and class folder laid out as the kernel shows them, in a temp folder.</summary>
internal sealed class FakeNetworkFolder : IDisposable
{
    private const string HEADINGS =
        "Inter-|   Receive                                                |  Transmit\n"
        + " face |bytes    packets errs drop fifo frame compressed multicast|bytes    packets errs drop fifo colls carrier compressed\n";

    private readonly TempDirectory _root = new();
    private readonly StringBuilder _table = new(HEADINGS);

    public FakeNetworkFolder()
    {
        Directory.CreateDirectory(ClassFolder);
        File.WriteAllText(InterfaceList, HEADINGS);
    }

    public string Root => _root.Path;

    public string InterfaceList => _root.File("dev");

    public string ClassFolder => _root.File("net");

    /// <summary>Lists <paramref name="link"/> in the table and writes the attribute files it has.</summary>
    public void Add(FakeLink link)
    {
        List(link.Name);
        var folder = Path.Combine(ClassFolder, link.Name);
        Directory.CreateDirectory(folder);
        Write(folder, "type", link.Type);
        Write(folder, "operstate", link.State);
        Write(folder, "carrier", link.Carrier);
        Write(folder, "uevent", link.Event);
    }

    /// <summary>Lists a name in the table only.</summary>
    public void List(string name)
    {
        _table.Append($"{name,6}: 1234 5 0 0 0 0 0 0 1234 5 0 0 0 0 0 0\n");
        File.WriteAllText(InterfaceList, _table.ToString());
    }

    public LinuxNetworkInterfaces Reader() => new(InterfaceList, ClassFolder);

    public void Dispose() => _root.Dispose();

    private static void Write(string folder, string attribute, string? contents)
    {
        if (contents is not null)
        {
            File.WriteAllText(Path.Combine(folder, attribute), contents + "\n");
        }
    }
}
