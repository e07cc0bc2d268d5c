using LastPercent.Engine;
using LastPercent.Engine.Physics;

namespace LastPercent.Bench.Physics;

/// <summary>Counts every contact and trigger notification, as a game component that reacts to them would receive them.</summary>
internal sealed class BenchListener : Component,
    ICollisionEnterHandler, ICollisionStayHandler, ICollisionExitHandler,
    ITriggerEnterHandler, ITriggerStayHandler, ITriggerExitHandler
{
    public int Notifications { get; private set; }

    public void OnCollisionEnter(Collision collision) => Notifications++;

    public void OnCollisionStay(Collision collision) => Notifications++;

    public void OnCollisionExit(Collision collision) => Notifications++;

    public void OnTriggerEnter(Collider other) => Notifications++;

    public void OnTriggerStay(Collider other) => Notifications++;

    public void OnTriggerExit(Collider other) => Notifications++;
}
