/*
 * Checks that ManualClock keeps a UTC time and derives local time from a fixed offset, through
 * construction, advancing and setting, and that it refuses bad arguments.
 */
using LastPercent.Engine.Device;

namespace LastPercent.Engine.Tests.Device;

public sealed class ManualClockTests
{
    [Fact]
    public void LocalTimeIsUtcPlusTheOffset()
    {
        var start = new DateTime(2025, 3, 30, 23, 30, 0, DateTimeKind.Utc);
        var clock = new ManualClock(start, TimeSpan.FromHours(2));

        Assert.Equal(start, clock.UtcNow);
        Assert.Equal(DateTimeKind.Utc, clock.UtcNow.Kind);
        // 23:30 plus two hours crosses midnight into the 31st. DateTime equality ignores Kind, so
        // Kind is asserted separately.
        Assert.Equal(new DateTime(2025, 3, 31, 1, 30, 0), clock.Now);
        Assert.Equal(DateTimeKind.Local, clock.Now.Kind);

        clock.Advance(TimeSpan.FromMinutes(45));
        Assert.Equal(start.AddMinutes(45), clock.UtcNow);

        clock.Set(new DateTime(2024, 1, 1, 0, 0, 0, DateTimeKind.Utc));
        // Set replaces the UTC time but keeps the offset, so midnight UTC reads as 02:00.
        Assert.Equal(new DateTime(2024, 1, 1, 2, 0, 0), clock.Now);
    }

    [Fact]
    public void LocalStartTimesAndOddOffsetsAreRefused()
    {
        Assert.Throws<ArgumentException>(() => new ManualClock(new DateTime(2025, 1, 1, 0, 0, 0, DateTimeKind.Local)));
        Assert.Throws<ArgumentOutOfRangeException>(() => new ManualClock(DateTime.UnixEpoch, TimeSpan.FromHours(15)));
    }
}
