using LastPercent.Engine;
using LastPercent.Engine.Device;

namespace LastPercent.Tests.Harness;

/// <summary>Moves the manual wall clock on by each frame's real time, at the end of the frame.</summary>
internal sealed class FrameClock(Runtime runtime, ManualClock clock) : IEndOfFrameSystem
{
    public void OnEndOfFrame() => clock.Advance(TimeSpan.FromSeconds(runtime.Time.UnscaledDeltaTime));
}
