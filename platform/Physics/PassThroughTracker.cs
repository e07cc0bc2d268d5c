using Jitter2;
using Jitter2.Collision;

namespace LastPercent.Engine.Physics;

/// <summary>
/// A trigger that turns solid while it overlaps solid colliders would be stuck in them or thrown out. Instead it
/// keeps passing through exactly those colliders until it no longer overlaps each of them, and is solid against
/// everything else at once (a phone falling through a table lands on the floor below).
/// </summary>
internal sealed class PassThroughTracker
{
    private readonly World _world;
    private readonly List<Collider> _active = [];
    private readonly List<IDynamicTreeProxy> _hits = [];

    public PassThroughTracker(World world)
    {
        _world = world;
    }

    /// <summary>Whether any collider passes through another now.</summary>
    public bool Any => _active.Count > 0;

    /// <summary>Records the solid colliders that <paramref name="collider"/>, just turned solid, overlaps.</summary>
    public void Begin(Collider collider)
    {
        Forget(collider);
        if (collider.Shape is not { } shape)
        {
            return;
        }

        var box = shape.WorldBoundingBox;
        _hits.Clear();
        _world.DynamicTree.Query(_hits, in box);
        foreach (var hit in _hits)
        {
            if (hit is IColliderShape { Owner: var other }
                && !ReferenceEquals(other, collider)
                && other.Body != collider.Body
                && PairBook.CanTouch(collider, other)
                && ShapeOverlap.Test(collider, other))
            {
                collider.PassThrough.Add(other);
            }
        }

        _hits.Clear();
        if (collider.PassThrough.Count > 0)
        {
            _active.Add(collider);
        }
    }

    /// <summary>After a step: drops the colliders that no longer overlap.</summary>
    public void Update()
    {
        for (var i = _active.Count - 1; i >= 0; i--)
        {
            var collider = _active[i];
            var list = collider.PassThrough;
            for (var j = list.Count - 1; j >= 0; j--)
            {
                var other = list[j];
                if (other.World is null || other.ShapeIsTrigger || !ShapeOverlap.Test(collider, other))
                {
                    list.RemoveAt(j);
                }
            }

            if (list.Count == 0)
            {
                _active.RemoveAt(i);
            }
        }
    }

    /// <summary>Drops everything about <paramref name="collider"/>, on either side.</summary>
    public void Forget(Collider collider)
    {
        collider.PassThrough.Clear();
        for (var i = _active.Count - 1; i >= 0; i--)
        {
            var list = _active[i].PassThrough;
            list.Remove(collider);
            if (list.Count == 0)
            {
                _active.RemoveAt(i);
            }
        }
    }
}
