namespace LastPercent.Engine.Physics;

/// <summary>
/// Which physics notifications the components of one object handle, worked out again only when its components
/// change, so that delivery and the stay bookkeeping never test every component for every event.
/// </summary>
internal struct ListenerCache
{
    private int _version;
    private int _mask;
    private bool _known;

    public static int Bit(PhysicsEventKind kind) => 1 << (int)kind;

    public bool Handles(GameObject gameObject, PhysicsEventKind kind) => (Mask(gameObject) & Bit(kind)) != 0;

    public int Mask(GameObject gameObject)
    {
        var version = gameObject.ComponentsVersion;
        if (!_known || _version != version)
        {
            _mask = Compute(gameObject);
            _version = version;
            _known = true;
        }

        return _mask;
    }

    private static int Compute(GameObject gameObject)
    {
        var mask = 0;
        var components = gameObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var component = components[i];
            mask |= component is ICollisionEnterHandler ? Bit(PhysicsEventKind.CollisionEnter) : 0;
            mask |= component is ICollisionStayHandler ? Bit(PhysicsEventKind.CollisionStay) : 0;
            mask |= component is ICollisionExitHandler ? Bit(PhysicsEventKind.CollisionExit) : 0;
            mask |= component is ITriggerEnterHandler ? Bit(PhysicsEventKind.TriggerEnter) : 0;
            mask |= component is ITriggerStayHandler ? Bit(PhysicsEventKind.TriggerStay) : 0;
            mask |= component is ITriggerExitHandler ? Bit(PhysicsEventKind.TriggerExit) : 0;
        }

        return mask;
    }
}
