/*
 * Checks that LinuxNetworkInterfaces works out reachability from a device table and per-interface
 * attribute files. Most tests build a temporary copy of that layout with FakeNetworkFolder, add
 * links to it, and probe through the reader the folder hands out. They cover the classification of
 * links, damaged or missing entries, a long table and allocation-free probing. The last test runs
 * on real Linux files and compares the answer with the one derived from the .NET interface list.
 */
using System.Net.NetworkInformation;
using LastPercent.Engine.Device;
using LastPercent.Tests.Harness;

namespace LastPercent.Engine.Tests.Device;

public sealed class LinuxNetworkInterfacesTests
{
    /// <summary>
    /// Each row is a set of links and the answer expected for the whole set. The wwan0 link has the
    /// same type, 1, as Ethernet, and only its DEVTYPE line makes it a carrier link. State
    /// "unknown" counts only with carrier 1: tun0 with "1" is reachable, with "0" or no carrier
    /// file it is not. Loopback does not count even with carrier 1, and a local link outranks a
    /// carrier one.
    /// </summary>
    public static TheoryData<FakeLink[], NetworkReachability> Tables => new()
    {
        { [], NetworkReachability.NotReachable },
        { [FakeLink.Loopback, FakeLink.Ethernet("up")], NetworkReachability.ReachableViaLocalAreaNetwork },
        { [FakeLink.Loopback], NetworkReachability.NotReachable },
        {
            [FakeLink.Loopback, FakeLink.Ethernet("down"), FakeLink.Ethernet("lowerlayerdown", "eth1"), FakeLink.Ethernet("dormant", "wlan0")],
            NetworkReachability.NotReachable
        },
        { [FakeLink.Loopback, FakeLink.Wwan], NetworkReachability.ReachableViaCarrierDataNetwork },
        { [new("ppp0", "512", "unknown", "1")], NetworkReachability.ReachableViaCarrierDataNetwork },
        { [new("rmnet0", "519", "up", "1")], NetworkReachability.ReachableViaCarrierDataNetwork },
        { [FakeLink.Wwan, new("wlan0", "1", "up", "1", "DEVTYPE=wlan\nINTERFACE=wlan0")], NetworkReachability.ReachableViaLocalAreaNetwork },
        { [new("tun0", "65534", "unknown", "1")], NetworkReachability.ReachableViaLocalAreaNetwork },
        { [new("tun0", "65534", "unknown", "0")], NetworkReachability.NotReachable },
        { [new("tun0", "65534", "unknown")], NetworkReachability.NotReachable },
    };

    [Theory]
    [MemberData(nameof(Tables))]
    public void InterfacesAreReadFromTheirFiles(FakeLink[] links, NetworkReachability expected)
    {
        using var folder = new FakeNetworkFolder();
        foreach (var link in links)
        {
            folder.Add(link);
        }

        Assert.Equal(expected, folder.Reader().Probe());
    }

    [Fact]
    public void UnreadableInterfacesDoNotCount()
    {
        using var folder = new FakeNetworkFolder();
        // In the table but without a folder, like an interface that disappears between the two
        // reads.
        folder.List("gone0");
        folder.Add(new("eth1", "ethernet", "up", "1"));
        folder.Add(new("eth2", "1", null, "1"));
        folder.Add(new("eth3", null, "up", "1"));
        // Passing a null type wrote no file, so a directory can take its name. The path then
        // exists but can't be read as a file.
        Directory.CreateDirectory(Path.Combine(folder.ClassFolder, "eth3", "type"));

        // A name that would leave the class folder finds an up link above it.
        folder.List("..");
        File.WriteAllText(Path.Combine(folder.Root, "type"), "1\n");
        File.WriteAllText(Path.Combine(folder.Root, "operstate"), "up\n");

        // The one link that counts comes after all the bad ones, so the probe must skip them and
        // read on. Had ".." been followed, its type 1 and state "up" would have given the local
        // network instead.
        folder.Add(new("ppp0", "512", "unknown", "1"));

        Assert.Equal(NetworkReachability.ReachableViaCarrierDataNetwork, folder.Reader().Probe());
    }

    [Fact]
    public void AMissingTableReadsAsNotReachable()
    {
        using var folder = new FakeNetworkFolder();
        folder.Add(FakeLink.Ethernet("up"));
        // The up link's attribute files stay in place, so only the missing table can cause the
        // answer.
        File.Delete(folder.InterfaceList);

        Assert.Equal(NetworkReachability.NotReachable, folder.Reader().Probe());
    }

    [Fact]
    public void ALongTableIsReadToItsEnd()
    {
        using var folder = new FakeNetworkFolder();
        // Each row takes at least 46 characters, so 200 of them exceed 9,000 bytes, past the 8 KiB
        // asserted below. The only up link is listed last, and a read that stopped early would
        // report NotReachable.
        for (var i = 0; i < 200; i++)
        {
            folder.Add(FakeLink.Ethernet("down", $"veth{i}"));
        }

        folder.Add(FakeLink.Ethernet("up", "eth9"));
        var reader = folder.Reader();

        Assert.True(new FileInfo(folder.InterfaceList).Length > 8 * 1024);
        Assert.Equal(NetworkReachability.ReachableViaLocalAreaNetwork, reader.Probe());
        // The second probe on the same reader must start again from the top of the table.
        Assert.Equal(NetworkReachability.ReachableViaLocalAreaNetwork, reader.Probe());
    }

    [Fact]
    public void ProbingAllocatesNothing()
    {
        using var folder = new FakeNetworkFolder();
        folder.Add(FakeLink.Loopback);
        folder.Add(FakeLink.Ethernet("down"));
        folder.Add(new("tun0", "65534", "unknown", "0"));
        folder.Add(FakeLink.Wwan);
        var reader = folder.Reader();
        long now = 0;
        var status = new SystemNetworkStatus(reader.Probe, () => now);
        var answers = 0;
        // The first read happens outside the measurement, so one-off work of a first probe is not
        // counted.
        _ = status.Reachability;

        // Every read is a new probe: the clock moves past the cached answer each time.
        var allocated = SteadyAllocation.LeastBytes(() =>
        {
            for (var i = 0; i < 100; i++)
            {
                now += SystemNetworkStatus.CACHE_MILLISECONDS;
                answers += status.Reachability == NetworkReachability.ReachableViaCarrierDataNetwork ? 1 : 0;
            }
        });

        Assert.Equal(0, allocated);
        // One full run of the measured delegate gives 100 right answers. This shows that the reads
        // counted as free really probed and did not fall back to NotReachable.
        Assert.True(answers >= 100);
    }

    [Fact]
    public void OnLinuxTheKernelsFilesGiveTheRuntimesAnswer()
    {
        if (!OperatingSystem.IsLinux())
        {
            return; // checked where the CI runs
        }

        var reader = LinuxNetworkInterfaces.OpenSystem();
        Assert.NotNull(reader);
        var runtime = SystemNetworkStatus.Classify(
            NetworkInterface.GetAllNetworkInterfaces().Select(n => (n.NetworkInterfaceType, n.OperationalStatus)));
        Assert.Equal(runtime, reader.Probe());
        // The real files must be probed without allocating as well, not just the small fake ones.
        Assert.Equal(0, SteadyAllocation.LeastBytes(() => reader.Probe()));
    }
}
