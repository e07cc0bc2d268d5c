namespace LastPercent.Engine.Device;

/// <summary>What an operational network link says about reachability.</summary>
internal enum NetworkLinkKind
{
    /// <summary>The machine talking to itself: reaches nothing.</summary>
    Loopback,

    /// <summary>A mobile-broadband modem: the carrier's data network.</summary>
    MobileBroadband,

    /// <summary>Any other link (wired, wireless, tunnels): the local area network.</summary>
    LocalArea,
}
