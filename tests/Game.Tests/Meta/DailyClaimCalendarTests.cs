/*
 * Checks when the daily reward may be claimed again and how many seconds remain until then. A test
 * builds a calendar on in-memory preferences and a manual clock, records a claim, moves the clock
 * and asks again. The answer depends on the local date alone, and the calendar reads the clock at
 * the time of each question. The store keeps the claim in two forms, a whole date and a day of the
 * year, and the last tests cover what happens when just the second one is usable.
 */
using System.Globalization;
using LastPercent.Engine.Device;
using LastPercent.Engine.Storage;
using LastPercent.Game.Meta.Daily;

namespace LastPercent.Game.Tests.Meta;

public sealed class DailyClaimCalendarTests
{
    /// <summary>
    /// 1 March 2024 and 2 March 2023 are both day 61 of their year, and 10 January is day 10 in
    /// both years, so these cases tell a comparison of whole dates from one of day numbers. A date
    /// before the claim stays closed.
    /// </summary>
    [Theory]
    [InlineData("2024-03-01 18:00:00", "2024-03-01 23:59:59", false)]
    [InlineData("2024-03-01 18:00:00", "2024-03-02 00:00:00", true)]
    [InlineData("2024-03-01 00:00:00", "2024-03-02 23:59:59", true)]
    [InlineData("2024-03-01 18:00:00", "2024-02-29 18:00:00", false)]
    [InlineData("2024-03-01 18:00:00", "2023-03-02 18:00:00", false)]
    [InlineData("2024-01-10 09:00:00", "2025-01-10 09:00:00", true)]
    [InlineData("2024-12-31 09:00:00", "2025-12-31 09:00:00", true)]
    [InlineData("2024-03-01 18:00:00", "2024-03-15 08:00:00", true)]
    public void AClaimOpensAgainOnlyOnALaterLocalDate(string claimedAt, string reopenedAt, bool canClaim)
    {
        var (calendar, clock) = Calendar(claimedAt);
        Assert.True(calendar.CanClaim);
        calendar.RecordClaim();

        clock.Set(Local(reopenedAt));

        Assert.Equal(canClaim, calendar.CanClaim);
    }

    /// <summary>
    /// Part of a second counts as a whole one: at 12:30:15.75 there are 41384.25 seconds left,
    /// which gives 41385.
    /// </summary>
    [Theory]
    [InlineData("2024-03-01 18:00:00", 6 * 3600)]
    [InlineData("2024-03-01 00:00:00", 86400)]
    [InlineData("2024-03-01 23:59:59", 1)]
    [InlineData("2024-03-01 12:30:15.75", 41385)]
    public void AfterAClaimTheCountdownRunsToLocalMidnight(string claimedAt, int seconds)
    {
        var (calendar, _) = Calendar(claimedAt);
        calendar.RecordClaim();

        Assert.Equal(seconds, calendar.SecondsUntilNextClaim());
    }

    [Fact]
    public void TheCountdownIsRecomputedFromTheClockAndCoversAClockTurnedBack()
    {
        var (calendar, clock) = Calendar("2024-03-01 18:00:00");
        // Before a claim there is nothing to wait for, so the countdown is 0.
        Assert.Equal(0, calendar.SecondsUntilNextClaim());
        calendar.RecordClaim();

        clock.Set(Local("2024-03-01 20:00:00"));
        Assert.Equal(4 * 3600, calendar.SecondsUntilNextClaim());

        // The next claim stays fixed at midnight starting 2 March, so from 18:00 on 29 February it
        // is 6 hours plus a full day away.
        clock.Set(Local("2024-02-29 18:00:00"));
        Assert.Equal(86400 + 6 * 3600, calendar.SecondsUntilNextClaim());

        // One second past midnight the result stays at 0 instead of going negative.
        clock.Set(Local("2024-03-02 00:00:01"));
        Assert.Equal(0, calendar.SecondsUntilNextClaim());
    }

    [Fact]
    public void TheDayTurnsAtLocalMidnightNotAtUtcMidnight()
    {
        // Three hours ahead of UTC: 23:30 local is 20:30 UTC, and 00:30 local the next day is still the same UTC day.
        var clock = new ManualClock(new DateTime(2024, 3, 1, 20, 30, 0, DateTimeKind.Utc), TimeSpan.FromHours(3));
        var calendar = new DailyClaimCalendar(new MemoryPreferences(), clock);
        calendar.RecordClaim();
        Assert.Equal(1800, calendar.SecondsUntilNextClaim());

        clock.Advance(TimeSpan.FromHours(1));

        Assert.True(calendar.CanClaim);
    }

    [Fact]
    public void TheClaimIsStoredAsTheDayOfTheYearAndAsTheWholeDate()
    {
        var preferences = new MemoryPreferences();
        var clock = new ManualClock(Local("2024-02-10 10:00:00"));
        new DailyClaimCalendar(preferences, clock).RecordClaim();

        // 10 February is 31 + 10 = 41.
        Assert.Equal(41, preferences.GetInt(DailyClaimCalendar.LAST_DAY_KEY));
        Assert.Equal(new DateOnly(2024, 2, 10).DayNumber, preferences.GetInt(DailyClaimCalendar.LAST_DATE_KEY));
    }

    /// <summary>
    /// 1 March 2024 is day 61, so a stored 61 blocks it. A stored 0 means no claim, and
    /// neighbouring or impossible days such as 62 or 400 leave the offer open.
    /// </summary>
    [Theory]
    [InlineData(0, "2024-03-01", true)]
    [InlineData(61, "2024-03-01", false)]
    [InlineData(60, "2024-03-01", true)]
    [InlineData(62, "2024-03-01", true)]
    [InlineData(366, "2024-03-01", true)]
    [InlineData(400, "2024-03-01", true)]
    public void AStoreWithOnlyTheDayOfTheYearBlocksThatDayAlone(int storedDay, string today, bool canClaim)
    {
        var preferences = new MemoryPreferences();
        preferences.SetInt(DailyClaimCalendar.LAST_DAY_KEY, storedDay);
        var calendar = new DailyClaimCalendar(preferences, new ManualClock(Local(today + " 12:00:00")));

        Assert.Equal(canClaim, calendar.CanClaim);
    }

    [Fact]
    public void AnUnreadableStoredDateFallsBackToTheDayOfTheYear()
    {
        var preferences = new MemoryPreferences();
        // int.MaxValue lies far beyond the largest day number a DateOnly can hold, so no date can
        // be made from it.
        preferences.SetInt(DailyClaimCalendar.LAST_DATE_KEY, int.MaxValue);
        preferences.SetInt(DailyClaimCalendar.LAST_DAY_KEY, 61);
        var calendar = new DailyClaimCalendar(preferences, new ManualClock(Local("2024-03-01 12:00:00")));

        Assert.False(calendar.CanClaim);
        Assert.Equal(new DateOnly(2024, 3, 1), calendar.LastClaimDate);
    }

    /// <summary>
    /// The clock is returned with the calendar so that a test can move the time the calendar reads.
    /// </summary>
    private static (DailyClaimCalendar Calendar, ManualClock Clock) Calendar(string now)
    {
        var clock = new ManualClock(Local(now));
        return (new DailyClaimCalendar(new MemoryPreferences(), clock), clock);
    }

    // The manual clock's local time is UTC plus its offset (none here), so a local time reads as UTC.
    private static DateTime Local(string text) =>
        DateTime.SpecifyKind(DateTime.Parse(text, CultureInfo.InvariantCulture), DateTimeKind.Utc);
}
