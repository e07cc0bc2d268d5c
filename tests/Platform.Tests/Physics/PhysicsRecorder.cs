/*
 * Keeps a list of the contact and trigger notifications an object receives, so that tests can
 * count them after stepping. All handlers append to the same list, in order of arrival, and the
 * Count methods filter it by kind and name.
 */
using LastPercent.Engine.Physics;

namespace LastPercent.Engine.Tests.Physics;

/// <summary>Records every contact and trigger notification its object receives.</summary>
internal sealed class PhysicsRecorder : Component,
    ICollisionEnterHandler, ICollisionStayHandler, ICollisionExitHandler,
    ITriggerEnterHandler, ITriggerStayHandler, ITriggerExitHandler
{
    /// <summary>
    /// Holds names rather than references, so entries stay readable after the other object is
    /// destroyed. Objects that share a name can't be told apart.
    /// </summary>
    public List<(string Kind, string Other)> Events { get; } = [];

    /// <summary>
    /// Overwritten by every enter, stay and exit; trigger notifications leave it alone.
    /// </summary>
    public Collision LastCollision { get; private set; }

    /// <summary>Runs inside the enter notification, to test what handlers may do.</summary>
    public Action<Collision>? OnEnter { get; set; }

    public int Count(string kind) => Events.Count(e => e.Kind == kind);

    public int Count(string kind, string other) => Events.Count(e => e.Kind == kind && e.Other == other);

    public void OnCollisionEnter(Collision collision)
    {
        // Recording comes first, so the event is kept even if OnEnter throws or destroys the other
        // object.
        Record("CollisionEnter", collision);
        OnEnter?.Invoke(collision);
    }

    public void OnCollisionStay(Collision collision) => Record("CollisionStay", collision);

    public void OnCollisionExit(Collision collision) => Record("CollisionExit", collision);

    public void OnTriggerEnter(Collider other) => Events.Add(("TriggerEnter", other.GameObject.Name));

    public void OnTriggerStay(Collider other) => Events.Add(("TriggerStay", other.GameObject.Name));

    public void OnTriggerExit(Collider other) => Events.Add(("TriggerExit", other.GameObject.Name));

    private void Record(string kind, Collision collision)
    {
        LastCollision = collision;
        Events.Add((kind, collision.Collider.GameObject.Name));
    }
}
