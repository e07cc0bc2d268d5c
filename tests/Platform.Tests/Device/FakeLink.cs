namespace LastPercent.Engine.Tests.Device;

/// <summary>One interface's attribute files as the kernel writes them; a null file is missing.</summary>
public sealed record FakeLink(string Name, string? Type, string? State, string? Carrier = null, string? Event = null)
{
    public static FakeLink Loopback => new("lo", "772", "unknown", "1");

    public static FakeLink Ethernet(string state, string name = "eth0") => new(name, "1", state, state == "up" ? "1" : null);

    public static FakeLink Wwan => new("wwan0", "1", "up", "1", "DEVTYPE=wwan\nINTERFACE=wwan0\nIFINDEX=5");

    public override string ToString() => $"{Name}({Type}, {State}, carrier {Carrier})";
}
