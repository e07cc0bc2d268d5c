using LastPercent.Engine;
using LastPercent.Engine.Physics;

namespace LastPercent.Bench.Physics;

/// <summary>Counts enters and exits of contacts and triggers, as game components (coins, zones, the charger) listen to them.</summary>
internal class BenchListener : Component,
    ICollisionEnterHandler, ICollisionExitHandler, ITriggerEnterHandler, ITriggerExitHandler
{
    public int Notifications { get; protected set; }

    public void OnCollisionEnter(Collision collision) => Notifications++;

    public void OnCollisionExit(Collision collision) => Notifications++;

    public void OnTriggerEnter(Collider other) => Notifications++;

    public void OnTriggerExit(Collider other) => Notifications++;
}
