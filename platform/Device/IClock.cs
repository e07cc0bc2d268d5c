namespace LastPercent.Engine.Device;

/// <summary>Wall-clock time, behind an interface so that tests and the headless harness can fix it.</summary>
public interface IClock
{
    /// <summary>Current time, <see cref="DateTimeKind.Utc"/>.</summary>
    DateTime UtcNow { get; }

    /// <summary>Current local time, <see cref="DateTimeKind.Local"/>.</summary>
    DateTime Now { get; }
}
