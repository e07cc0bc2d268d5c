/*
 * Reads DateTime afresh on each access, so successive values can step backwards.
 */
namespace LastPercent.Engine.Device;

/// <summary>The machine's clock.</summary>
public sealed class SystemClock : IClock
{
    public DateTime UtcNow => DateTime.UtcNow;

    public DateTime Now => DateTime.Now;
}
