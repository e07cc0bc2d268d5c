using System.Numerics;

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

    public void Set(Collider a, Collider b, int stamp)
    {
        A = a;
        B = b;
        Stamp = stamp;
        Point = Vector3.Zero;
        NormalAToB = Vector3.Zero;
    }

    public void Clear()
    {
        A = null!;
        B = null!;
    }

    public Collider Other(Collider collider) => ReferenceEquals(collider, A) ? B : A;
}
