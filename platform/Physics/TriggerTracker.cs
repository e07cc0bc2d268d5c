using Jitter2;
using Jitter2.Collision;
using Jitter2.LinearMath;

namespace LastPercent.Engine.Physics;

/// <summary>
/// Turns trigger overlaps into enter, stay and exit notifications after each step, at a cost that follows what
/// moved. A pair whose two sides did not move keeps overlapping, so only the pairs of colliders that moved are
/// tested again, and stays are produced only for the pairs someone listens to. New overlaps can only come from what
/// moved: a moving solid collider looks them up in the index of triggers, a moving trigger in the engine's tree
/// (which also holds sleeping and static colliders). As in the engines our level data was made for, a pair reports
/// only when at least one of the two colliders has a rigid body.
/// </summary>
internal sealed class TriggerTracker
{
    private const float MIN_NEAR_MARGIN = 0.05f;

    private readonly World _world;
    private readonly PairBook _pairs;
    private readonly PhysicsEventQueue _events;
    private readonly TriggerIndex _index;
    private readonly List<IDynamicTreeProxy> _hits = [];
    private readonly List<PhysicsPair> _leaving = [];
    private int _seenEpoch;

    public TriggerTracker(World world, PairBook pairs, PhysicsEventQueue events, TriggerIndex index)
    {
        _world = world;
        _pairs = pairs;
        _events = events;
        _index = index;
    }

    /// <param name="bodies">The bodies the step visited; those whose <see cref="Rigidbody.MovedStamp"/> is this step moved.</param>
    /// <param name="moved">Colliders that moved or changed outside the engine since the last step.</param>
    /// <param name="stamp">This step.</param>
    /// <param name="listenerEpoch">Changes when who listens may have changed.</param>
    public void Collect(List<Rigidbody> bodies, List<Collider> moved, int stamp, int listenerEpoch)
    {
        if (_index.Count == 0 && _pairs.TriggerPairs.Count == 0)
        {
            // A world without triggers has no overlaps to find or end.
            return;
        }

        MarkMoved(bodies, moved, stamp);
        RefreshHeard(listenerEpoch);
        for (var i = 0; i < bodies.Count; i++)
        {
            if (bodies[i].MovedStamp == stamp)
            {
                var colliders = bodies[i].Colliders;
                for (var j = 0; j < colliders.Count; j++)
                {
                    Retest(colliders[j], stamp);
                    FindNew(colliders[j], stamp);
                }
            }
        }

        for (var i = 0; i < moved.Count; i++)
        {
            if (moved[i].World is not null)
            {
                Retest(moved[i], stamp);
                FindNew(moved[i], stamp);
            }
        }

        var heard = _pairs.HeardTriggerPairs;
        for (var i = 0; i < heard.Count; i++)
        {
            var pair = heard[i];
            if (pair.BeganStamp != stamp && (pair.TestStamp != stamp || pair.Overlapping))
            {
                _events.Enqueue(PhysicsEvent.Trigger(PhysicsEventKind.TriggerStay, pair));
            }
        }

        for (var i = 0; i < _leaving.Count; i++)
        {
            _pairs.EndTrigger(_leaving[i]);
        }

        _leaving.Clear();
    }

    private void MarkMoved(List<Rigidbody> bodies, List<Collider> moved, int stamp)
    {
        for (var i = 0; i < bodies.Count; i++)
        {
            var body = bodies[i];
            if (body.MovedStamp != stamp)
            {
                continue;
            }

            var colliders = body.Colliders;
            for (var j = 0; j < colliders.Count; j++)
            {
                var collider = colliders[j];
                collider.MovedStamp = stamp;
                if (collider.ShapeIsTrigger)
                {
                    _index.Moved(collider);
                }
            }
        }

        for (var i = 0; i < moved.Count; i++)
        {
            moved[i].MovedStamp = stamp;
            _index.Sync(moved[i]);
        }
    }

    /// <summary>Sorts the pairs again into heard and unheard when who listens may have changed.</summary>
    private void RefreshHeard(int listenerEpoch)
    {
        if (listenerEpoch == _seenEpoch)
        {
            return;
        }

        _seenEpoch = listenerEpoch;
        var all = _pairs.TriggerPairs;
        for (var i = 0; i < all.Count; i++)
        {
            _pairs.SetHeard(all[i], PhysicsEventQueue.Listens(all[i], PhysicsEventKind.TriggerStay));
        }
    }

    /// <summary>
    /// Tests the pairs of a collider that moved again; those that no longer overlap end after the new ones are found.
    /// Its partners are marked, so that looking for new pairs of the collider passes over them at once.
    /// </summary>
    private void Retest(Collider collider, int stamp)
    {
        var pairs = collider.TriggerPairs;
        for (var i = 0; i < pairs.Count; i++)
        {
            var pair = pairs[i];
            var partner = pair.Other(collider);
            partner.PartnerMark = collider;
            partner.PartnerMarkStamp = stamp;
            if (pair.TestStamp == stamp)
            {
                continue;
            }

            pair.TestStamp = stamp;
            if (pair.Slack.Sphere is { } sphere && pair.Slack.Covers(pair.Other(sphere)))
            {
                continue;
            }

            pair.Overlapping = ShapeOverlap.Test(pair.A, pair.B);
            if (pair.Overlapping)
            {
                pair.Slack = SlackOf(pair, stamp);
            }
            else
            {
                _leaving.Add(pair);
            }
        }
    }

