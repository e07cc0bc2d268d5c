using Jitter2.Collision;
using Jitter2.LinearMath;

namespace LastPercent.Engine.Physics;

/// <summary>
/// A tree of the world's trigger colliders alone, so that a moving solid collider finds the triggers it may have
/// entered with one small query, and a trigger nothing moves near costs nothing. Entries are updated by hand when
/// a trigger moves or changes shape; the tree keeps no pairs of its own.
/// </summary>
internal sealed class TriggerIndex
{
    private readonly DynamicTree _tree = new(static (_, _) => false);
    private readonly List<IDynamicTreeProxy> _hits = [];

    /// <summary>Grows whenever an entry is added, moved, reshaped or removed: lists of nearby triggers made before are stale.</summary>
    public int Version { get; private set; } = 1;

    /// <summary>The triggers in the index: with none, a moving solid collider has nothing to look up.</summary>
    public int Count { get; private set; }

    /// <summary>Adds, refreshes or removes the collider's entry to match whether it is a trigger in the engine now.</summary>
    public void Sync(Collider collider)
    {
        var wanted = collider.ShapeIsTrigger && collider.Shape is not null;
        if (collider.TriggerProxy is { } proxy)
        {
            if (wanted)
            {
                _tree.Update(proxy);
            }
            else
            {
                _tree.RemoveProxy(proxy);
                collider.TriggerProxy = null;
                Count--;
            }

            Version++;
        }
        else if (wanted)
        {
            proxy = new TriggerProxy(collider);
            collider.TriggerProxy = proxy;
            _tree.AddProxy(proxy, active: false);
            Count++;
            Version++;
        }
    }

    public void Remove(Collider collider)
    {
        if (collider.TriggerProxy is { } proxy)
        {
            _tree.RemoveProxy(proxy);
            collider.TriggerProxy = null;
            Count--;
            Version++;
        }
    }

    /// <summary>Refreshes the entry of a trigger that moved.</summary>
    public void Moved(Collider collider)
    {
        if (collider.TriggerProxy is { } proxy)
        {
            _tree.Update(proxy);
            Version++;
        }
    }

    /// <summary>The triggers whose boxes may overlap <paramref name="box"/>; valid until the next query.</summary>
    public List<IDynamicTreeProxy> Query(in JBoundingBox box)
    {
        _hits.Clear();
        var sink = new ProxySink(_hits);
        _tree.Query(ref sink, in box);
        return _hits;
    }
}
