using LastPercent.Engine.Physics;

namespace LastPercent.Bench.Physics;

/// <summary>Also counts stays: every touching pair is delivered every step, work bare Jitter2 does not have.</summary>
internal sealed class StayListener : BenchListener, ICollisionStayHandler, ITriggerStayHandler
{
    public void OnCollisionStay(Collision collision) => Notifications++;

    public void OnTriggerStay(Collider other) => Notifications++;
}