    private void FindNew(Collider collider, int stamp)
    {
        if (collider.Shape is not { } shape)
        {
            return;
        }

        var box = shape.WorldBoundingBox;
        if (collider.ShapeIsTrigger)
        {
            // A trigger may overlap anything, solid or trigger, awake, asleep or static.
            _hits.Clear();
            var sink = new ProxySink(_hits);
            _world.DynamicTree.Query(ref sink, in box);
            for (var i = 0; i < _hits.Count; i++)
            {
                if (ShapeOwners.Of(_hits[i]) is { } owner)
                {
                    Consider(collider, owner, stamp, collider);
                }
            }

            _hits.Clear();
            return;
        }

        var near = collider.NearTriggers;
        var slacks = collider.NearSlacks;
        if (collider.NearVersion != _index.Version || !Contains(collider.NearBox, box))
        {
            var fat = Widen(box);
            var triggers = _index.Query(in fat);
            near.Clear();
            slacks.Clear();
            for (var i = 0; i < triggers.Count; i++)
            {
                near.Add(((TriggerProxy)triggers[i]).Owner);
                slacks.Add(default);
            }

            collider.NearBox = fat;
            collider.NearVersion = _index.Version;
        }

        for (var i = 0; i < near.Count; i++)
        {
            var trigger = near[i];
            if (slacks[i].Covers(trigger))
            {
                continue;
            }

            // Apart and far enough for a while: not tested again until the slack runs out.
            slacks[i] = Consider(trigger, collider, stamp, collider) ? default : ShapeOverlap.SlackOf(collider, trigger, stamp);
        }
    }

    /// <summary>The slack of the pair's sphere: the side that moved in this step, else either sphere.</summary>
    private static SphereSlack SlackOf(PhysicsPair pair, int stamp)
    {
        var first = pair.B.MovedStamp == stamp && pair.A.MovedStamp != stamp ? pair.B : pair.A;
        var slack = ShapeOverlap.SlackOf(first, pair.Other(first), stamp);
        return slack.Sphere is null ? ShapeOverlap.SlackOf(pair.Other(first), first, stamp) : slack;
    }

    /// <summary>The box grown by a quarter of its largest side (at least <see cref="MIN_NEAR_MARGIN"/>) on every side.</summary>
    private static JBoundingBox Widen(in JBoundingBox box)
    {
        var size = box.Max - box.Min;
        var margin = MathF.Max(MIN_NEAR_MARGIN, 0.25f * MathF.Max(size.X, MathF.Max(size.Y, size.Z)));
        var grow = new JVector(margin, margin, margin);
        return new JBoundingBox(box.Min - grow, box.Max + grow);
    }

    private static bool Contains(in JBoundingBox outer, in JBoundingBox inner) =>
        inner.Min.X >= outer.Min.X && inner.Min.Y >= outer.Min.Y && inner.Min.Z >= outer.Min.Z
        && inner.Max.X <= outer.Max.X && inner.Max.Y <= outer.Max.Y && inner.Max.Z <= outer.Max.Z;

    /// <param name="trigger">The trigger of the candidate pair.</param>
    /// <param name="other">The other collider.</param>
    /// <param name="stamp">This step.</param>
    /// <param name="mover">The collider whose new pairs are looked for; its marked partners are paired already.</param>
    /// <returns>Whether the two are paired (or may not be tested as a pair at all): false when they were tested apart.</returns>
    private bool Consider(Collider trigger, Collider other, int stamp, Collider mover)
    {
        var partner = ReferenceEquals(mover, trigger) ? other : trigger;
        if (partner.PartnerMarkStamp == stamp && ReferenceEquals(partner.PartnerMark, mover))
        {
            return true;
        }

        if (ReferenceEquals(other, trigger) || other.Body == trigger.Body || (trigger.AttachedBody is null && other.AttachedBody is null))
        {
            return true;
        }

        // Pairs that existed before this step were settled above; pairs begun in it are not begun twice.
        if (PairBook.FindTrigger(trigger, other) is not null)
        {
            return true;
        }

        if (!ShapeOverlap.Test(trigger, other))
        {
            return false;
        }

        var pair = _pairs.BeginTrigger(trigger, other, stamp);
        pair.TestStamp = stamp;
        pair.BeganStamp = stamp;
        pair.Slack = SlackOf(pair, stamp);
        _pairs.SetHeard(pair, PhysicsEventQueue.Listens(pair, PhysicsEventKind.TriggerStay));
        _events.Enqueue(PhysicsEvent.Trigger(PhysicsEventKind.TriggerEnter, pair));
        return true;
    }
}
