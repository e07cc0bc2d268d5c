/*
 * Collects destroy requests and carries them out in batches, so that objects stay usable until
 * Apply runs. Delayed requests wait in their own list until PromoteDue moves them to the immediate
 * one, so it has to run before Apply for them to go in the same frame. The hooks themselves run in
 * the lifecycle manager.
 */
namespace LastPercent.Engine;

/// <summary>Destroy requests of one runtime, applied at the end of the frame they were made in (or after a delay).</summary>
internal sealed class DestroyQueue
{
    private readonly LifecycleManager _lifecycle;
    private readonly GameTime _time;
    private readonly List<GameObject> _objects = [];
    private readonly List<Component> _components = [];
    private readonly List<(GameObject Target, double Due)> _delayed = [];

    public DestroyQueue(LifecycleManager lifecycle, GameTime time)
    {
        _lifecycle = lifecycle;
        _time = time;
    }

    public void Add(GameObject target, float delaySeconds)
    {
        if (delaySeconds > 0f)
        {
            // The target is not flagged yet, so an immediate request can still overtake this one;
            // PromoteDue then drops it if the object is gone.
            _delayed.Add((target, _time.ScaledTime + delaySeconds));
            return;
        }

        if (!target.IsBeingDestroyed)
        {
            target.IsBeingDestroyed = true;
            _objects.Add(target);
        }
    }

    public void Add(Component target)
    {
        if (!_components.Contains(target))
        {
            _components.Add(target);
        }
    }

    /// <summary>Turns delayed requests whose time has come into requests of this frame.</summary>
    public void PromoteDue()
    {
        if (_delayed.Count == 0)
        {
            return;
        }

        var now = _time.ScaledTime;
        // Walking backwards keeps the remaining indexes valid after RemoveAt.
        for (var i = _delayed.Count - 1; i >= 0; i--)
        {
            if (_delayed[i].Due <= now + 1e-6)
            {
                var target = _delayed[i].Target;
                _delayed.RemoveAt(i);
                if (!target.IsDestroyed)
                {
                    Add(target, 0f);
                }
            }
        }
    }

    public void Apply()
    {
        // Destroy hooks may destroy more: keep going until nothing is left.
        while (_objects.Count > 0 || _components.Count > 0)
        {
            // Count is read again on each turn, so components that a hook adds during this loop
            // are handled before the list is cleared.
            for (var i = 0; i < _components.Count; i++)
            {
                var component = _components[i];
                if (!component.IsDestroyed && !component.GameObject.IsDestroyed)
                {
                    _lifecycle.DestroyComponentNow(component);
                }
            }

            _components.Clear();
            // Components queued by these hooks land in the list already cleared above, and the
            // outer loop picks them up.
            for (var i = 0; i < _objects.Count; i++)
            {
                _lifecycle.DestroyObjectNow(_objects[i]);
            }

            _objects.Clear();
        }
    }
}
