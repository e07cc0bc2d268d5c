using System.Runtime.CompilerServices;
using Jitter2.Dynamics;

namespace LastPercent.Engine.Physics;

/// <summary>Compares arbiters by identity: the engine keeps one object per live shape pair.</summary>
internal sealed class ArbiterIdentity : IEqualityComparer<Arbiter>
{
    public static readonly ArbiterIdentity Instance = new();

    public bool Equals(Arbiter? x, Arbiter? y) => ReferenceEquals(x, y);

    public int GetHashCode(Arbiter obj) => RuntimeHelpers.GetHashCode(obj);
}
