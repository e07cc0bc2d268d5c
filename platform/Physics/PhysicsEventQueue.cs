using System.Numerics;

namespace LastPercent.Engine.Physics;

/// <summary>
/// Holds the contact and trigger notifications of a step and delivers them afterwards, on the main thread, to
/// every component of both sides that listens. Each side's collider and rigid body know which notifications their
/// objects' components handle, so an object that handles none is not looked at. Handlers may change the world; what they cause (exits of a
/// collider they disable, for instance) is queued behind and delivered in the same pass.
/// </summary>
internal sealed class PhysicsEventQueue
{
    private readonly Runtime _runtime;
    private readonly List<PhysicsEvent> _events = [];
    private bool _dispatching;

    public PhysicsEventQueue(Runtime runtime)
    {
        _runtime = runtime;
    }

    public int Count => _events.Count;

    public void Enqueue(in PhysicsEvent physicsEvent) => _events.Add(physicsEvent);

    public void Clear() => _events.Clear();

    /// <summary>Whether any object that would receive a notification of <paramref name="kind"/> about the pair handles it.</summary>
    public static bool Listens(PhysicsPair pair, PhysicsEventKind kind) => SideListens(pair.A, kind) || SideListens(pair.B, kind);

    private static bool SideListens(Collider collider, PhysicsEventKind kind) =>
        collider.Handles(kind) || (collider.AttachedBody is { } body && body.GameObject != collider.GameObject && body.Handles(kind));

    public void Dispatch()
    {
        if (_dispatching || _events.Count == 0)
        {
            return;
        }

        _dispatching = true;
        try
        {
            // The list may grow while handlers run; read its count each time round.
            for (var i = 0; i < _events.Count; i++)
            {
                Deliver(_events[i]);
            }
        }
        finally
        {
            _events.Clear();
            _dispatching = false;
        }
    }

    private void Deliver(in PhysicsEvent e)
    {
        var relative = e.VelocityB - e.VelocityA;
        DeliverTo(e.Kind, e.A, e.BodyA, e.B, e.BodyB, e.Point, -e.NormalAToB, relative);
        DeliverTo(e.Kind, e.B, e.BodyB, e.A, e.BodyA, e.Point, e.NormalAToB, -relative);
    }

    private void DeliverTo(PhysicsEventKind kind, Collider receiver, Rigidbody? receiverBody, Collider other, Rigidbody? otherBody, Vector3 point, Vector3 normal, Vector3 relativeVelocity)
    {
        var collision = new Collision(receiver, other, otherBody, point, normal, relativeVelocity);
        var own = receiver.GameObject;
        if (receiver.Handles(kind))
        {
            Notify(own, kind, collision);
        }

        // Asked after the first delivery: a handler there may have added a listener to the body's object.
        if (receiverBody is not null && receiverBody.GameObject != own && receiverBody.Handles(kind))
        {
            Notify(receiverBody.GameObject, kind, collision);
        }
    }

    private void Notify(GameObject target, PhysicsEventKind kind, in Collision collision)
    {
        if (target.IsDestroyed || !target.ActiveInHierarchy)
        {
            return;
        }

        var components = target.Components;
        for (var i = 0; i < components.Count; i++)
        {
            // Most components of an object handle nothing: they are passed over before a running scope is entered.
            var component = components[i];
            if (component.IsDestroyed || !Handles(component, kind))
            {
                continue;
            }

            try
            {
                using var running = _runtime.EnterComponent(component);
                Invoke(component, kind, collision);
            }
            catch (Exception ex)
            {
                _runtime.ReportException(component, HookName(kind), ex);
            }
        }
    }

    private static bool Handles(Component component, PhysicsEventKind kind) => kind switch
    {
        PhysicsEventKind.CollisionEnter => component is ICollisionEnterHandler,
        PhysicsEventKind.CollisionStay => component is ICollisionStayHandler,
        PhysicsEventKind.CollisionExit => component is ICollisionExitHandler,
        PhysicsEventKind.TriggerEnter => component is ITriggerEnterHandler,
        PhysicsEventKind.TriggerStay => component is ITriggerStayHandler,
        _ => component is ITriggerExitHandler,
    };

    private static void Invoke(Component component, PhysicsEventKind kind, in Collision collision)
    {
        switch (kind)
        {
            case PhysicsEventKind.CollisionEnter when component is ICollisionEnterHandler handler:
                handler.OnCollisionEnter(collision);
                break;
            case PhysicsEventKind.CollisionStay when component is ICollisionStayHandler handler:
                handler.OnCollisionStay(collision);
                break;
            case PhysicsEventKind.CollisionExit when component is ICollisionExitHandler handler:
                handler.OnCollisionExit(collision);
                break;
            case PhysicsEventKind.TriggerEnter when component is ITriggerEnterHandler handler:
                handler.OnTriggerEnter(collision.Collider);
                break;
            case PhysicsEventKind.TriggerStay when component is ITriggerStayHandler handler:
                handler.OnTriggerStay(collision.Collider);
                break;
            case PhysicsEventKind.TriggerExit when component is ITriggerExitHandler handler:
                handler.OnTriggerExit(collision.Collider);
                break;
        }
    }

    private static string HookName(PhysicsEventKind kind) => kind switch
    {
        PhysicsEventKind.CollisionEnter => nameof(ICollisionEnterHandler.OnCollisionEnter),
        PhysicsEventKind.CollisionStay => nameof(ICollisionStayHandler.OnCollisionStay),
        PhysicsEventKind.CollisionExit => nameof(ICollisionExitHandler.OnCollisionExit),
        PhysicsEventKind.TriggerEnter => nameof(ITriggerEnterHandler.OnTriggerEnter),
        PhysicsEventKind.TriggerStay => nameof(ITriggerStayHandler.OnTriggerStay),
        _ => nameof(ITriggerExitHandler.OnTriggerExit),
    };
}
