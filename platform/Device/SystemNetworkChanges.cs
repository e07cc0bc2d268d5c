/*
 * Joins two static NetworkChange events into one disposable handle. Subscribe attaches both
 * handlers to a new instance and returns it, and Dispose detaches them. Until then the static
 * events keep the callback and whatever it captures reachable, so the caller owns the handle and
 * must dispose it.
 */
using System.Net.NetworkInformation;

namespace LastPercent.Engine.Device;

/// <summary>The system's network change notifications (addresses and availability) as one subscription.</summary>
internal sealed class SystemNetworkChanges : IDisposable
{
    /// <summary>
    /// Held in fields because detaching needs the same delegate that was attached; a new lambda
    /// would not match.
    /// </summary>
    private readonly NetworkAddressChangedEventHandler _onAddress;
    private readonly NetworkAvailabilityChangedEventHandler _onAvailability;
    private bool _disposed;

    private SystemNetworkChanges(Action changed)
    {
        _onAddress = (_, _) => changed();
        _onAvailability = (_, _) => changed();
    }

    /// <summary>Calls <paramref name="changed"/> on every change; null where the system cannot notify.</summary>
    public static IDisposable? Subscribe(Action changed)
    {
        var subscription = new SystemNetworkChanges(changed);
        try
        {
            NetworkChange.NetworkAddressChanged += subscription._onAddress;
            NetworkChange.NetworkAvailabilityChanged += subscription._onAvailability;
            return subscription;
        }
        catch (Exception ex) when (ex is PlatformNotSupportedException or NetworkInformationException or InvalidOperationException)
        {
            // Detaches the address handler if it was attached before the second subscription
            // threw.
            subscription.Dispose();
            return null;
        }
    }

    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }

        _disposed = true;
        NetworkChange.NetworkAddressChanged -= _onAddress;
        NetworkChange.NetworkAvailabilityChanged -= _onAvailability;
    }
}
