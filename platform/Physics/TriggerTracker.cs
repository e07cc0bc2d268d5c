using Jitter2;
using Jitter2.Collision;

namespace LastPercent.Engine.Physics;

/// <summary>
/// Finds what each trigger overlaps after a step (tree query, then an exact test) and turns the changes into
/// enter, stay and exit notifications. Sleeping and static colliders are seen too. As in the engines our level
/// data was made for, a pair reports only when at least one of the two colliders has a rigid body.
/// </summary>
internal sealed class TriggerTracker
{
    private readonly World _world;
    private readonly PairBook _pairs;
    private readonly PhysicsEventQueue _events;
    private readonly List<IDynamicTreeProxy> _hits = [];

    public TriggerTracker(World world, PairBook pairs, PhysicsEventQueue events)
    {
        _world = world;
        _pairs = pairs;
        _events = events;
    }

    public void Collect(List<Collider> triggers, int stamp)
    {
        for (var i = 0; i < triggers.Count; i++)
        {
            Query(triggers[i], stamp);
        }

        for (var i = 0; i < triggers.Count; i++)
        {
            var pairs = triggers[i].TriggerPairs;
            for (var j = pairs.Count - 1; j >= 0; j--)
            {
                if (j < pairs.Count && pairs[j].Stamp != stamp)
                {
                    _pairs.EndTrigger(pairs[j]);
                }
            }
        }
    }

    private void Query(Collider trigger, int stamp)
    {
        if (trigger.Shape is not { } shape)
        {
            return;
        }

        var box = shape.WorldBoundingBox;
        _hits.Clear();
        _world.DynamicTree.Query(_hits, in box);
        for (var i = 0; i < _hits.Count; i++)
        {
            if (_hits[i] is not IColliderShape owned)
            {
                continue;
            }

            var other = owned.Owner;
            if (ReferenceEquals(other, trigger) || other.Body == trigger.Body || (trigger.AttachedBody is null && other.AttachedBody is null))
            {
                continue;
            }

            var pair = PairBook.FindTrigger(trigger, other);
            if ((pair is not null && pair.Stamp == stamp) || !ShapeOverlap.Test(trigger, other))
            {
                continue;
            }

            PhysicsEventKind kind;
            if (pair is null)
            {
                pair = _pairs.BeginTrigger(trigger, other, stamp);
                kind = PhysicsEventKind.TriggerEnter;
            }
            else
            {
                pair.Stamp = stamp;
                kind = PhysicsEventKind.TriggerStay;
            }

            _events.Enqueue(new PhysicsEvent(kind, pair, PairBook.VelocityOf(pair.A), PairBook.VelocityOf(pair.B)));
        }

        _hits.Clear();
    }
}
