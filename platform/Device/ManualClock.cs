namespace LastPercent.Engine.Device;

/// <summary>
/// A clock that moves only when told to. Local time is UTC plus a fixed offset, so tests do not
/// depend on the machine's time zone.
/// </summary>
public sealed class ManualClock : IClock
{
    private static readonly TimeSpan _maxOffset = TimeSpan.FromHours(14);

    private DateTime _utcNow;
    private TimeSpan _localOffset;

    /// <param name="utcStart">Start time; UTC or unspecified (read as UTC). Local times are rejected.</param>
    /// <param name="localOffset">Offset of local time from UTC, at most 14 hours either way.</param>
    public ManualClock(DateTime utcStart, TimeSpan localOffset = default)
    {
        _utcNow = AsUtc(utcStart);
        LocalOffset = localOffset;
    }

    public DateTime UtcNow => _utcNow;

    public DateTime Now => DateTime.SpecifyKind(_utcNow + _localOffset, DateTimeKind.Local);

    public TimeSpan LocalOffset
    {
        get => _localOffset;
        set
        {
            if (value.Duration() > _maxOffset)
            {
                throw new ArgumentOutOfRangeException(nameof(value), value, "A local offset is at most 14 hours from UTC.");
            }

            _localOffset = value;
        }
    }

    /// <summary>Moves the clock by <paramref name="delta"/>; negative values move it back, as a user changing the clock would.</summary>
    public void Advance(TimeSpan delta) => _utcNow += delta;

    public void Set(DateTime utc) => _utcNow = AsUtc(utc);

    private static DateTime AsUtc(DateTime time)
    {
        if (time.Kind == DateTimeKind.Local)
        {
            throw new ArgumentException("Give the clock a UTC time; a local time would depend on the machine's time zone.", nameof(time));
        }

        return DateTime.SpecifyKind(time, DateTimeKind.Utc);
    }
}
