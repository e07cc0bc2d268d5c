/*
 * Holds BinaryDateTime to the layout of DateTime.ToBinary, with ticks in the low 62 bits and the
 * kind in the top two. Writing is compared with the framework's own result, and reading is checked
 * for round trips, other kinds and ticks out of range.
 */
using Module.GeneralSDK;

namespace LastPercent.Sdk.Tests;

public sealed class BinaryDateTimeTests
{
    /// <summary>
    /// Both ends of the calendar are covered, and the odd 1234567 ticks would expose a loss of
    /// precision below a second.
    /// </summary>
    public static TheoryData<DateTime> UtcTimes =>
    [
        DateTime.SpecifyKind(DateTime.MinValue, DateTimeKind.Utc),
        new DateTime(2024, 3, 1, 12, 0, 0, DateTimeKind.Utc).AddTicks(1234567),
        new DateTime(1999, 12, 31, 23, 59, 59, DateTimeKind.Utc),
        DateTime.SpecifyKind(DateTime.MaxValue, DateTimeKind.Utc),
    ];

    [Theory]
    [MemberData(nameof(UtcTimes))]
    public void UtcTimesRoundTripInTheFrameworksBinaryForm(DateTime time)
    {
        var binary = BinaryDateTime.ToBinaryUtc(time);

        Assert.Equal(time.ToBinary(), binary);
        Assert.True(BinaryDateTime.TryFromBinary(binary, out var back));
        Assert.Equal((time.Ticks, DateTimeKind.Utc), (back.Ticks, back.Kind));
    }

    [Fact]
    public void AnUnspecifiedTimeIsStoredAsUtc() =>
        Assert.Equal(
            DateTime.SpecifyKind(new DateTime(2020, 1, 1), DateTimeKind.Utc).ToBinary(),
            BinaryDateTime.ToBinaryUtc(new DateTime(2020, 1, 1)));

    /// <summary>
    /// In the last row the top bit marks a local time, whose stored ticks are already the UTC
    /// instant, so it reads as UTC without any shift.
    /// </summary>
    [Theory]
    [InlineData(0L, 0L, DateTimeKind.Unspecified)]
    [InlineData(630822816000000000L, 630822816000000000L, DateTimeKind.Unspecified)]
    [InlineData(unchecked((long)0x8000_0000_0000_0000UL) | 630822816000000000L, 630822816000000000L, DateTimeKind.Utc)]
    public void OtherKindsReadAsTheirInstant(long binary, long ticks, DateTimeKind kind)
    {
        Assert.True(BinaryDateTime.TryFromBinary(binary, out var time));
        Assert.Equal((ticks, kind), (time.Ticks, time.Kind));
    }

    /// <summary>
    /// The first value sets all 62 tick bits, far above DateTime.MaxValue.Ticks; -1 adds both kind
    /// bits. Refusal is a false result, not an exception.
    /// </summary>
    [Theory]
    [InlineData(0x3FFF_FFFF_FFFF_FFFFL)]
    [InlineData(-1L)]
    public void TicksBeyondTheCalendarAreRefused(long binary) => Assert.False(BinaryDateTime.TryFromBinary(binary, out _));
}
