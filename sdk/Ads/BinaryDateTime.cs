namespace Module.GeneralSDK;

/// <summary>
/// The 64-bit binary date-time form of stored advert times: bits 0-61 hold the ticks (100 ns since
/// 0001-01-01 00:00), bits 62-63 the kind (0 unspecified, 1 UTC, 2 or 3 local). The SDK writes UTC
/// only. A local value, as other writers of this form store it, carries the UTC instant in its ticks.
/// </summary>
internal static class BinaryDateTime
{
    private const long TICKS_MASK = 0x3FFF_FFFF_FFFF_FFFF;
    private const long UTC_KIND = 0x4000_0000_0000_0000;
    private const int KIND_SHIFT = 62;

    /// <summary>Encodes a UTC time (an unspecified kind counts as UTC) with the UTC kind.</summary>
    /// <exception cref="ArgumentException">The time is local: its offset from UTC is not known here.</exception>
    public static long ToBinaryUtc(DateTime time)
    {
        if (time.Kind == DateTimeKind.Local)
        {
            throw new ArgumentException("Advert times are stored in UTC; pass a UTC time.", nameof(time));
        }

        return time.Ticks | UTC_KIND;
    }

    /// <summary>Decodes a stored value to a UTC time (unspecified when stored so); false when no date-time has that form.</summary>
    public static bool TryFromBinary(long value, out DateTime time)
    {
        long ticks = value & TICKS_MASK;
        int kind = (int)((ulong)value >> KIND_SHIFT);
        if (ticks > DateTime.MaxValue.Ticks)
        {
            time = DateTime.MinValue;
            return false;
        }

        time = new DateTime(ticks, kind == 0 ? DateTimeKind.Unspecified : DateTimeKind.Utc);
        return true;
    }
}
