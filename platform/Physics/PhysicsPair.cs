using System.Numerics;
using Jitter2.Dynamics;

namespace LastPercent.Engine.Physics;

/// <summary>Two colliders that touch (or overlap, for a trigger pair), kept from step to step to tell enter, stay and exit apart.</summary>
internal sealed class PhysicsPair
{
    public Collider A { get; private set; } = null!;

    public Collider B { get; private set; } = null!;

    /// <summary>The physics step in which the pair was last seen.</summary>
    public int Stamp { get; set; }

    public Vector3 Point { get; set; }

    public Vector3 NormalAToB { get; set; }

    /// <summary>Where the pair sits in A's and B's pair lists, so that it leaves them in constant time.</summary>
    public int IndexInA { get; set; }

    public int IndexInB { get; set; }

    /// <summary>Where a trigger pair sits in the list of all trigger pairs (-1 for a contact).</summary>
    public int IndexInAll { get; set; } = -1;

    /// <summary>Where a trigger pair sits in the list of pairs whose stays someone listens to (-1 when nobody does).</summary>
    public int IndexInHeard { get; set; } = -1;

    /// <summary>The step in which a trigger pair was last tested, and whether it still overlapped then.</summary>
    public int TestStamp { get; set; }

    public bool Overlapping { get; set; }

    /// <summary>For a trigger pair with a sphere: while this covers it, it still overlaps without being tested.</summary>
    public SphereSlack Slack { get; set; }

    /// <summary>The step in which a trigger pair began.</summary>
    public int BeganStamp { get; set; }

    /// <summary>Whether someone listens to a contact pair's stays, as of listener epoch <see cref="HeardEpoch"/>.</summary>
    public bool StayHeard { get; set; }

    public int HeardEpoch { get; set; }

    /// <summary>The engine arbiter a contact pair was last read from, with its shape keys (arbiters are recycled).</summary>
    public Arbiter? Arbiter { get; set; }

    public ulong Key1 { get; set; }

    public ulong Key2 { get; set; }

    /// <summary>Whether the arbiter's first shape is A's, which orients its normal.</summary>
    public bool Key1IsA { get; set; }

    public void Set(Collider a, Collider b, int stamp)
    {
        A = a;
        B = b;
        Stamp = stamp;
        Point = Vector3.Zero;
        NormalAToB = Vector3.Zero;
        IndexInAll = -1;
        IndexInHeard = -1;
        TestStamp = 0;
        Overlapping = true;
        Slack = default;
        HeardEpoch = 0;
    }

    public void Clear()
    {
        A = null!;
        B = null!;
        IndexInAll = -1;
        IndexInHeard = -1;
        Arbiter = null;
        Slack = default;
    }

    public Collider Other(Collider collider) => ReferenceEquals(collider, A) ? B : A;
}
