using LastPercent.Engine.Device;
using LastPercent.Engine.Storage;

namespace LastPercent.Game.Meta.Daily;

/// <summary>
/// The once-a-day rule of the free-coins offer, on the device's local calendar. The last claim's whole date is kept,
/// so a claim opens again only on a later date: the same day of the next year is a new day, and a clock turned back
/// opens nothing until it passes the last claim again. The day of the year is still written under
/// <see cref="LAST_DAY_KEY"/> for stores that read it; a store holding only that key counts its claim as made on the
/// latest such day up to today.
/// </summary>
public sealed class DailyClaimCalendar
{
    public const string LAST_DAY_KEY = "GetMoneyByAdLustDay";
    public const string LAST_DATE_KEY = "GetMoneyByAdLastClaimDate";

    private const int SECONDS_PER_DAY = 86400;

    // How far back a day-of-year-only record is looked for: day 366 needs a leap year, at most eight years back.
    private const int LEGACY_YEARS_BACK = 8;

    private readonly IPreferences _preferences;
    private readonly IClock _clock;

    public DailyClaimCalendar(IPreferences preferences, IClock clock)
    {
        ArgumentNullException.ThrowIfNull(preferences);
        ArgumentNullException.ThrowIfNull(clock);
        _preferences = preferences;
        _clock = clock;
    }

    /// <summary>Today on the device's local calendar.</summary>
    public DateOnly Today => DateOnly.FromDateTime(_clock.Now);

    /// <summary>The local date of the last claim; null before the first.</summary>
    public DateOnly? LastClaimDate
    {
        get
        {
            if (_preferences.HasKey(LAST_DATE_KEY))
            {
                var dayNumber = _preferences.GetInt(LAST_DATE_KEY);
                if (dayNumber >= DateOnly.MinValue.DayNumber && dayNumber <= DateOnly.MaxValue.DayNumber)
                {
                    return DateOnly.FromDayNumber(dayNumber);
                }
            }

            return LegacyClaimDate(_preferences.GetInt(LAST_DAY_KEY), Today);
        }
    }

    /// <summary>True when no claim was made today or later.</summary>
    public bool CanClaim => LastClaimDate is not { } last || Today > last;

    public void RecordClaim()
    {
        var today = Today;
        _preferences.SetInt(LAST_DAY_KEY, today.DayOfYear);
        _preferences.SetInt(LAST_DATE_KEY, today.DayNumber);
    }

    /// <summary>
    /// Whole seconds until the offer opens: until local midnight after a claim today (86400 minus the whole seconds
    /// since midnight), longer while the clock stands before the last claim's date; 0 while a claim is open.
    /// </summary>
    public int SecondsUntilNextClaim()
    {
        if (LastClaimDate is not { } last)
        {
            return 0;
        }

        var now = _clock.Now;
        var today = DateOnly.FromDateTime(now);
        if (today > last)
        {
            return 0;
        }

        var daysAhead = (long)last.DayNumber + 1 - today.DayNumber;
        var sinceMidnight = (long)now.TimeOfDay.TotalSeconds;
        return (int)Math.Min(daysAhead * SECONDS_PER_DAY - sinceMidnight, int.MaxValue);
    }

    private static DateOnly? LegacyClaimDate(int dayOfYear, DateOnly today)
    {
        if (dayOfYear is < 1 or > 366)
        {
            return null;
        }

        for (var year = today.Year; year > today.Year - LEGACY_YEARS_BACK && year >= DateOnly.MinValue.Year; year--)
        {
            if (dayOfYear <= (DateTime.IsLeapYear(year) ? 366 : 365))
            {
                var date = new DateOnly(year, 1, 1).AddDays(dayOfYear - 1);
                if (date <= today)
                {
                    return date;
                }
            }
        }

        return null;
    }
}
